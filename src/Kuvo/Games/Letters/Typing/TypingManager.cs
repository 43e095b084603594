namespace Kuvo.Games;

/// <summary>Kuvo shows and says a short word, and the child types it letter by letter.</summary>
public sealed class TypingManager : BaseSessionedGameManager
{
    public const float UnderlinePitch = 30, FirstUnderlineX = 52;
    const float AskDelay = 0.4f, UnderlineDelay = 2.5f, KeysDelay = 1.5f, RedTime = 0.4f, ResetDelay = 2;
    const int CheeredRound = 3;

    /// <summary>The words in capitals, each with the clip that says it.</summary>
    public IReadOnlyDictionary<string, AudioClip?> wordsAudioClips = new Dictionary<string, AudioClip?>();
    public AudioClip? pleaseWriteSound, buttonClickSound;
    public Label randomizedWordText = null!;
    public TypingTextAsList typingText = null!;
    public Node wordContainer = null!, gameDarkBackground = null!, underlineSpwaner = null!;
    public Func<Node, Node> underlineObject = null!;
    public LetterKeyboard letterButtons = null!;
    public SpriteRenderer kuvoAlphabetBackground = null!;
    public Sprite? balloonBackground;

    readonly List<string> randomWordsList = [];
    float underlineShift;
    int wordIndex;
    bool isWordDealt, areUnderlinesDrawn;
    Job? redLetter;

    /// <summary>Raised with each new word, for the scene to lay itself out.</summary>
    public Signal<string> WordChosen { get; } = new();

    public string randomWord { get; private set; } = "";

    public void onClickLetter(string letter)
    {
        if (!canPlay)
            return;

        // A wrong letter that is still showing gives way to the new one.
        redLetter?.Stop();
        sm.PlaySoundEffect(buttonClickSound);
        typingText.Text = randomWord[..wordIndex] + letter;
        if (!randomWord.StartsWith(typingText.Text, StringComparison.Ordinal))
        {
            OnIncorrectAnswer();
            incorrectAnswerList.Add(randomWord);
            typingText.SetRedColor(wordIndex);
            redLetter = After(RedTime, AutoDeleteLetter);
        }
        else if (++wordIndex == randomWord.Length)
        {
            OnCorrectAnswer(wordContainer);
            if (sessionCounter == CheeredRound)
                Cheer();
            EndSession();
        }
    }

    protected override string[] GetAssetLabels() => [];

    protected override void Setup()
    {
        wordsAudioClips = Content.Sets("words").ToDictionary(word => word.Text, word => word.Audio);
        (gameStartClip, callToAction, pleaseWriteSound) = (Content.Clip("intro"), Content.Clip("calltoact"), Content.Clip("write"));
        SESSION_COUNT = isDevMode ? wordsAudioClips.Count : Math.Min(SESSION_COUNT, wordsAudioClips.Count);
        letterButtons.SetLettersUsable(false);
        base.Setup();
    }

    /// <summary>The first word is on its sheet while Kuvo introduces the game, so that the child sees what is coming.</summary>
    protected override void StartGame()
    {
        base.StartGame();
        DealWord();
    }

    protected override void StartNewSession()
    {
        if (!isWordDealt)
            DealWord();
        isWordDealt = false;
        if (wordsAudioClips[randomWord] is { } clip)
            After(AskDelay, () => AskFor(clip));
        base.StartNewSession();
    }

    /// <summary>A word dealt during the introduction has its lines already; its keys wake as late as those of any other word, once it has been said.</summary>
    protected override void SetCanPlay()
    {
        base.SetCanPlay();
        if (areUnderlinesDrawn)
            After(UnderlineDelay + KeysDelay, DelayLettersInteractability);
    }

    protected override void EndSession()
    {
        CancelCalls();
        After(ResetDelay, ResetRound);
        base.EndSession();
    }

    void DealWord()
    {
        isWordDealt = true;
        if (randomWordsList.Count == 0)
            randomWordsList.AddRange(wordsAudioClips.Keys);
        randomizedWordText.Text = randomWord = Rng.Take(randomWordsList);
        Log.Info($"RANDOM word is:{randomWord}");
        WordChosen.Raise(randomWord);
        ActivateObject(wordContainer);
        After(UnderlineDelay, SpawnLettersUnderline);
    }

    void AskFor(AudioClip word)
    {
        replayAudioButton.currentClip = word;
        OnKuvoAudioClipStart(kuvo);
        After(sm.PlaySpeech(pleaseWriteSound), PlayCurrentWord);
    }

    void PlayCurrentWord()
    {
        ActivateObject(gm.soundReplayButton);
        PlayAudioClipWithKuvo(replayAudioButton.currentClip);
    }

    void SpawnLettersUnderline()
    {
        for (int i = 0; i < randomWord.Length; i++)
            underlineSpwaner.Spawn(underlineObject).At(FirstUnderlineX + underlineShift + (i * UnderlinePitch), 0);
        areUnderlinesDrawn = true;

        // Lines drawn while Kuvo still introduces the game wait for the round's own call, so the keys never wake before the word is said.
        if (canPlay)
            After(KeysDelay, DelayLettersInteractability);
    }

    /// <summary>Brightens the keys once the word's lines are drawn and play is open, whichever comes last.</summary>
    void DelayLettersInteractability()
    {
        if (!canPlay || !areUnderlinesDrawn)
            return;
        letterButtons.SetLettersUsable(true);
        DeactivateObject(gameDarkBackground);
    }

    void AutoDeleteLetter() => typingText.Text = randomWord[..wordIndex];

    void ResetRound()
    {
        underlineSpwaner.DestroyChildren();
        letterButtons.SetLettersUsable(false);
        DeactivateObject(wordContainer);
        (typingText.Text, randomizedWordText.Text, wordIndex, underlineShift, areUnderlinesDrawn) = ("", "", 0, 1, false);
        if (sessionCounter < SESSION_COUNT)
        {
            ActivateObject(gameDarkBackground);
            return;
        }

        Log.Info("Level is completed");
        DeactivateObject(letterButtons.Node);
        kuvoAlphabetBackground.Sprite = balloonBackground;
    }

    /// <summary>A string shown one character to a cell.</summary>
    public sealed class TypingTextAsList(IReadOnlyList<Label> cells)
    {
        public static readonly Color Red = Palette.Red.LegibleOn(Palette.Cream);

        public IReadOnlyList<Label> Cells => cells;

        public string Text
        {
            get;
            set
            {
                field = value;
                foreach (var (i, cell) in cells.Index())
                    (cell.Text, cell.Color) = (i < value.Length ? $"{value[i]}" : "", Palette.Ink);
            }
        } = "";

        public void SetRedColor(int index) => cells[index].Color = Red;
    }
}
