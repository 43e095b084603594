using System.Globalization;

namespace Kuvo;

/// <summary>
/// Runs the next-game suggestion over the menu for any of its games and any number of mistakes, without playing:
/// it shows the chosen game's catalogue values and opens the suggestion as the end of that game would.
/// </summary>
public sealed class GameSuggestionDevTool : AppComponent
{
    public const string ScreenName = "game-suggestion";
    const float Width = 340, Height = 360, Row = 300, FontSize = 16;

    public required Node card, wash;
    public required InputField gameSettingNumberInput, mistakesCountInput;
    public required Label currentGameSettingsNameText, currentGameSettingsSceneNameText, allowedMistakesCountText, currentGameSettingsDifficultyText, currentGameSettingsKeywordsText;
    public required Button closeOverlayButton;

    /// <summary>The game last chosen.</summary>
    public GameSettings? currentGameSetting { get; private set; }

    public static void Build(Node scene)
    {
        var canvas = scene.Canvas(Layer.Overlay).Named("GameSuggestionTester");

        // The menu is faded behind an open suggestion, as a game is behind it at a game's end.
        var wash = scene.Canvas(Layer.Screen, GameSuggestionManager.Order - 1).Named("GameSuggestionTesterWash").Hidden().With(under => under.Wash(Palette.Ink.Faded(0.35f)));
        var card = canvas.Card(Width, Height, radius: 28).At(-190, -42);
        Label Line(float y, float size = FontSize, bool bold = false, float height = 26) =>
            card.Text("", size, Palette.Ink, Align.Left, bold).Sized(Row, height).At(0, y).Get<Label>();
        var tool = canvas.Add(new GameSuggestionDevTool
        {
            card = card,
            wash = wash,
            gameSettingNumberInput = card.PlainTextField("Game number, from 0", Row).Node.At(0, 134).Get<InputField>(),
            mistakesCountInput = card.PlainTextField("Mistakes", Row).Node.At(0, 86).Get<InputField>(),
            currentGameSettingsNameText = Line(-4, 20, bold: true, height: 30),
            currentGameSettingsSceneNameText = Line(-30),
            allowedMistakesCountText = Line(-54),
            currentGameSettingsDifficultyText = Line(-78),
            currentGameSettingsKeywordsText = Line(-108, 14, height: 36),
            closeOverlayButton = null!,
        });
        card.Card(Row, 44, Forms.Primary, Panel.Round).Named("Suggest").At(0, 38).OnTap(tool.UpdateCurrentGameSetting).Text("Suggest", 18, Palette.White);
        tool.closeOverlayButton = card.Card(Row, 44, Forms.Secondary, Panel.Round).Named("Close").At(0, -148).OnTap(tool.CloseGameSuggestionOverlay)
            .With(button => button.Text("Close the suggestion", 18, Palette.White)).Get<Button>();
        tool.closeOverlayButton.Interactable = false;
        tool.gameSettingNumberInput.Submitted.Add(tool.UpdateCurrentGameSetting);
        tool.mistakesCountInput.Submitted.Add(tool.UpdateCurrentGameSetting);
    }

    /// <summary>Shows the numbered game of the menu and suggests a game after it for the given mistakes. Input that is not a number changes nothing.</summary>
    public void UpdateCurrentGameSetting()
    {
        if (gameSettingNumberInput.Text.Length == 0 || mistakesCountInput.Text.Length == 0 || gm.mm is null)
            return;
        if (!int.TryParse(gameSettingNumberInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) || number < 0 || number >= gm.allGameSettings.Count)
            return;
        var game = currentGameSetting = gm.allGameSettings[number];
        gm.CurrentGameSettings = game;
        currentGameSettingsNameText.Text = game.gameTitle.Length > 0 ? game.gameTitle : game.gameName;
        currentGameSettingsSceneNameText.Text = game.sceneName;
        allowedMistakesCountText.Text = $"Allowed mistakes: {game.allowedMistakeCounter.ToText()}";
        currentGameSettingsDifficultyText.Text = $"Difficulty: {game.difficulty.ToText()}";
        currentGameSettingsKeywordsText.Text = string.Concat(game.keywords.Select(keyword => $"{keyword}, "));
        if (int.TryParse(mistakesCountInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int mistakes))
            SuggestGame(mistakes);
    }

    /// <summary>Opens the suggestion as the end of the chosen game would.</summary>
    public void SuggestGame(int wrongAnswerCounter)
    {
        closeOverlayButton.Interactable = true;
        gm.CurrentGameSettings = currentGameSetting;
        gm.gsm.ShowGameSuggestion(wrongAnswerCounter);
    }

    /// <summary>Hides the suggestion; its countdown goes on.</summary>
    public void CloseGameSuggestionOverlay()
    {
        gm.gsm.gameSuggestionContainer.Hide();
        closeOverlayButton.Interactable = false;
    }

    // The tester works on the menu; over a game it would only be in the way.
    protected override void Update()
    {
        card.SetShown(gm.currentScene == MenuScene.Name);
        wash.SetShown(card.IsShown && gm.gsm.gameSuggestionContainer.IsShown);
    }
}
