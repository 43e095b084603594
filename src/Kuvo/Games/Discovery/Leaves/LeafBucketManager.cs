namespace Kuvo.Games.Leaves;

/// <summary>The basket: judges a leaf let go inside it, and glows the first time a leaf of the round is picked up.</summary>
public sealed class LeafBucketManager : Component
{
    public EggLeafGameManager lm = null!;
    public Node basketBottom = null!;

    protected override void Update()
    {
        if (lm.correctLeaf is null || !lm.isGlowEnabled || !lm.currentLeaves.Exists(leaf => leaf.drag is { dragging: true }))
            return;
        lm.basketGlow?.Show();
        lm.isGlowEnabled = false;
    }

    protected override void OnTriggerEnter(Collider other) => Judge(other);

    protected override void OnTriggerStay(Collider other) => Judge(other);

    void Judge(Collider other)
    {
        if (!Node.Get<Collider>().Enabled || other.Node.Find<Leaf>() is not { drag: { dragging: false } } leaf || !lm.currentLeaves.Contains(leaf))
            return;
        lm.JudgeLeaf(leaf);
    }
}
