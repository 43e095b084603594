namespace Kuvo.Games;

/// <summary>Two groups of the same pictures with a plus between them; the wheel takes their sum, and the sum is spoken after it.</summary>
public sealed class TreasureCountingAdditionManager : TreasureCountingManager
{
    public new const string Label = "AdditionGame";

    public List<SpriteRenderer> spriteHolders2 = [];
    public Node plusSign = null!, topItemsBottomRow = null!, bottomItemsBottomRow = null!;

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        plusSign.Hide();
        base.Setup();
    }

    public override void SetObjectsAnimatorTrigger(string trigger)
    {
        foreach (var holder in spriteHolders.Concat(spriteHolders2))
            holder.Node.Animator().SetTrigger(trigger);
        if (trigger != Spawn)
            plusSign.Animator().SetTrigger(trigger);
    }

    public override void SetObjectsLayer(Layer layer)
    {
        foreach (var holder in spriteHolders.Concat(spriteHolders2))
            holder.Node.Layer = layer;
    }

    /// <summary>The sum is spoken when the pictures zoom out, in place of a round-end praise; a wrong turn records nothing.</summary>
    public override void ActivateNextScroller()
    {
        currentScrollerIdx++;
        var item = GetRandomObject();
        sessionEndClip = item.clip;
        topItemsBottomRow.SetShown(item.count > 3);
        bottomItemsBottomRow.SetShown(item.count2 > 3);
        SetSprites(spriteHolders, item.count, item);
        SetSprites(spriteHolders2, item.count2, item);
        ArrangeRows([spriteHolders[0].Node.Parent!.Parent!, topItemsBottomRow], SlotPitch);
        ArrangeRows([spriteHolders2[0].Node.Parent!.Parent!, bottomItemsBottomRow], SlotPitch);
        SetObjectsLayer(BG_LAYER_NAME);
        SetObjectsAnimatorTrigger(Spawn);
        plusSign.Show();
        UseScroller(item.count + item.count2);
    }

    /// <summary>The plus stays between rounds and goes with the last.</summary>
    public override void HideSpriteHolders()
    {
        HideSlots(spriteHolders.Concat(spriteHolders2));
        if (sessionCounter >= RoundCount)
            plusSign.Hide();
    }
}
