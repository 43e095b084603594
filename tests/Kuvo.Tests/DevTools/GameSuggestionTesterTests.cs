/*
 * Checks the developer screen on which a game's number and a count of mistakes are typed to try
 * out the suggestion of a next game. Each test calls Open for an app that starts on that screen,
 * Fill to type into both fields, and then submits with Enter or the Suggest button. What was typed
 * shows up on the tester, while the offer itself is read from app.Gm.gsm.
 */
using System.Globalization;

namespace Kuvo.Tests;

/// <summary>The test screen that runs the next-game suggestion over the menu.</summary>
public sealed class GameSuggestionTesterTests
{
    [Fact]
    public void TheChosenGameIsShownAndItsSuggestionStartsAGameThatTheBackButtonLeaves()
    {
        using var app = Open(out var tester);
        // The number typed on the screen is the zero-based index in allGameSettings. FindIndex
        // gives -1 for an unknown id, and the next line would then throw.
        int number = app.Gm.allGameSettings.FindIndex(game => game.productId == "shape-names");
        var chosen = app.Gm.allGameSettings[number];
        Fill(app, tester, number.ToString(CultureInfo.InvariantCulture), "0");
        // Fill leaves the focus in the mistakes field, so Enter has to submit from there.
        app.Key(KeyCode.Enter);

        Assert.Same(chosen, tester.currentGameSetting);
        Assert.Equal(
            (chosen.gameTitle, chosen.sceneName, $"Allowed mistakes: {chosen.allowedMistakeCounter}", $"Difficulty: {chosen.difficulty}"),
            (tester.currentGameSettingsNameText.Text, tester.currentGameSettingsSceneNameText.Text, tester.allowedMistakesCountText.Text, tester.currentGameSettingsDifficultyText.Text));
        // The separator also stands after the last keyword.
        Assert.EndsWith(", ", tester.currentGameSettingsKeywordsText.Text);
        var suggestion = app.Gm.gsm;
        Assert.True(suggestion.gameSuggestionContainer.IsActive && suggestion.devInfo.Node.IsActive && tester.closeOverlayButton.Interactable);
        Assert.Contains($"Difficulty: {suggestion.currentGameSettings!.difficulty}", suggestion.devInfo.Text);

        // Over the menu, not under its play button.
        app.Wait(1);
        Assert.True(app.Stage.Input.CanReach(suggestion.gameSuggestionBtn.Node));

        // Closing hides the offer only: its countdown goes on and starts the game.
        app.Tap(tester.closeOverlayButton.Node);
        Assert.False(suggestion.gameSuggestionContainer.IsActive || tester.closeOverlayButton.Interactable);
        app.WaitUntil(() => app.Game is not null && !app.Gm.inputBlocked);
        // Compared with the suggested game, not with the chosen one whose number was typed.
        Assert.Equal(suggestion.currentGameSettings.sceneName, app.Gm.currentScene);
        Assert.False(tester.card.IsActive);
        app.LeaveGame();
        Assert.True(app.IsInMenu && tester.card.IsActive);
    }

    /// <summary>
    /// The numbers are empty, a word, past the end and negative. The row with "3" has an empty
    /// mistakes field instead, which stops everything, whereas a word in that field still shows the
    /// game, as the next test checks.
    /// </summary>
    [Theory]
    [InlineData("", "0")]
    [InlineData("3", "")]
    [InlineData("three", "0")]
    [InlineData("999", "0")]
    [InlineData("-1", "0")]
    public void AGameNumberThatNamesNoGameChangesNothing(string number, string mistakes)
    {
        using var app = Open(out var tester);
        Fill(app, tester, number, mistakes);
        app.Tap("Suggest");
        Assert.Equal((null, "", false), (tester.currentGameSetting, tester.currentGameSettingsSceneNameText.Text, app.Gm.gsm.gameSuggestionContainer.IsActive));
    }

    [Fact]
    public void MistakesThatAreNoNumberShowTheGameButSuggestNothing()
    {
        using var app = Open(out var tester);
        Fill(app, tester, "0", "many");
        app.Tap("Suggest");
        // Index 0 names a game, so its details appear before the mistakes are found unusable.
        Assert.Equal(app.Gm.allGameSettings[0].sceneName, tester.currentGameSettingsSceneNameText.Text);
        Assert.False(app.Gm.gsm.gameSuggestionContainer.IsActive || tester.closeOverlayButton.Interactable);
    }

    /// <summary>
    /// The caller owns the app and disposes it. Single throws unless exactly one tester exists once
    /// the menu is up.
    /// </summary>
    static HeadlessApp Open(out GameSuggestionDevTool tester)
    {
        var app = new HeadlessApp(new Launch { IsDeveloperMode = true, TestScreen = GameSuggestionDevTool.ScreenName });
        app.WaitForMenu();
        tester = app.All<GameSuggestionDevTool>().Single();
        return app;
    }

    static void Fill(HeadlessApp app, GameSuggestionDevTool tester, string number, string mistakes)
    {
        // The mistakes come last, so their field keeps the focus for a following key press.
        foreach (var (field, text) in new[] { (tester.gameSettingNumberInput, number), (tester.mistakesCountInput, mistakes) })
        {
            app.Tap(field.Node);
            app.Type(text);
        }
    }
}
