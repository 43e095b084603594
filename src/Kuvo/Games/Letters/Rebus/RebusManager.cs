/*
 * Runs rounds of typing a word into cells. Setup chooses the word sets and builds the first rebus
 * before StartGame; later ones are built by StartNewSession. Key presses arrive through
 * OnLetterClick, BackSpace and Enter, which act on currentRebusElement, the cell last announced by
 * OnElementClick. When all cells are right, Enter closes the round and Celebrate plays the sounds
 * before it calls EndSession. Update counts down the two timers that hold back Enter and the end
 * of the round.
 */
namespace Kuvo.Games;

/// <summary>A word as a row of pictures; the child types the first letter of each and presses Enter.</summary>
public sealed class RebusManager : BaseSessionedGameManager
{
    public static readonly Color greenColor = new(59, 156, 13), grayColor = new(179, 179, 179);

    /// <summary>
    /// SoundOverlap lets the round end up to 1.5 seconds before the correct sound does. With 4
    /// seconds of it left and a word of 2 seconds, the wait is max(4 - 1.5, 2) = 2.5.
    /// </summary>
    const float PauseAfterCheer = 0.3f, SoundOverlap = 1.5f;

    public AudioClip? jeeKuvoSound, buttonClickSound, winterBgMusic, winterCorrectSound;
    public IReadOnlyList<RebusWordSet> christmasRebusWordsSets = [], defaultRebusWordsSets = [];
    public List<PicturesLetterCouple> pictureLetterCouples = [];
    public KeyboardKey enterButton = null!;
    public Node rebusContainer = null!;
    public CellTemplate rebusFirstElementTemplate = null!, rebusElementTemplate = null!, rebusLastElementTemplate = null!;
    public Func<Node, Node> spaceTemplate = null!;
    public SpriteRenderer backGround = null!;
    public Sprite? winterBg;
    public StarsCelebration winterStarsParticleSystem = null!;

    readonly List<RebusElementInteraction> rebusElements = [];
    List<RebusWordSet> rebusWordsSets = [];
    RebusElementInteraction currentRebusElement = null!;
    bool isFirstRound;
    float enterReload, soundTimeRemain;

    public delegate RebusElementInteraction CellTemplate(Node parent, PicturesLetterCouple couple);

    public IReadOnlyList<RebusElementInteraction> Cells => rebusElements;

    public RebusWordSet currentRebusWordSet { get; private set; } = null!;

    public void OnLetterClick(string letter)
    {
        // In the first round letters are accepted before play opens, so the child can type during
        // the intro. BackSpace and Enter wait for canPlay.
        if (!canPlay && !isFirstRound)
            return;
        sm.PlaySoundEffect(buttonClickSound);
        // Capitals, because Enter compares the text exactly with the target letter.
        currentRebusElement.textComponent.Text = letter.ToUpperInvariant();
        MoveCursor(1);
        UpdateEnterColor();
    }

    public void BackSpace()
    {
        if (!canPlay)
            return;
        sm.PlaySoundEffect(buttonClickSound);
        // Typing moves the cursor on, so taking back a letter in mid-word needs two presses: one
        // to step back from the empty cell and one to clear the letter. In the last cell the
        // cursor stays put, and one press clears it.
        if (currentRebusElement.IsEmpty)
            MoveCursor(-1);
        else
            currentRebusElement.textComponent.Text = "";
        UpdateEnterColor();
    }

    public void Enter()
    {
        if (!canPlay || enterReload > 0)
            return;
        // An empty cell counts as wrong too, since its text differs from the target.
        var wrong = rebusElements.FindAll(cell => cell.textComponent.Text != cell.targetLetter);
        if (wrong.Count > 0)
        {
            OnIncorrectAnswer();
            // Blocks only Enter, for as long as the wrong sound lasts; letters can be corrected
            // meanwhile. Without a sound there is no block.
            enterReload = incorrectSound?.Length ?? 0;
            wrong.ForEach(cell => cell.Node.Animator().Play(Motions.WrongState));
            return;
        }

        rebusElements.ForEach(cell => cell.ShowSolved(greenColor));
        canPlay = false;
        Run(Celebrate());
    }

    protected override string[] GetAssetLabels() => [];

    protected override void Setup()
    {
        bool isWinter = RemoteConfigManager.GetValue(RemoteConfigKeys.is_rebus_game_christmas).BooleanValue;
        (gameStartClip, callToAction, jeeKuvoSound) = (Content.Clip("intro"), Content.Clip("calltoact"), Content.Clip("cheer"));
        rebusWordsSets = [.. isWinter ? christmasRebusWordsSets : defaultRebusWordsSets];
        // Each round uses up a word, so the count may not exceed the number of words.
        SESSION_COUNT = isDevMode ? rebusWordsSets.Count : Math.Min(SESSION_COUNT, rebusWordsSets.Count);
        base.Setup();
        if (isWinter)
        {
            (backGround.Sprite, correctSound, starParticleSystem) = (winterBg, winterCorrectSound, winterStarsParticleSystem);
            sm.PlayIngameSoundtrack(winterBgMusic);
        }

        // Added before BuildRebus, whose first Select sets the cursor through this signal.
        RebusElementInteraction.OnElementClick.Add(cell => currentRebusElement = cell, this);
        isFirstRound = true;

        // The cells hear of each other's selection only while they are shown.
        ActivateObject(gameContainer);
        BuildRebus();
        StartGame();
    }

    protected override void StartNewSession()
    {
        // Setup has already built the first word, and the child may have typed into it; building
        // again would wipe those letters.
        if (!isFirstRound)
            BuildRebus();
        isFirstRound = false;
        base.StartNewSession();
        SetReplayAudioButton(gameStartClip);
        canPlay = true;
    }

    protected override void Update()
    {
        base.Update();
        enterReload = Math.Max(0, enterReload - Stage.DeltaTime);
        soundTimeRemain = Math.Max(0, soundTimeRemain - Stage.DeltaTime);
    }

    void BuildRebus()
    {
        // The developer panel can ask for more rounds than there are words.
        if (rebusWordsSets.Count > 0)
            currentRebusWordSet = isDevMode ? rebusWordsSets[0] : Rng.Pick(rebusWordsSets);
        // Keeps a word from coming up twice. Once the list is empty nothing is picked or removed,
        // and the current word is built again.
        rebusWordsSets.Remove(currentRebusWordSet);
        rebusContainer.DestroyChildren();
        rebusElements.Clear();
        string word = currentRebusWordSet.word;
        foreach (var (index, letter) in word.Index())
        {
            // Only a character between the first and the last can become a gap: "ICE CREAM" has
            // nine characters but eight cells. The first and last characters always need a couple
            // with their letter, or First throws.
            var template = index == 0 ? rebusFirstElementTemplate : index == word.Length - 1 ? rebusLastElementTemplate : rebusElementTemplate;
            if (template == rebusElementTemplate && !char.IsLetter(letter))
                rebusContainer.Spawn(spaceTemplate);
            else
                rebusElements.Add(rebusContainer.Spawn(row => template(row, pictureLetterCouples.First(couple => couple.letter == $"{letter}"))));
        }

        rebusElements[0].Select();
        UpdateEnterColor();
    }

    /// <summary>
    /// A step past either end finds no cell and leaves the cursor where it is. Gaps are not in the
    /// list, so the cursor jumps over them.
    /// </summary>
    void MoveCursor(int step) => rebusElements.ElementAtOrDefault(rebusElements.IndexOf(currentRebusElement) + step)?.Select();

    /// <summary>
    /// Green means that each cell is filled, not that the letters are right.
    /// </summary>
    void UpdateEnterColor() => enterButton.Color = rebusElements.Exists(cell => cell.IsEmpty) ? grayColor : greenColor;

    IEnumerable<Wait> Celebrate()
    {
        OnCorrectAnswer(null);
        soundTimeRemain = correctSound?.Length ?? 0;
        starParticleSystem.ShowStars();
        PlayAudioClipWithKuvo(jeeKuvoSound, kuvoThumbsUp);
        // Waits for the cheer and a short pause, so the word is not spoken over it.
        yield return sm.GetSpeechPlayTime(jeeKuvoSound) + PauseAfterCheer;
        PlayAudioClipWithKuvo(currentRebusWordSet.audioClip, kuvoThumbsUp);

        // The word is the answer: the praise that follows the last round must not cut it off.
        yield return Math.Max(soundTimeRemain - SoundOverlap, sm.GetSpeechPlayTime(currentRebusWordSet.audioClip));
        EndSession();
    }

    /// <summary>A word in capitals and the clip that says it.</summary>
    public sealed record RebusWordSet(string word, AudioClip? audioClip);

    /// <summary>A letter and the pictures of things that begin with it.</summary>
    public sealed record PicturesLetterCouple(string letter, List<Sprite?> pictures)
    {
        /// <summary>
        /// Needs at least one picture. The index is drawn once, so the log names the sprite that is
        /// returned.
        /// </summary>
        public Sprite? GetRandomSprite()
        {
            int index = Rng.Range(0, pictures.Count);
            Log.Info($"{pictures[index]?.Name} {index}");
            return pictures[index];
        }
    }
}
