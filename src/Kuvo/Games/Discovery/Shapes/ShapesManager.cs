namespace Kuvo.Games;

/// <summary>Four different shapes; Kuvo names one and the child taps it.</summary>
public sealed class ShapesManager : ChoiceGameManager
{
    public const string Label = "ShapesGame", SwapState = "new_colors", ScriptName = "shapes";
    const float SwapDelay = 1.5f;

    /// <summary>The places; each shows its shape in the renderer of the same index.</summary>
    public List<Node> shapeHolder = [];
    public List<SpriteRenderer> shapeRenderers = [];
    public Node objectHolders = null!;
    public IReadOnlyList<ShapeSet> shapeSets = [];

    /// <summary>The key of the introduction in the game's own script.</summary>
    public string introKey = "shapes.intro";

    ShapeSet? nextShape;

    protected override float GenerateDelay => 2.5f;

    public void ShapeTag(int shapeType)
    {
        if (!canPlay)
            return;
        var place = shapeHolder[shapeType];
        place.Layer = FG_LAYER_NAME;
        if (shapeRenderers[shapeType].Sprite == nextShape!.shapeSprite)
            Accept(place, () => objectHolders.Animator().Play(SwapState), SwapDelay);
        else
            Reject(place, nextShape.shapeName);
    }

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        var shapes = GameScript.Of(ScriptName);
        shapeSets = [.. shapeSets.Select(set => set with { shapeClip = Content.Clip(set.shapeClipName, shapes) })];
        (gameStartClip, callToAction) = (Content.Clip(introKey), Content.Clip("shapes.calltoact", shapes));
        if (isDevMode)
        {
            // Developers get one round for each shape, in order.
            LimitRounds(shapeSets.Count);
            SetSessionCount(shapeSets.Count);
        }

        base.Setup();
        Deal();
    }

    protected override void Deal()
    {
        // Developers get the shapes in order, the asked one always first.
        List<ShapeSet> shown = isDevMode
            ? [.. shapeHolder.Select((_, i) => shapeSets[(sessionCounter + i) % shapeSets.Count])]
            : StaticFuncs.Shuffled(shapeSets)[..shapeHolder.Count];
        foreach (var (i, set) in shown.Index())
            (shapeRenderers[i].Sprite, shapeHolder[i].Name, shapeHolder[i].Layer) = (set.shapeSprite, set.shapeName, null);
        nextShape = isDevMode ? shown[0] : Rng.Pick(shown.FindAll(set => set != nextShape));
        Log.Info(nextShape.shapeClipName);
        Ask(nextShape.shapeClip);
    }

    /// <summary>A shape: its name for the parents' statistics, its script key, its picture and its question.</summary>
    public sealed record ShapeSet(string shapeName, string shapeClipName, Sprite? shapeSprite, AudioClip? shapeClip = null);
}
