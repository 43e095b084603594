namespace Kuvo;

// After the last round: praise, the time panel, balloons, and the ways on.
public abstract partial class BaseSessionedGameManager
{
    protected override void OnDisable() => gm.gameTimeDisplay.finishedEvent.Remove(ShowBalloons);

    /// <summary>Ends the game once: reports it, cancels a pending round and speaks the end clip, then the end display follows.</summary>
    protected virtual void EndGame()
    {
        if (isGameEnded)
            return;
        isGameEnding = true;
        canPlayDelay?.Stop();
        nextRound?.Stop();
        (canPlay, isRoundOpen) = (false, false);
        gm.gameTimeDisplay.PauseTiming();
        AnalyticsEventLogger.LogGameInteraction("End_game");
        DeactivateObject(gm.soundReplayButton);
        RestoreBackButton();
        isGameEnded = true;
        if (CollectsData && gm.ppdm.HasActiveProfile)
        {
            gm.ppdm.SortAndSaveWrongAnswersList(incorrectAnswerList);
            gm.EndUsageSession(unlessSet: GameSessionStatus.Finished);
        }

        PlayAudioClipWithKuvo(gameEndClip, kuvoThumbsUp);
        Run(ShowTimeDisplay());
    }

    /// <summary>After the end clip: the played time, then the balloons.</summary>
    protected virtual IEnumerable<Wait> ShowTimeDisplay()
    {
        yield return ENDGAME_DISPLAY_DELAY;
        DeactivateObject(gameContainer);
        if (Record.difficulty == 0 || isTimerDisabled)
        {
            Log.Info("no TIMER with current settings");
            ShowBalloons();
            yield break;
        }

        gm.gameTimeDisplay.finishedEvent.Add(ShowBalloons);
        gm.gameTimeDisplay.Show();
    }

    protected void ShowBalloons()
    {
        DeactivateObject(gameContainer);
        ActivateObject(balloonManager);
        DeactivateObject(kuvo?.Node);
        DeactivateObject(kuvoThumbsUp?.Node);
        DoEventWithDelay(() => sm.PlaySpeech(callToAction), CALL_TO_ACTION_DELAY - sm.GetSpeechPlayTime(callToAction));
        Run(ShowRestartButton());
    }

    /// <summary>After the balloons: the restart button and the next game's suggestion.</summary>
    protected virtual IEnumerable<Wait> ShowRestartButton()
    {
        yield return RESTART_DISPLAY_DELAY;
        ActivateObject(credits);
        ActivateObject(gm.RestartGameBtn);
        gm.ProfileStatsBtn.SetPresent(gm.ppdm.HasActiveProfile);
        gm.gameTimeDisplay.Hide();
        if (!disableRestartButtonDimmer)
            ActivateObject(gm.dimmer);
        if (gm.appSettings.hasGameSuggestions)
            gm.gsm.ShowGameSuggestion(wrongAnswerCounter);
    }
}
