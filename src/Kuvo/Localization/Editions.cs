/*
 * Finds the editions in the content store, chooses one and turns its JSON file into the settings
 * records that the app runs on. Choose settles the name, and Load then reads that edition's file,
 * loads its languages and fills the record step by step. The order in Load matters: the languages
 * come first, then the LocalizationManager made from them, then whatever looks up scripts in the
 * current language. The first language in the file is the built-in one, and those after it count
 * as downloaded.
 */
using System.Text.Json;

namespace Kuvo.Localization;

/// <summary>Builds an edition's settings records from its file in content/editions and its languages' scripts.</summary>
public static class Editions
{
    const string Folder = "editions/", Fallback = "english";

    /// <summary>
    /// The ordinal order keeps the choice in Choose the same on every system.
    /// </summary>
    public static IReadOnlyList<string> Names(ContentStore content) =>
        [.. content.ResourceNames(Folder).Select(name => name[Folder.Length..]).Order(StringComparer.Ordinal)];

    /// <summary>The edition asked for; unasked, the one of the system's language, else english, else the only one of a published build.</summary>
    public static string Choose(ContentStore content, string? asked, string systemLanguage)
    {
        // An edition asked for must match a name exactly, or the start ends with a list of the
        // valid ones.
        var names = Names(content);
        if (asked is not null)
            return names.Contains(asked) ? asked : throw new StartException($"There is no edition '{asked}'. The editions are: {string.Join(", ", names)}.");

        // A published build has one, and the start need not read its languages to choose it.
        if (names is [var only])
            return only;
        // False sorts before true, so english is tried first and the others keep their order: "a,
        // english, z" is searched as "english, a, z". The system's language is compared with the
        // names of language folders. The search is lazy and reads edition files only up to the
        // first match.
        return names.OrderBy(name => name != Fallback).FirstOrDefault(name => LanguageFolders(content, name).Contains(systemLanguage))
            ?? (names.Contains(Fallback) ? Fallback : names[0]);
    }

    /// <summary>
    /// The order of the file is kept, since Load takes the first folder as the built-in language.
    /// </summary>
    public static IReadOnlyList<string> LanguageFolders(ContentStore content, string edition) =>
        [.. Read(content, edition).GetProperty("languages").EnumerateArray().Select(folder => folder.GetString()!)];

    /// <summary>The name of the edition's table of menu texts.</summary>
    public static string MenuTextsOf(ContentStore content, string edition) => Read(content, edition).GetProperty("menuTexts").GetString()!;

    public static AppLocaleSettings Load(string name, bool developerMode)
    {
        var file = Read(Services.Content, name);
        // The array is filled here and not later, so the first language's voice pack is mounted
        // before any clip is looked up.
        AppLocaleLanguageSettings[] languages = [.. LanguageFolders(Services.Content, name).Select((folder, index) => LoadLanguage(folder, isDownloaded: index > 0))];
        // GameScript.Common asks the LocalizationManager for the current language, so this must
        // come before the record sound below.
        AppScope.Provide(new LocalizationManager(languages));
        // The record sound is a built-in clip of one language, so an edition with several
        // languages gets none here.
        var edition = new AppLocaleSettings
        {
            appLocale = Enum.Parse<AppLocale>(file.GetProperty("appLocale").GetString()!),
            languageSettings = languages,
            menuFontAsset = Services.Content.Fonts.Default(),
            recordSound = languages.Length > 1 ? null : GameScript.Common.Clip("highscore"),
            hasGameSuggestions = Flag("hasGameSuggestions"),
            isInAppReviewEnabled = Flag("isInAppReviewEnabled"),
            isDevTestModeEnabled = developerMode,
            mainSceneLocaleSettings = new()
            {
                backgroundSprites = [Art.Get("backdrops/meadow"), Art.Get("backdrops/seaside"), Art.Get("backdrops/forest")],
                backgroundSound = Sounds.Soundtrack,
                pesonalisedLearningPaths = Art.Get("menu/learning-path"),
                messageBoardSprites = [.. MessageBoardManager.News.Select(page => Art.Get("menu/news/" + page.Picture))],
            },
        };
        edition.tutorialLocaleSettings = TutorialManager.For(edition.appLocale, languages[0]);
        // The data collection flag is read only for an edition with profiles; without them its
        // file need not have that member.
        if (Flag("hasPlayerProfiles"))
            edition.profileLocaleSettings = ProfileLocaleSettings.WithProfiles(edition.appLocale, Flag("hasDataCollectionEnabled"));
        // Build is handed the edition itself, so the tutorial and profile settings are filled in
        // before it. The name of the menu texts goes into the record that it returns and can only
        // be set afterwards.
        edition.menuLocaleSettings = Catalogue.Build(edition, GameList.All());
        edition.menuLocaleSettings.menuTextLocalizationFile = MenuTextsOf(Services.Content, name);
        return edition;

        // A member that is missing or not a boolean throws, so each flag read here must be in the
        // edition's file.
        bool Flag(string member) => file.GetProperty(member).GetBoolean();
    }

    /// <summary>
    /// Parses the file anew on each call; nothing is kept between calls.
    /// </summary>
    static JsonElement Read(ContentStore content, string edition) => JsonElement.Parse(content.Resource(Folder + edition));

    static AppLocaleLanguageSettings LoadLanguage(string folder, bool isDownloaded)
    {
        // Only the built-in language's voices are mounted here. GameScript gives no built-in clip
        // for a downloaded one.
        if (!isDownloaded)
            Services.Content.Mount($"voices/{folder}.pack");
        // The folder must have a "language" script with all the keys read below, as a missing
        // script or line throws.
        var description = GameScript.Parsed(folder, "language")!;
        return new AppLocaleLanguageSettings
        {
            language = Enum.Parse<AppLocaleLanguage>(Text("language")),
            name = Text("name"),
            ownName = Text("ownName"),
            code = Text("code"),
            folder = folder,
            suffix = Text("suffix"),
            isDownloaded = isDownloaded,
            font = Services.Content.Fonts.Family(Text("font")),
            alphabet = new AlphabetData(Keys("alphabet", "consonants"), Keys("alphabet", "vowels")),
            numbers = Keys("numbers", "numbers"),
        };

        string Text(string key) => description.Find(key)!.Text;

        // Gives the keys of one list in the order of the script's lines. A list name that no line
        // carries gives an empty array.
        string[] Keys(string script, string list) => [.. GameScript.Parsed(folder, script)!.Lines.Where(line => line.List == list).Select(line => line.Key)];
    }
}
