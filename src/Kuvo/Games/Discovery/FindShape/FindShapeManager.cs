namespace Kuvo.Games;

/// <summary>Eight pictures; Kuvo names a shape and the child taps every picture of that shape, two or three of them.</summary>
public sealed class FindShapeManager : BaseSessionedGameManager
{
    public const string SwitchState = "switchState";
    public const int CORRECT_ELEMENT_MIN_COUNT = 2, CORRECT_ELEMENT_MAX_COUNT = 3, TOTAL_ELEMENT_COUNT = 8;

    /// <summary>The places; each shows its picture in the renderer of the same index.</summary>
    public List<Node> spriteHolders = [];
    public List<SpriteRenderer> pictures = [];
    public IReadOnlyList<ShapeSet> shapeSets = [];

    int prevSetIdx = -1;
    string currentCategoryName = "";

    /// <summary>The round's pictures, one for each place, in the order of the places.</summary>
    public List<ClickableSpriteData> sprites { get; private set; } = [];

    public void SelectShape(int index)
    {
        if (!canPlay)
            return;
        var (picture, holder) = (sprites[index], spriteHolders[index]);
        picture.isTagged = true;
        if (picture.isCorrect)
        {
            OnCorrectAnswer(holder);
        }
        else
        {
            incorrectAnswerList.Add(currentCategoryName);
            OnIncorrectAnswer(holder);
        }

        if (sprites.TrueForAll(sprite => sprite.isTagged || !sprite.isCorrect))
            EndSession();
    }

    protected override string[] GetAssetLabels() => [ShapesManager.Label, DifficultyLabel];

    protected override void Setup()
    {
        shapeSets = [.. shapeSets.Select(set => set with { questionAudio = Content.Clip(set.questionAudioName) })];
        (gameStartClip, callToAction) = (Content.Clip("findshape.intro"), Content.Clip("findshape.calltoact"));
        if (isDevMode)
        {
            // Developers get one round for each kind, in order.
            LimitRounds(shapeSets.Count);
            SetSessionCount(shapeSets.Count);
        }

        base.Setup();
    }

    protected override void StartNewSession()
    {
        // The last praise is kept for the end of the game.
        if (cheeringClips.Length > 0)
            sessionEndClip = cheeringClips[Rng.Range(0, Math.Max(1, cheeringClips.Length - 1))];
        var set = Deal();
        gameContainer!.Animator().Play(SwitchState);
        correctAnswerCountForRound = sprites.Count(sprite => sprite.isCorrect);
        sessionStartClip = set.questionAudio;
        base.StartNewSession();
    }

    protected override void EndSession()
    {
        base.EndSession();
        canPlay = false;
        foreach (var (holder, sprite) in spriteHolders.Zip(sprites))
        {
            holder.Show();
            holder.Layer = sprite.isCorrect ? FG_LAYER_NAME : null;
        }
    }

    ShapeSet Deal()
    {
        int index = isDevMode ? (sessionCounter % shapeSets.Count) : StaticFuncs.GetRandomExcept(0, shapeSets.Count, prevSetIdx);
        var set = shapeSets[prevSetIdx = index];
        currentCategoryName = set.shapeCategoryName;
        int amount = Rng.Range(CORRECT_ELEMENT_MIN_COUNT, CORRECT_ELEMENT_MAX_COUNT + 1);
        var others = StaticFuncs.Shuffled(shapeSets.Where(other => other != set).SelectMany(other => other.shapeSprites));
        sprites = StaticFuncs.Shuffled([
            .. StaticFuncs.Shuffled(set.shapeSprites).Take(amount).Select(sprite => new ClickableSpriteData(sprite, isCorrect: true)),
            .. others.Take(TOTAL_ELEMENT_COUNT - amount).Select(sprite => new ClickableSpriteData(sprite, isCorrect: false)),
        ]);
        foreach (var (i, holder) in spriteHolders.Index())
            (holder.Layer, pictures[i].Sprite) = (null, sprites[i].sprite);
        return set;
    }

    /// <summary>One kind of shape: its name for the parents' statistics, the key of its question, and its pictures.</summary>
    public sealed record ShapeSet(string shapeCategoryName, string questionAudioName, IReadOnlyList<Sprite?> shapeSprites, AudioClip? questionAudio = null);
}
