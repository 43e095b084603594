/*
 * Runs the guessing from the first letter to the last try. Letter and backspace taps go through
 * Write, which stores typedWord and redraws the current row and the special keys. Enter refuses an
 * unknown word, or marks the row and then wins, loses or moves on. All of this works on the row at
 * rowIndex, so the marks must be painted before rowIndex and typedWord change.
 */
namespace Kuvo.Games;

/// <summary>Seven tries at a hidden word of four letters, all in one round.</summary>
public sealed partial class WordGuessManager : BaseSessionedGameManager
{
    public const int WordLength = 4, Tries = 7, RowsInView = 4;
    public const string ShowTooltip = "ShowTooltip", HideTooltip = "HideTooltip", NoticeState = "notice", FlipState = "flip";
    const float SlideTime = 2, TooltipLock = 1.05f, NoticePause = 0.2f;

    /// <summary>The rows from the top; the children of each are its <see cref="LetterTile"/>s.</summary>
    public List<Node> wordContainers = [];
    public LetterKeyboard keyboard = null!;
    public ScrollView scrollView = null!;
    public Node tooltipInfo = null!, tooltipIcon = null!, errorInfo = null!;
    public AudioClip? shortenedGameStartClip, buttonClickSound;
    public AudioClip?[] progressSounds = [];
    public WordGuessWordHelper wh = null!;

    /// <summary>
    /// Starts false because the bubble is open at first; the first letter typed closes it.
    /// </summary>
    bool isTooltipHidden;
    Job? notice;

    public string randomWord { get; private set; } = "";

    /// <summary>What the current row holds.</summary>
    public string typedWord { get; private set; } = "";

    public int rowIndex { get; private set; }

    IReadOnlyList<Node> Tiles => wordContainers[rowIndex].Children;

    public void OnLetterClick(string letter)
    {
        if (!canPlay || typedWord.Length == WordLength)
            return;
        if (!isTooltipHidden)
            ToggleTooltip();
        Write(typedWord + letter);
    }

    public void OnBackSpaceClick()
    {
        // The slice throws on an empty word, so this needs at least one letter; UpdateButtons
        // makes the key usable only then.
        if (canPlay)
            Write(typedWord[..^1]);
    }

    public void OnEnterClick()
    {
        if (!canPlay)
            return;
        kuvo.SetBool(MascotCues.FlyIn, false);
        kuvo.SetBool(MascotCues.Speaking, false);
        if (!wh.wordList.Contains(typedWord))
        {
            // Without this, the earlier notice would reach its own Hide and cut the new one short.
            notice?.Stop();
            notice = Run(RefuseWord());
            return;
        }

        CheckForMatchingLetters();
        if (typedWord == randomWord)
            WinGame();
        else if (rowIndex == Tries - 1)
            LoseGame();
        else
            MoveToNextRow();
    }

    public void ToggleTooltip()
    {
        tooltipInfo.Animator().Play(isTooltipHidden ? ShowTooltip : HideTooltip);
        isTooltipHidden = !isTooltipHidden;
        // Both help buttons rest for 1.05 seconds, so a second tap can't start the opposite motion
        // midway. Afterwards the icon works again, but the bubble only if it is open.
        SetHelpUsable(false);
        After(TooltipLock, () => SetHelpUsable(true));
    }

    protected override string[] GetAssetLabels() => [];

    protected override void Setup()
    {
        (gameStartClip, callToAction, shortenedGameStartClip) = (Content.Clip("intro"), Content.Clip("calltoact"), Content.Clip("intro.short"));
        (sessionStartClip, incorrectAnswerClip) = (Content.Clip("question"), Content.Clip("lost"));
        progressSounds = Content.Clips("progress.1", "progress.2", "progress.3");
        correctAnswerClips = Content.Clips("won.1", "won.2");
        base.Setup();
    }

    protected override void StartGame()
    {
        // Taken before the swap below, so the replay button gets the full introduction even after
        // a restart.
        replayAudioButton.currentClip = gameStartClip;
        if (gm.IsFromRestart)
            gameStartClip = shortenedGameStartClip;
        base.StartGame();
        canPlay = true;
        randomWord = Rng.Pick(wh.answerList);
        gm.gameTimeDisplay.StartTiming();
        Log.Info($"RANDOM word is:{randomWord}");
        ShowRow();
    }

    protected override void StartNewSession()
    {
        // A round already counted is not opened again, whether EndSession opened it for a quick
        // child or the session count of 2 asks for another.
        if (sessionCounter > 0)
            return;
        BeginRound();
        ActivateObject(gm.soundReplayButton);
        PlayAudioClipWithKuvo(sessionStartClip);
    }

    void BeginRound()
    {
        OpenRound();
        OpenUsageRound();
    }

    void SetHelpUsable(bool usable) => (tooltipIcon.Get<Button>().Interactable, tooltipInfo.Get<Button>().Interactable) = (usable, usable && !isTooltipHidden);

    void Write(string word)
    {
        sm.PlaySoundEffect(buttonClickSound);
        typedWord = word;
        ShowRow();
    }

    void ShowRow()
    {
        // With "AB" typed the tiles read A, B, blank, blank. Alpha 1 also lights a row that was
        // faint while it waited.
        foreach (var (i, tile) in Tiles.Index())
            (LetterTile.LabelOf(tile).Text, tile.Alpha) = (i < typedWord.Length ? $"{typedWord[i]}" : "", 1);
        UpdateButtons();
    }

    void UpdateButtons()
    {
        keyboard.BackSpace!.SetUsable(typedWord.Length > 0);
        keyboard.Enter!.SetUsable(typedWord.Length == WordLength);
    }

    IEnumerable<Wait> RefuseWord()
    {
        sm.PlaySoundEffect(incorrectSound);
        errorInfo.Show();
        errorInfo.Animator().Play(NoticeState);
        keyboard.Enter!.SetUsable(false);
        // Letters stay live during this wait, and typing refreshes Enter by itself; the
        // UpdateButtons at the end goes by what the row holds by then.
        yield return errorInfo.Animator().StateLength + NoticePause;
        errorInfo.Hide();
        UpdateButtons();
    }

    /// <summary>
    /// For the answer KALA and the guess AAKK the tiles turn yellow, green, yellow, grey. The key A
    /// goes from yellow to green, and K stays yellow although its second tile is grey.
    /// </summary>
    void CheckForMatchingLetters()
    {
        foreach (var (i, mark) in LetterMarks.Of(typedWord, randomWord).Index())
        {
            LetterTile.Paint(Tiles[i], mark);
            Tiles[i].Animator().Play(FlipState);

            // A surplus copy is grey on its tile, but its key must still say that the word has the letter.
            var key = keyboard.Letters[$"{typedWord[i]}"];
            // A green key keeps its colour, so a later guess with the letter out of place can't
            // take back what the child has learnt.
            if (key.Color != LetterMarks.greenColor)
                key.Color = mark == LetterMarks.grayColor && randomWord.Contains(typedWord[i]) ? LetterMarks.yellowColor : mark;
        }
    }

    void MoveToNextRow()
    {
        PlayAudioClipWithKuvo(Rng.Pick(progressSounds));
        (rowIndex, typedWord) = (rowIndex + 1, "");
        // Index 4 is the fifth row, the first one out of view. This is the only slide, and it ends
        // exactly at 1 because the last share is 1.
        if (rowIndex == RowsInView)
            Run(Wait.Tween(SlideTime, share => scrollView.Value = float.Lerp(scrollView.Value, 1, share)));
        ShowRow();
    }
}
