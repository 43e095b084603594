namespace Kuvo.Games;

/// <summary>
/// Animals by picture and sound. Explore: two groups of six grey animals, one after the other; a tap brings one to colour and
/// plays its call or says its name, and nothing is wrong. Quiz: four animals, one from each group of three sets, and Kuvo asks
/// for one of them.
/// </summary>
public sealed class AnimalManager : BaseSessionedGameManager
{
    public const string Label = "NatureAnimalsGame", ScriptName = "animals";
    public const string AnimalState = "animal_animation", CreatureState = "flower_clicked", DespawnState = "obj_despawn_down", IsDown = "isDown";
    public const int GroupSize = 6, Slots = 4, SetsPerGroup = 3;
    public const float GroupChangeDelay = 3, GroupSlideTime = 0.66f, AnswerPause = 0.5f, HideDelay = 0.666f, WrongLock = 2;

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

    /// <summary>The tapped count at which Kuvo cheers; 0 once he has.</summary>
    public double clickToClip;

    public Look defaultMaterial;
    public int currentAnimal;
    public Animator? currentAnimalAnimator;
    public bool isSecondRound;
    public List<AnimalSet>[] animalGroups = [];
    public Vector2[] originalPos = [];
    public Sprite? correctAnimalSprite, previousAnimalSprite, prevpreviousAnimalSprite;
    public AudioClip? correctAnimalAudio;
    public string correctAnimalName = "";

    Job? groupChange;

    public bool IsSpeaking => sm.speechAudioSource.IsPlaying;

    /// <summary>Whether a tap is taken now.</summary>
    public bool TakesTaps => canPlay && !IsSpeaking;

    /// <summary>The group that the child sees.</summary>
    public Node CurrentGroup => animalContainer;

    /// <summary>Explore: colours child <paramref name="animal"/> of the current group, animates it and plays its sound.</summary>
    public void OnAnimalClick(int animal)
    {
        if (!TakesTaps)
            return;
        var child = animalContainer.Children[animal];
        child.All<SpriteRenderer>().First().Look = defaultMaterial;
        MarkExplored(child);
        var animator = AnimatorOf(child);
        animator.Play(isInsectGame ? CreatureState : AnimalState);
        if (animal != currentAnimal)
        {
            (currentAnimal, currentAnimalAnimator) = (animal, animator);
            PictureOf(animator).Node.Order = 1;
        }

        var clip = animalSets[isSecondRound ? animal + GroupSize : animal].animalAudio;
        sm.PlaySpeech(clip);
        CheckWinCondition(clip?.Length ?? 0);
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

    public static void OnButtonDown(Animator animator) => animator.SetBool(IsDown, true);

    public static void OnButtonUp(Animator animator) => animator.SetBool(IsDown, false);

    public void ResetAnswerCooldown() => canPlay = true;

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        TakeClips();
        if (isDevMode)
            SESSION_COUNT = animalSets.Length;
        base.Setup();
        defaultMaterial = kuvoThumbsUp.Node.All<SpriteRenderer>().FirstOrDefault()?.Look ?? Look.Normal;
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

    void CheckWinCondition(float delay)
    {
        int tapped = ExploredCount;
        if (isSecondRound && tapped == SESSION_COUNT / 2)
        {
            canPlay = false;
            EndExploration(delay);
            return;
        }

        if (clickToClip == tapped)
        {
            canPlay = true;
            DoEventWithDelay(Cheer, delay);
            clickToClip = 0;
        }

        // Taps in the wait find six again; the groups change once.
        if (tapped == GroupSize && !isSecondRound && groupChange is null)
            groupChange = Run(MoveToNextRound(GroupChangeDelay, 1));
    }

    /// <summary>Slides the first group away and brings the second, each group a usage round of its own.</summary>
    IEnumerable<Wait> MoveToNextRound(float delay, int rep)
    {
        // A group is a round played without a mistake, so it reports the base's one right answer.
        gm.ppdm.EndGameSessionRound(correctAnswerCountForRound, incorrectAnswerCountForRound, roundTotalClicksCount);
        (incorrectAnswerCountForRound, roundTotalClicksCount) = (0, 0);
        yield return delay;
        if (rep == 1)
        {
            animalContainer.Animator().Play(DespawnState);
            foreach (var wait in MoveToNextRound(GroupSlideTime, 2))
                yield return wait;
            yield break;
        }

        gm.ppdm.StartGameSessionRound();
        isSecondRound = true;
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
