/*
 * Ends the word game and arranges its result view. WinGame and LoseGame set the closing clip and
 * status, then meet in Decide, which fills in the answer, logs the tries and calls EndSession.
 * EndSession clears the keyboard and help away, shrinks the rows and shows the end button, whose
 * tap reaches EndGameBtn.
 */
namespace Kuvo.Games;

// Winning and losing, and the view of the result that waits for the end button.
public sealed partial class WordGuessManager
{
    public const string KeyboardLeaves = "leave";
    const string RoundsParameter = "roundsToComplete";
    const float KeyboardHiddenEarly = 0.15f, ShrinkDelay = 0.8f, ShrinkTime = 0.5f;

    static readonly Vector2 ResultPosition = new(-290, -156), ResultSize = new(130, 200);

    public Node correctAnswer = null!, endGameBtn = null!;
    public Label correctAnswerText = null!;

    /// <summary>What stands before the answer after a loss.</summary>
    public string correctAnswerPrefix = "";
    public AudioClip? incorrectAnswerClip;
    public AudioClip?[] correctAnswerClips = [];

    /// <summary>Lifts the finished rows above the dimmer, or puts them back under it.</summary>
    public void ToggleResultLayers() => scrollView.Content.Layer = scrollView.Content.Layer is null ? FG_LAYER_NAME : null;

    public void EndGameBtn()
    {
        // A tap that comes after the game has ended must not end it a second time.
        if (isGameEnded)
            return;
        DeactivateObject(endGameBtn);
        EndGame();
    }

    protected override void EndSession()
    {
        // A quick child can finish while the introduction is still being spoken.
        if (sessionCounter == 0)
            BeginRound();
        DeactivateObject(gm.soundReplayButton);
        tooltipIcon.Hide();
        tooltipInfo.Hide();
        keyboard.Node.Animator().Play(KeyboardLeaves);
        // The scene's leave state lasts 0.65 seconds but its slide is over at 0.5, so hiding 0.15
        // early falls just as the slide stops.
        After(keyboard.Node.Animator().StateLength - KeyboardHiddenEarly, keyboard.Node.Hide);
        ActivateObject(endGameBtn);
        // From here a tap on the rows calls ToggleResultLayers; during play this button stays off.
        scrollView.Content.Get<Button>().Interactable = true;
        Run(ShrinkRows(scrollView.Node));
        base.EndSession();
    }

    static IEnumerable<Wait> ShrinkRows(Node view)
    {
        // The start values are kept once, so that each step blends from the same place and share 1
        // lands exactly on the result view.
        var (position, size, scale) = (view.Position, view.Size, view.Scale);
        yield return ShrinkDelay;
        yield return Wait.Over(ShrinkTime, share => (view.Position, view.Size, view.Scale) =
            (Vector2.Lerp(position, ResultPosition, share), Vector2.Lerp(size, ResultSize, share), Vector2.Lerp(scale, Vector2.One, share)), Ease.Out);
    }

    void WinGame()
    {
        sessionEndClip = Rng.Pick(correctAnswerClips);
        // Only the height changes, so the stars burst level with the winning row.
        starParticleSystem.Node.WorldPosition = starParticleSystem.Node.WorldPosition with { Y = wordContainers[rowIndex].WorldPosition.Y };
        // Rows count from 0, so a win on the first row logs 1 and on the last 7; a loss logs -1.
        Decide(randomWord, rowIndex + 1);
    }

    void LoseGame()
    {
        (RESTART_DISPLAY_DELAY, hideEndSessionStars, isTimerDisabled, sessionEndClip) = (1, true, true, incorrectAnswerClip);
        gm.currentGameSessionStatus = GameSessionStatus.Unfinished;
        Decide(correctAnswerPrefix + randomWord, -1);
    }

    void Decide(string shown, int rounds)
    {
        correctAnswerText.Text = shown;
        correctAnswer.Show();
        AnalyticsEventLogger.LogEvent(gm.GetCurrentGameName(), RoundsParameter, rounds.ToText());
        EndSession();
    }
}
