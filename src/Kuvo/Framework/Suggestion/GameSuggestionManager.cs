/*
 * Draws the next game from the candidates of SuggestionRules, shows it on one button and presses
 * that button itself when the countdown ends. Offer binds the button for games and dances alike,
 * so the countdown need not know which is on offer. UserInteracted stops the countdown but leaves
 * the offer standing, while Hide also removes it and closes the info dialog.
 */
namespace Kuvo;

/// <summary>Offers the next game at the end of one, and starts it after a countdown unless the child does something else.</summary>
public sealed partial class GameSuggestionManager : AppComponent
{
    const float CountdownTime = 5;
    const string CaptionKey = "GameSuggestionPlayNext";

    /// <summary>The object that the "game_suggestion" setting shows or hides.</summary>
    public Node gameSuggestionManager => Node;

    public required Node gameSuggestionContainer;
    public required SpriteRenderer gameSuggestionIcon, personalisedLearningPathsImage;
    public required Button gameSuggestionBtn;
    public required Label gameSuggestionButtonText, devInfo;
    public required Panel countdownFillImage;
    public required Dialog infoView;

    Job? countdownRoutine;

    /// <summary>The game suggested last.</summary>
    public GameSettings? currentGameSettings { get; private set; }

    /// <summary>The game suggested before that, which the next suggestion leaves out.</summary>
    public GameSettings? previousGameSettings { get; private set; }

    public bool isRandomSuggestion { get; private set; }

    public bool isCountdownRunning => countdownRoutine?.IsRunning ?? false;

    public void ShowGameSuggestion(int wrongAnswerCounter)
    {
        if (!IsRunning || gm.CurrentGameSettings is not { } played)
            return;
        // After a game of difficulty 500, the rules prefer games above 500 and up to 900, or from
        // 100 to below 500 when the child made more mistakes than that game allows.
        var pool = gm.allGameSettings = gm.appSettings.currentLanguageSettings.GetAllCurrentLanguageGameSettings();
        (var games, isRandomSuggestion) = SuggestionRules.Candidates(pool, played, previousGameSettings, wrongAnswerCounter);
        if (games.Count == 0)
            return;
        gameSuggestionContainer.Arrive();
        // A game is listed once for each keyword it shares with the played one, so three shared
        // keywords make it three times as likely as one.
        SetSuggestedGame(Rng.Pick(games));
        if (gm.appSettings.isDevTestModeEnabled)
            SetDevInfo(currentGameSettings!);
    }

    /// <summary>The child did something else: the countdown stops.</summary>
    public void UserInteracted()
    {
        countdownRoutine?.Stop();
        countdownFillImage.FillAmount = 0;
    }

    public void Hide()
    {
        UserInteracted();
        gameSuggestionContainer.Hide();
        infoView.Close();
    }

    public void OpenInfoDisplay()
    {
        UserInteracted();
        sm.BubblePopSound();
        personalisedLearningPathsImage.Sprite = gm.appSettings.mainSceneLocaleSettings.pesonalisedLearningPaths;
        infoView.Open();
        if (gm.appSettings.IsEstonian)
            sm.PlaySpeech(GameScript.Of("learning-paths").Clip("info"));
    }

    public void ExitInfo()
    {
        sm.BubblePopSound();
        infoView.Close();
    }

    public void SetDevInfo(GameSettings game)
    {
        devInfo.Node.Show();
        devInfo.Text = $"{game.sceneName}\nisRandom: {isRandomSuggestion}\nDifficulty: {game.difficulty}\n{string.Concat(game.keywords.Select(keyword => $"{keyword}, "))}";
    }

    /// <summary>
    /// Shifts the last suggestion into previousGameSettings: after A and then B, previous is A, so
    /// the third draw leaves out A.
    /// </summary>
    void SetSuggestedGame(GameSettings game)
    {
        (previousGameSettings, currentGameSettings) = (currentGameSettings ?? previousGameSettings, game);
        Offer(I18n.GetText(CaptionKey), game.IconFor(gm.Language), () => gm.StartSuggestedGame(game));
        // Two countdowns at once would both move the ring and press the button.
        countdownRoutine?.Stop();
        countdownRoutine = Run(Countdown());
    }

    void Offer(string caption, Sprite? icon, Action onTap)
    {
        (gameSuggestionButtonText.Text, gameSuggestionIcon.Sprite) = (caption, icon);
        // Without this, one tap would also run the action of the offer before.
        gameSuggestionBtn.Clicked.Clear();
        gameSuggestionBtn.Clicked.Add(onTap);
    }

    IEnumerable<Wait> Countdown()
    {
        yield return Wait.Over(CountdownTime, elapsed => countdownFillImage.FillAmount = 1 - elapsed);
        // Goes through the button, so it runs whatever Offer bound last.
        gameSuggestionBtn.Invoke();
    }
}
