/*
 * Runs the rounds in which the child finds the first letter of a pictured word. Setup builds the
 * word sets and the alphabet; StartGame deals the first round and StartNewSession the later ones.
 * A wrong tap is recorded and keeps the same word, while a right one closes play and starts
 * ShowWord, which clears the letters, slides in the word, speaks it and ends the session. Deal
 * sets correctSet, which the tap check and ShowWord then read.
 */
namespace Kuvo.Games;

/// <summary>One word of the game, with the clips of its first letter and of itself.</summary>
public sealed record WordSet(Sprite? sprite, string word, AudioClip? letterAudio, AudioClip? wordAudio)
{
    /// <summary>
    /// The word must not be empty, or the range throws.
    /// </summary>
    public string FirstLetter => word[..1].ToUpperInvariant();
}

/// <summary>A picture and its spoken word; the child taps the letter that the word begins with.</summary>
public sealed class LetterStartManager : BaseSessionedGameManager
{
    public const string ContentLabel = "FirstLetterGame", SwitchState = "switchState", SlideIn = "DoSlideIn", FlyIn = "FlyIn", FlyOut = "FlyOut";
    const float QuestionDelay = 0.5f, FlyOutDelay = 1, SlideTime = 0.75f, LastRoundDelay = 2.5f;

    /// <summary>How the letters look until the child may tap them: there, but resting.</summary>
    const float DimmedAlpha = 0.45f, BrightenTime = 0.25f;

    /// <summary>Letters that sound too alike to be offered together.</summary>
    static readonly Dictionary<string, string> LETTER_EXCLUSIONS = new() { ["K"] = "G", ["P"] = "B", ["T"] = "D", ["G"] = "K", ["B"] = "P", ["D"] = "T" };

    public Animator objectSpriteContainer = null!, wordHolder = null!;
    public SpriteRenderer objectSprite = null!;
    public List<Node> letterHolders = [];
    public Color[] letterColors = [];
    public List<WordSet> wordSets = [];

    /// <summary>The letter's clip already holds the word.</summary>
    public bool isLetterAndWordMergedInAudio;

    string[] ALPHABET = [];
    List<WordSet> remainingWordSets = [];

    /// <summary>The first round is dealt while Kuvo introduces the game, so that the child sees what is coming.</summary>
    bool isDealtAhead;

    /// <summary>
    /// Null until the first Deal.
    /// </summary>
    public WordSet correctSet { get; private set; } = null!;

    public static Label LabelOf(Node holder) => holder.All<Label>().First();

    /// <summary>The right letter among others in random order, all different; fewer than asked for when the alphabet runs out.</summary>
    public static List<string> DrawLetters(string right, IEnumerable<string> alphabet, int tiles)
    {
        // Except also drops duplicates, so an alphabet taken from the words gives each letter
        // once. For K it leaves out K and G; a letter without an entry, such as M, falls back to
        // itself and excludes nothing more.
        var others = StaticFuncs.Shuffled(alphabet.Except([right, LETTER_EXCLUSIONS.GetValueOrDefault(right, right)]));
        // With four tiles, three others join the right letter. The second shuffle is needed
        // because Append would otherwise leave the answer last.
        return StaticFuncs.Shuffled(others.Take(tiles - 1).Append(right));
    }

    static List<WordSet> WordsOf(LetterWords content, GameScript script) => [.. content.Words(script.Text("pictures"))
        .Select(word => new WordSet(word.Sprite, word.Text.ToUpperInvariant(), content.Letter(word.Text[..1].ToUpperInvariant()).Audio, word.Audio))];

    public void OnLetterSelect(Node tile)
    {
        if (!canPlay)
            return;
        if (!LabelOf(tile).Text.Equals(correctSet.FirstLetter, StringComparison.OrdinalIgnoreCase))
        {
            incorrectAnswerList.Add(correctSet.word);
            OnIncorrectAnswer(tile);
            return;
        }

        // Closed first, so that another tap during the animations can't answer the round again.
        canPlay = false;
        OnCorrectAnswer(tile);
        Run(ShowWord());
    }

    protected override string[] GetAssetLabels() => [ContentLabel];

    protected override void Setup()
    {
        wordSets = WordsOf(LetterWords.Of(Content), Content.Script);
        (gameStartClip, callToAction) = (Content.Clip("14.5.intro"), Content.Clip("14.calltoact"));
        // Outside developer mode the rounds never outnumber the words: 5 rounds with only 3 words
        // become 3.
        SESSION_COUNT = isDevMode ? wordSets.Count : Math.Min(SESSION_COUNT, wordSets.Count);
        remainingWordSets = [.. wordSets];
        // Estonian and Ukrainian offer letters from the alphabet script. Elsewhere only letters
        // that begin one of the words are offered, so a short word list can fill fewer than four
        // tiles.
        ALPHABET = gm.appSettings.appLocale is AppLocale.Estonian or AppLocale.Ukraine
            ? GameScript.Alphabet.Text("order").Split(' ')
            : [.. wordSets.Select(set => set.FirstLetter)];
        foreach (var label in gameContainer!.All<Label>())
            label.Font = gm.appSettings.currentLanguageSettings.font;
        base.Setup();
    }

    protected override void StartGame()
    {
        // Dealt before the base class starts, so that the picture and sessionStartClip are already
        // set. The flag then makes the next StartNewSession keep this round instead of dealing
        // over it.
        Deal();
        isDealtAhead = true;
        base.StartGame();
    }

    protected override void StartNewSession()
    {
        if (!isDealtAhead)
            Deal();
        // The flag counts for one session only; from the next on, each deals its own round.
        isDealtAhead = false;
        DeactivateObject(gm.dimmer);
        DoEventWithDelay(base.StartNewSession, QuestionDelay);
    }

    protected override void SetCanPlay()
    {
        base.SetCanPlay();
        // The cards brighten as play opens, which shows the child that tapping now counts.
        foreach (var card in letterHolders.ConvertAll(holder => holder.Children[0]))
            Run(Brighten(card));
    }

    static IEnumerable<Wait> Brighten(Node card)
    {
        yield return Wait.Over(BrightenTime, t => card.Alpha = float.Lerp(DimmedAlpha, 1, t));
    }

    void Deal()
    {
        // The developer panel can ask for more rounds than there are words.
        if (remainingWordSets.Count == 0)
            remainingWordSets = [.. wordSets];
        correctSet = Rng.Take(remainingWordSets);
        (objectSprite.Sprite, sessionStartClip) = (correctSet.sprite, correctSet.wordAudio);
        objectSpriteContainer.Node.Show();
        objectSpriteContainer.SetTrigger(SwitchState);
        // The card spells out the answer, so it stays hidden until ShowWord.
        wordHolder.Node.Hide();
        (LabelOf(wordHolder.Node).Text, LabelOf(wordHolder.Node).Color) = (correctSet.word, Rng.Pick(letterColors));

        // Zip stops at its shortest list. With three letters drawn, the fourth holder gets none
        // and has to stay hidden, or it would show a letter from the round before.
        letterHolders.ForEach(holder => holder.Hide());
        foreach (var (holder, letter, color) in letterHolders.Zip(DrawLetters(correctSet.FirstLetter, ALPHABET, letterHolders.Count), StaticFuncs.Shuffled(letterColors)))
        {
            (LabelOf(holder).Text, LabelOf(holder).Color) = (letter, color);
            // Dims the card and not its holder, whose alpha the fly-in animates.
            holder.Children[0].Alpha = DimmedAlpha;
            holder.Show();
            holder.Animator().SetTrigger(FlyIn);
        }
    }

    IEnumerable<Wait> ShowWord()
    {
        yield return FlyOutDelay;
        // Holders that got no letter this round are hidden and take no part.
        letterHolders.FindAll(holder => holder.IsShown).ForEach(holder => holder.Animator().SetTrigger(FlyOut));
        // The slowest tile needs 0.35 + 0.18 = 0.53 s to leave, so the counter is empty before the
        // word slides in.
        yield return SlideTime;
        wordHolder.Node.Show();
        wordHolder.SetTrigger(SlideIn);
        // The slide takes 0.6 s, so the word is at rest before its letter is spoken.
        yield return SlideTime;
        float letterTime = sm.PlaySpeech(correctSet.letterAudio);
        if (!isLetterAndWordMergedInAudio)
        {
            // Waits out the time PlaySpeech returned, so that the word doesn't start over the
            // letter.
            yield return letterTime;
            sm.PlaySpeech(correctSet.wordAudio);
        }

        // The last speech is not waited for by its length; only the final round holds back
        // EndSession, by 2.5 s.
        if (sessionCounter >= SESSION_COUNT)
            yield return LastRoundDelay;
        EndSession();
    }
}
