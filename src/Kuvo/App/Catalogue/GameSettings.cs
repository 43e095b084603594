namespace Kuvo;

/// <summary>What a game looks like in one language, where that differs.</summary>
public sealed record GameSettingsLanguageSettings(AppLocaleLanguage language, bool isNew = false, Sprite? icon = null, IReadOnlyList<Sprite>? previewIcons = null);

/// <summary>The catalogue record of one game, variant and level. Records are compared by identity.</summary>
public sealed class GameSettings
{
    const int LevelBand = 250;

    /// <summary>The game's id in usage data, best times and analytics; none may be part of another.</summary>
    public required string productId;

    /// <summary>The name of the game's analytics events.</summary>
    public required string gameName;

    /// <summary>The game's script in content/languages. A language lists the game only when it has this script.</summary>
    public required string script;

    /// <summary>What the keys "title" and "description" begin with, when the script serves several entries.</summary>
    public string textPrefix = "";
    public required Func<IGameScene> scene;
    public required Category category;
    public required Sprite? icon;

    /// <summary>From 0 to 999, a menu level for every 250; exactly 0 means no time panel.</summary>
    public required int difficulty;
    public required GameSubjects gameSubject;
    public required Keywords[] keywords;

    /// <summary>The labels of the game's downloadable content. Without any, the downloaded languages do not list the game.</summary>
    public string[] contentLabels = [];

    /// <summary>A further condition for listing the game in a language of an edition.</summary>
    public Func<AppLocale, AppLocaleLanguageSettings, bool> isOfferedIn = (_, _) => true;
    public IReadOnlyList<Sprite> previewIcons = [];
    public IReadOnlyList<GameSettingsLanguageSettings> languageSpecificSettings = [];
    public bool hasUpdate, isNew, isComingSoon, hasMenuBackgroundSound, disableGameSuggestion;

    /// <summary>The statistics show a check mark instead of a percentage.</summary>
    public bool scoreCheckMark;

    /// <summary>The gift game, which shows <see cref="secretIcon"/> until the app has been shared.</summary>
    public bool isSecretGame;
    public Sprite? secretIcon;
    public IReadOnlyList<KeyValuePair<string, string>> groupTitles = [];

    /// <summary>More mistakes than this make the next suggestion easier; the game sets it when it starts.</summary>
    public int allowedMistakeCounter;

    public string sceneName { get => field ?? productId; set; }

    /// <summary>In the current language.</summary>
    public string gameTitle { get => field ?? Text("title"); set; }

    /// <summary>The long description, in the current language.</summary>
    public string iosDescription { get => field ?? Text("description"); set; }

    /// <summary>The menu level that the difficulty value stands for.</summary>
    public int Level => difficulty / LevelBand;

    /// <summary>The menu levels that list the game; by default only its own.</summary>
    public int[] Levels { get => field ?? [Level]; init; }

    public bool IsNewGame() => isNew;

    public bool IsNewGame(AppLocaleLanguage language) => For(language).FirstOrDefault()?.isNew ?? isNew;

    /// <summary>The language's own icon when it has one, else the given one, else the game's.</summary>
    public Sprite? IconFor(AppLocaleLanguage language, Sprite? otherwise = null) =>
        For(language).FirstOrDefault(entry => entry.icon is not null)?.icon ?? otherwise ?? icon;

    public IEnumerable<GameSettingsLanguageSettings> For(AppLocaleLanguage language) => languageSpecificSettings.Where(entry => entry.language == language);

    public string GetGroupTitle(string groupId) => groupTitles.FirstOrDefault(pair => pair.Key == groupId).Value ?? "";

    public void UpdateGameSettings(string sceneName, string productID, string longDescription, string gameTitle) =>
        (this.sceneName, productId, iosDescription, this.gameTitle) = (sceneName, productID, longDescription, gameTitle);

    public override string ToString() => productId;

    string Text(string key) => GameScript.Of(script) is { Exists: true } texts ? texts.Text(textPrefix + key) : "";
}
