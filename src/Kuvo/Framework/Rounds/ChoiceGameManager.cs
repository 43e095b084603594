namespace Kuvo;

/// <summary>A game in which Kuvo names one of a few things on show and the child taps it; they are swapped between rounds.</summary>
public abstract class ChoiceGameManager : BaseSessionedGameManager
{
    /// <summary>The round after which Kuvo cheers the child on.</summary>
    protected const int CheerRound = 3;
    const float WrongTapLock = 0.8f, EndGameDelay = 0.8f;

    /// <summary>Seconds from the end of the current round to the next deal.</summary>
    protected abstract float GenerateDelay { get; }

    /// <summary>Puts the next round's things on show, and ends in <see cref="Ask"/>.</summary>
    protected abstract void Deal();

    /// <summary>Makes the clip the next round's question, also on the replay button.</summary>
    protected void Ask(AudioClip? question) => replayAudioButton.currentClip = sessionStartClip = question ?? sessionStartClip;

    /// <summary>Counts a mistake about what was <paramref name="asked"/> and takes no tap for a moment.</summary>
    protected void Reject(Node tapped, string asked)
    {
        canPlay = false;
        incorrectAnswerList.Add(asked);
        OnIncorrectAnswer(tapped);
        DoEventWithDelay(() => canPlay = true, WrongTapLock);
    }

    /// <summary>Ends the round; <paramref name="swapOut"/> starts the change of things after <paramref name="swapDelay"/> seconds.</summary>
    protected void Accept(Node tapped, Action swapOut, float swapDelay)
    {
        OnCorrectAnswer(tapped);
        if (sessionCounter < SESSION_COUNT)
        {
            DoEventWithDelay(() =>
            {
                swapOut();
                if (sessionCounter == CheerRound)
                    Cheer();
            }, swapDelay);
        }

        EndSession();
    }

    protected override void EndSession()
    {
        if (!isRoundOpen)
            return;
        if (sessionCounter < SESSION_COUNT)
        {
            DoEventWithDelay(() =>
            {
                if (!isGameEnding)
                    Deal();
            }, GenerateDelay);
        }

        base.EndSession();
    }

    protected override void EndGame() => DoEventWithDelay(() =>
    {
        BeforeEndGame();
        base.EndGame();
    }, EndGameDelay);

    protected virtual void BeforeEndGame() { }
}
