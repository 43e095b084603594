namespace Kuvo.Games;

/// <summary>
/// Animals by picture and sound. Explore: two groups of six grey animals, one after the other; a tap brings one to colour and
/// plays its call or says its name, and nothing is wrong. Quiz: four animals, one from each group of three sets, and Kuvo asks
/// for one of them.
/// </summary>
public sealed class AnimalManager : NatureGameManager
{
    public const string Label = "NatureAnimalsGame", ScriptName = "animals";
    public const string AnimalState = "animal_animation", CreatureState = "flower_clicked";
    public const int Slots = 4, SetsPerGroup = 3;
    public const float GroupChangeDelay = 3, HideDelay = 0.666f, WrongLock = 2;

    /// <summary>The variant: 0 explore, 1 quiz.</summary>
    public int difficulty;

    /// <summary>Explore taps play the small creatures' state in place of the animals'.</summary>
    public bool isInsectGame;

    /// <summary>Explore: the first group, whose children are the six animals. Quiz: what holds the four slots.</summary>
    public Node animalContainer = null!;

    /// <summary>Explore: the second group, hidden at first.</summary>
    public Node animalContainer2 = null!;

    /// <summary>Quiz: the four answer slots.</summary>
    public List<AnimalSlot> animalObjects = [];

    /// <summary>Explore: entry i for child i of the first group and i + 6 for the second. Quiz: groups of three, in order.</summary>
    public AnimalSet[] animalSets = [];

    public int currentAnimal;
    public Animator? currentAnimalAnimator;
    public List<AnimalSet>[] animalGroups = [];
    public Vector2[] originalPos = [];
    public Sprite? correctAnimalSprite, previousAnimalSprite, prevpreviousAnimalSprite;
    public AudioClip? correctAnimalAudio;
    public string correctAnimalName = "";

    public override Node CurrentGroup => animalContainer;

    /// <summary>Explore: colours child <paramref name="animal"/> of the current group, animates it and plays its sound.</summary>
    public void OnAnimalClick(int animal)
    {
        if (!TakesTaps)
            return;
        var child = animalContainer.Children[animal];
        ColourIn(child);
        var animator = AnimatorOf(child);
        animator.Play(isInsectGame ? CreatureState : AnimalState);
        if (animal != currentAnimal)
        {
            (currentAnimal, currentAnimalAnimator) = (animal, animator);
            PictureOf(animator).Node.Order = 1;
        }

        var clip = animalSets[isSecondRound ? animal + GroupSize : animal].animalAudio;
        sm.PlaySpeech(clip);
        CheckWinCondition(clip?.Length ?? 0, GroupChangeDelay);
    }

    /// <summary>Quiz: the child taps slot <paramref name="animal"/>.</summary>
    public void ChooseAnimal(int animal)
    {
        if (!TakesTaps)
            return;
        var slot = animalObjects[animal];
        slot.animator.Play(CreatureState);
        canPlay = false;
        if (slot.picture.Sprite == correctAnimalSprite)
        {
            OnCorrectAnswer(null);
            Run(AnswerAndHide());
            return;
        }

        incorrectAnswerList.Add(correctAnimalName);
        OnIncorrectAnswer(null);
        DoEventWithDelay(ResetAnswerCooldown, WrongLock);
    }

    public void ResetAnswerCooldown() => canPlay = true;

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        TakeClips();
        if (isDevMode)
            SESSION_COUNT = animalSets.Length;
        base.Setup();
        TakeDefaultMaterial();
        clickToClip = Math.Ceiling(SESSION_COUNT * 0.5);
        if (difficulty == 1)
            ChickSetup();
    }

    protected override void StartNewSession()
    {
        if (difficulty != 0)
        {
            GenerateRandomSets();
            Run(SetGameWithDelay());
        }

        base.StartNewSession();
    }

    /// <summary>
    /// The introductions, the questions and the spoken names; a name is a word of the shared vocabulary or of the game's own list.
    /// A call is a recording of the animal itself, placed by the scene, and needs no language.
    /// </summary>
    void TakeClips()
    {
        string variant = difficulty == 1 ? "quiz" : isInsectGame ? "creatures" : "animals";
        (gameStartClip, callToAction) = (Content.Clip($"{variant}.intro"), Content.Clip($"{variant}.calltoact"));
        var names = Content.Sets("words", GameScript.Vocabulary).Concat(Content.Sets("creatures")).ToList();
        foreach (var set in animalSets)
        {
            set.animalAudio ??= names.FirstOrDefault(name => name.Key == set.animalClipName)?.Audio;
            if (set.findAnimalClipName != "")
                set.findAnimalAudio = Content.Clip(set.findAnimalClipName);
        }
    }

    static Animator AnimatorOf(Node animal) => animal.All<Animator>().First();

    static SpriteRenderer PictureOf(Animator animator) => animator.Node.All<SpriteRenderer>().First();

    protected override void ShowSecondGroup()
    {
        animalContainer.Hide();
        animalContainer = animalContainer2;
        animalContainer.Show();
    }

    void ChickSetup()
    {
        gm.soundReplayButton.Show();
        originalPos = [.. animalObjects.Select(slot => slot.node.Position)];
        animalGroups = [.. Enumerable.Range(0, Slots).Select(_ => new List<AnimalSet>())];
        for (int k = 0; k < SetsPerGroup; k++)
        {
            for (int group = 0; group < Slots; group++)
                animalGroups[group].Add(animalSets[k + (group * SetsPerGroup)]);
        }

        GenerateRandomSets();
    }

    void GenerateRandomSets()
    {
        // The asked animal is never one of the two asked before it; each draw is independent, so redrawing ends.
        do
        {
            foreach (var (i, slot) in animalObjects.Index())
            {
                var set = animalGroups[i][Rng.Range(0, animalGroups[i].Count)];
                (slot.picture.Sprite, slot.sound, slot.question) = (set.animalSprite, set.animalAudio, set.findAnimalAudio);
                if (set.animalName != "")
                    slot.node.Name = set.animalName;
                if (set.animalScale.LengthSquared() >= 1e-10f)
                    slot.picture.Node.Scale = set.animalScale;
            }
        }
        while (!SetCorrectAnimal());
    }

    bool SetCorrectAnimal()
    {
        if (isDevMode)
        {
            SetDevMode();
            return true;
        }

        var slot = animalObjects[Rng.Range(0, Slots)];
        (correctAnimalSprite, correctAnimalName) = (slot.picture.Sprite, slot.node.Name);
        if (correctAnimalSprite == previousAnimalSprite || correctAnimalSprite == prevpreviousAnimalSprite)
            return false;
        (prevpreviousAnimalSprite, previousAnimalSprite) = (previousAnimalSprite, correctAnimalSprite);
        (correctAnimalAudio, sessionStartClip) = (slot.sound, slot.question);
        return true;
    }

    /// <summary>Developers walk through the sets in order, each asked in the first slot.</summary>
    void SetDevMode()
    {
        var set = animalSets[Math.Min(sessionCounter, animalSets.Length - 1)];
        var slot = animalObjects[0];
        (slot.picture.Sprite, slot.sound, slot.question, slot.node.Name) = (set.animalSprite, set.animalAudio, set.findAnimalAudio, set.animalName);
        (correctAnimalSprite, correctAnimalAudio, correctAnimalName, sessionStartClip) = (set.animalSprite, set.animalAudio, set.animalName, set.findAnimalAudio);
    }

    IEnumerable<Wait> SetGameWithDelay()
    {
        yield return sm.GetSpeechPlayTime(sessionStartClip);
        animalContainer.Show();
    }

    IEnumerable<Wait> AnswerAndHide()
    {
        yield return AnswerPause;
        sm.PlaySpeech(correctAnimalAudio);
        yield return correctAnimalAudio?.Length ?? 0;
        yield return HideDelay;
        foreach (var (i, slot) in animalObjects.Index())
            slot.node.Position = originalPos[i];
        animalContainer.Hide();
        EndSession();
    }

    /// <summary>One animal: its name, its question, its call or spoken name, and its picture.</summary>
    public sealed class AnimalSet
    {
        public string animalName = "", findAnimalClipName = "", animalClipName = "";
        public Sprite? animalSprite;
        public AudioClip? findAnimalAudio, animalAudio;
        public Vector2 animalScale;
    }

    /// <summary>A quiz slot: the tap target, its animator, its picture, and the clips of the animal it shows.</summary>
    public sealed class AnimalSlot(Node node, Animator animator, SpriteRenderer picture)
    {
        public readonly Node node = node;
        public readonly Animator animator = animator;
        public readonly SpriteRenderer picture = picture;
        public AudioClip? question, sound;
    }
}
