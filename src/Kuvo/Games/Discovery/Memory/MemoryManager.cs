namespace Kuvo.Games;

/// <summary>
/// Pairs: cards lie face down, the child turns two, and two of a pair (the same picture, or at the top level a picture and its
/// word) bounce and float away. A round ends when every pair is found.
/// </summary>
public sealed class MemoryManager : BaseSessionedGameManager
{
    public const string Label = "MemoryGame", CardBackName = "kuvo_memoriin_card-back";
    public const string TurnState = "turn", FloatState = "float";

    /// <summary>The top level, which deals a picture card and a word card of each pair.</summary>
    public const int WordsDifficulty = 3;

    const float ClickDelay = 0.2f, PairLock = 1, MismatchLock = 0.75f, NameBeforeSoundEnd = 1.5f, NamingRoundEndDelay = 2;

    public int numberOfSets = 2, difficulty;
    public AudioClip? wrongAnswerSound, cardClickClip;

    /// <summary>The four lists are parallel, one entry per card: its face, its tap target, its back and its body.</summary>
    public List<SpriteRenderer> cards = [];
    public List<Node> cardContainers = [], backgrounds = [], layers = [];
    public List<CardSet> cardSets = [];

    /// <summary>The back's picture, which a word card carries as its face.</summary>
    public Sprite? cardBack;

    SpriteRenderer? firstActiveCard, secondActiveCard;
    int openedCards, correctPairCount, firstCardIdx, secondCardIdx, lastCardIndex;
    bool isClickable, clickDelay;
    AudioClip?[] faceClips = [];

    /// <summary>The card numbers in dealing order: the two cards of a pair are next to each other.</summary>
    public List<int> randomList { get; } = [];

    /// <summary>The pairs of the round, in dealing order.</summary>
    public List<CardSet> Dealt { get; } = [];

    /// <summary>Turns card <paramref name="i"/> face up, from the moment its round is dealt, while no card turned a moment ago.</summary>
    public void OpenCard(int i)
    {
        if (!isRoundOpen || !isClickable || clickDelay || cards[i].Node.IsShown)
            return;
        clickDelay = true;
        DoEventWithDelay(() => clickDelay = false, ClickDelay);
        cardContainers[i].Get<Button>().Interactable = false;
        sm.PlaySoundEffect(cardClickClip);
        backgrounds[i].Hide();
        cards[i].Node.Show();
        cardContainers[i].Animator().Play(TurnState);
        if (openedCards == 0)
            (firstActiveCard, firstCardIdx) = (cards[i], i);
        else
            (secondActiveCard, secondCardIdx) = (cards[i], i);
        openedCards++;
    }

    /// <summary>Whether a tap would turn a card now.</summary>
    public bool CanTurn => isRoundOpen && isClickable && !clickDelay && openedCards < 2 && cards.Exists(card => !card.Node.IsShown);

    /// <summary>Whether card <paramref name="i"/> shows its face.</summary>
    public bool IsOpen(int i) => cards[i].Node.IsShown;

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        var words = Content.Sets("words", GameScript.Vocabulary);
        foreach (var set in cardSets.Where(set => set.cardAudioName != ""))
        {
            var word = words.FirstOrDefault(word => word.Key == set.cardAudioName);
            (set.cardAudio, set.cardWord) = (word?.Audio, word?.Text ?? set.cardWord);
        }

        string intro = difficulty == WordsDifficulty ? "memory.words.intro" : "memory.intro";
        (gameStartClip, callToAction) = (Content.Clip(intro), Content.Clip("memory.calltoact"));
        if (isDevMode)
        {
            // Developers walk through every set in order, so many pairs a round.
            SESSION_COUNT = cardSets.Count / numberOfSets;
        }

        if (wrongAnswerSound is not null)
            incorrectSound = wrongAnswerSound;
        base.Setup();
    }

    protected override void StartNewSession()
    {
        if (cheeringClips.Length > 0)
            sessionEndClip = Rng.Pick(cheeringClips);
        foreach (var (i, container) in cardContainers.Index())
        {
            container.Animator().Reset();
            container.Get<Button>().Interactable = true;
            (cards[i].Node.Layer, cards[i].Node.Order) = (null, null);
            cards[i].Node.Hide();
            layers[i].Arrive();
            backgrounds[i].Show();
            container.Show();
        }

        (openedCards, correctPairCount, isClickable, clickDelay) = (0, 0, true, false);
        (firstActiveCard, secondActiveCard) = (null, null);
        Deal(isDevMode ? DevChooseCardSets() : ChooseCardSets());
        base.StartNewSession();
    }

    /// <summary>Judges the two open cards as soon as the second is turned; this replaces the base's tap count.</summary>
    protected override void Update()
    {
        if (openedCards < 2)
            return;
        CheckForAPair();
        if (correctPairCount < numberOfSets)
            return;
        correctPairCount = 0;
        if (difficulty == 0)
            DoEventWithDelay(EndSession, NamingRoundEndDelay);
        else
            EndSession();
    }

    void CheckForAPair()
    {
        (openedCards, isClickable) = (0, false);
        var (first, second) = (firstActiveCard!, secondActiveCard!);
        var (one, other) = (firstCardIdx, secondCardIdx);
        if (first.Node.Order == second.Node.Order)
        {
            sm.PlaySoundEffect(correctSound);
            if (difficulty == 0)
                Run(PlayObjectSound(faceClips[one], (correctSound?.Length ?? 0) - NameBeforeSoundEnd));
            correctPairCount++;
            foreach (int card in (int[])[one, other])
            {
                layers[card].Leave();
                cardContainers[card].Animator().Play(Motions.RightState);
                cards[card].Node.Layer = FG_LAYER_NAME;
            }

            DoEventWithDelay(() =>
            {
                cardContainers[one].Animator().Play(FloatState);
                cardContainers[other].Animator().Play(FloatState);
                isClickable = true;
            }, PairLock);
        }
        else
        {
            OnIncorrectAnswer();
            cardContainers[one].Animator().Play(Motions.WrongState);
            cardContainers[other].Animator().Play(Motions.WrongState);
            DoEventWithDelay(() =>
            {
                foreach (int card in (int[])[one, other])
                {
                    cardContainers[card].Get<Button>().Interactable = true;
                    backgrounds[card].Show();
                    cards[card].Node.Hide();
                    cardContainers[card].Animator().Play(TurnState);
                }

                isClickable = true;
            }, MismatchLock);
        }

        (firstActiveCard, secondActiveCard) = (null, null);
    }

    IEnumerable<Wait> PlayObjectSound(AudioClip? name, float delayTime)
    {
        yield return delayTime;
        PlayAudioClipWithKuvo(name);
    }

    List<CardSet> Allowed() => [.. cardSets.Where(set => !set.skipForLanguages.Contains(LocaleHelper.GetCurrentAppLocaleLanguage(gm.appSettings)))];

    List<CardSet> ChooseCardSets() => [.. StaticFuncs.Shuffled(Allowed()).Take(numberOfSets)];

    List<CardSet> DevChooseCardSets()
    {
        var allowed = Allowed();
        List<CardSet> chosen = [];
        for (int k = 0; k < numberOfSets; k++)
        {
            if (lastCardIndex >= allowed.Count)
                lastCardIndex = 0;
            chosen.Add(allowed[lastCardIndex++]);
        }

        return chosen;
    }

    /// <summary>Lays the sets' two cards each at random places; at the top level the second of each pair is its word.</summary>
    void Deal(List<CardSet> sets)
    {
        Dealt.Clear();
        Dealt.AddRange(sets);
        randomList.Clear();
        randomList.AddRange(StaticFuncs.Shuffled(Enumerable.Range(0, cards.Count)));
        faceClips = new AudioClip?[cards.Count];
        bool words = difficulty == WordsDifficulty;
        foreach (var (j, card) in randomList.Index())
        {
            var set = sets[j / 2];
            var face = cards[card];
            bool isWordCard = words && j % 2 == 1;
            face.Sprite = isWordCard ? cardBack : set.cardSprite;

            // A card whose face is the back's picture is a word card: only its word shows.
            face.Enabled = face.Sprite?.Name.EndsWith(CardBackName, StringComparison.Ordinal) != true;
            face.Node.Order = set.setIdx;
            faceClips[card] = set.cardAudio;
            if (face.Node.Children.FirstOrDefault()?.Find<Label>() is { } label)
                label.Text = face.Enabled ? "" : set.cardWord;
        }
    }

    /// <summary>One pair: its picture, its word and the word's clip; <see cref="setIdx"/> tells the pairs apart.</summary>
    public sealed class CardSet
    {
        /// <summary>The picture's key in the vocabulary, whose word and clip the set takes.</summary>
        public string cardAudioName = "";
        public Sprite? cardSprite;
        public string cardWord = "";
        public AudioClip? cardAudio;
        public int setIdx;
        public IReadOnlyList<AppLocaleLanguage> skipForLanguages = [];
    }
}
