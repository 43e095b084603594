/*
 * Runs rounds of choosing between two words. Setup turns the look-alike pairs into WordSets and
 * shuffles them, StartNewSession puts the current one on the plates, and WordTag judges a tap. A
 * right tap starts the praise, the change of round and a delayed EndSession side by side, so their
 * delays count from the same moment. Taps are held back by two flags, canPlay for the state of the
 * round and isAudioPlaying for speech that must be heard first.
 */
namespace Kuvo.Games;

/// <summary>A picture with its word and a look-alike beneath it; the child taps the one that names the picture.</summary>
public sealed class ReadingManager : BaseSessionedGameManager
{
    public const string ChangeState = "new_colors", ReadState = "clicked_reading";
    /// <summary>
    /// Positions in wordHolder; the scene has to fill the list in this order.
    /// </summary>
    public const int Picture = 0, RightWord = 1, WrongWord = 2;
    const int CheerRound = 3;
    const float WrongTapLock = 1.2f, PraiseDelay = 1.8f, PraiseTime = 1, RoundEndDelay = 2, LastRoundEndDelay = 4, ChangeDelay = 5, CheerDelay = 2;

    /// <summary>The picture, the right word and the wrong word.</summary>
    public List<Node> wordHolder = [];
    public Node objectHolders = null!;
    public List<WordSet> wordSets = [];
    public AudioClip? roundStartSound, rightAnswerSound;

    List<WordSet> order = [];
    bool isAudioPlaying;

    public bool TakesTaps => canPlay && !isAudioPlaying;

    /// <summary>
    /// The counter starts at 1, so round 1 reads index 0. The modulo wraps if rounds outnumber
    /// sets: round 6 of 5 reads index 0 again.
    /// </summary>
    WordSet Current => order[(sessionCounter - 1) % order.Count];

    public void WordTag(int index)
    {
        if (!TakesTaps)
            return;
        // Locked before the answer is judged, so a second tap cannot count. A wrong answer unlocks
        // after 1.2 seconds; a right one leaves the lock on.
        canPlay = false;
        if (index != RightWord)
        {
            OnIncorrectAnswer(wordHolder[index]);
            // Notes the word that was asked for, not the one tapped, with a capital first: "HOUSE"
            // becomes "House".
            incorrectAnswerList.Add(Current.correctWord[..1].ToUpperInvariant() + Current.correctWord[1..].ToLowerInvariant());
            DoEventWithDelay(() => canPlay = true, WrongTapLock);
            return;
        }

        DeactivateObject(wordHolder[WrongWord]);
        wordHolder[RightWord].Animator().Play(ReadState);
        starParticleSystem.ShowStars();
        sm.PlaySoundEffect(correctSound);
        Run(Praise(Current.wordClip));
        if (sessionCounter < SESSION_COUNT)
            Run(Change());
        // Praise says the word 1.8 + 1 = 2.8 seconds after the tap. The last round therefore waits
        // 4 seconds, so the word has begun before the session ends.
        DoEventWithDelay(EndSession, sessionCounter < SESSION_COUNT ? RoundEndDelay : LastRoundEndDelay);
    }

    protected override string[] GetAssetLabels() => ["ShapesGame", DifficultyLabel];

    protected override void Setup()
    {
        var content = LetterWords.Of(Content);
        // The key finds the pictured word and the pair's text is its look-alike. Word uses First,
        // so a key without a matching word throws.
        wordSets = [.. from pair in Content.Script.Sets("look-alikes")
                       let word = content.Word(pair.Key)
                       select new WordSet(word.Text.ToUpperInvariant(), pair.Words.ToUpperInvariant(), word.Sprite, word.Audio)];
        (gameStartClip, roundStartSound, rightAnswerSound) = (Content.Clip("intro"), Content.Clip("instruction"), Content.Clip("praise"));
        if (gm.IsFromRestart)
            gameStartClip = null;
        order = StaticFuncs.Shuffled(wordSets);
        // No more rounds than pairs, so no pair comes up twice.
        SESSION_COUNT = Math.Min(SESSION_COUNT, order.Count);
        base.Setup();
        SetReplayAudioButton(roundStartSound);
    }

    protected override void StartNewSession()
    {
        base.StartNewSession();
        var (right, wrong) = (wordHolder[RightWord], wordHolder[WrongWord]);
        ActivateObject(objectHolders);
        // The right answer of the last round hid this plate.
        ActivateObject(wrong);
        // The plates exchange places instead of taking fixed ones, so the same two spots stay in
        // use and only the word on each varies.
        if (Rng.Range(0, 2) == 0)
            (right.Position, wrong.Position) = (wrong.Position, right.Position);
        Write(right, Current.correctWord);
        Write(wrong, Current.incorrectWord);
        wordHolder[Picture].Get<SpriteRenderer>().Sprite = Current.wordSprite;
        // The instruction is spoken, and taps wait for it, in the first round only.
        if (sessionCounter > 1)
            return;
        sm.PlaySoundEffect(roundStartSound);
        RefuseTapsDuring(roundStartSound);
    }

    protected override void EndSession()
    {
        // The range from RightWord on takes in both words and leaves out the picture, which stays
        // in view.
        if (sessionCounter >= SESSION_COUNT)
            wordHolder[RightWord..].ForEach(DeactivateObject);
        base.EndSession();
    }

    static void Write(Node holder, string word)
    {
        var label = holder.All<Label>().First();
        (label.Text, label.Font) = (word, gm.appSettings.currentLanguageSettings.font);
    }

    /// <summary>
    /// Separate from canPlay, so the end of a clip cannot reopen a round that an answer has closed.
    /// </summary>
    void RefuseTapsDuring(AudioClip? clip)
    {
        isAudioPlaying = true;
        DoEventWithDelay(() => isAudioPlaying = false, sm.GetSpeechPlayTime(clip));
    }

    IEnumerable<Wait> Praise(AudioClip? wordAudio)
    {
        yield return PraiseDelay;
        sm.PlaySpeech(rightAnswerSound);
        yield return PraiseTime;
        sm.PlaySpeech(wordAudio);
    }

    IEnumerable<Wait> Change()
    {
        yield return ChangeDelay;
        objectHolders.Animator().Play(ChangeState);
        // Read after the five-second wait, so it is the counter of that moment and not of the tap
        // that started this routine.
        if (sessionCounter != CheerRound)
            yield break;
        yield return CheerDelay;
        var cheer = Rng.Pick(cheeringClips);
        PlayAudioClipWithKuvo(cheer);
        RefuseTapsDuring(cheer);
    }

    /// <summary>One round's content.</summary>
    public sealed record WordSet(string correctWord, string incorrectWord, Sprite? wordSprite, AudioClip? wordClip);
}
