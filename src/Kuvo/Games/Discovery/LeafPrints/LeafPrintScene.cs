using Kuvo.Games.Leaves;

namespace Kuvo.Games.LeafPrints;

/// <summary>A sandy path in the wood: a leaf's print in a patch of damp sand, and three leaves that the wind lays down below it.</summary>
sealed class LeafPrintScene : GameScene<LeafManager>
{
    // A leaf is drawn the same size as its print, so the right one covers its print exactly.
    const float LeafSize = 64, SandSize = 104, Spacing = 88, RowY = -50, EntryTime = 1.1f, Stagger = 0.2f;
    const float ZoneMargin = 16;
    static readonly Vector2 PrintAt = new(BesideKuvo + 4, 44);

    protected override void Build(LeafManager game)
    {
        Backdrop("woodland-path");
        var script = GameScript.Of(EggLeafGameManager.ScriptName);
        game.leafSets = [.. LeafKinds.Load().Select(kind => new LeafManager.LeafSet(script.Text($"{kind.key}.name"), kind.sprites, kind.print, kind.key))];
        game.SESSION_COUNT = 6;

        var place = Container.Child("Print").At(PrintAt);
        var glow = place.Picture(Art.Get("leaves/glow"), SandSize * 1.3f).Named("Glow");
        game.LeafGlowAnimator = glow.Add(new Animator().Add(Motions.RestState, new Motion().Alpha((0, 0)))
            .Add("shine", new Motion().Scale((0, 0.6f), (0.4f, 1.1f, Ease.OutBack), (1.4f, 1)).Alpha((0, 0), (0.25f, 1), (2.4f, 0.8f))))
            .WhenTriggered(LeafManager.GlowTrigger, "shine");
        place.Picture(Art.Get("leaves/sand"), SandSize);
        game.leafFootprint = place.Picture(null, LeafSize).Named("Footprint");
        game.leafFootprint.Add(new BoxCollider { Size = new Vector2(LeafSize + ZoneMargin), IsTrigger = true });
        game.leafFootprint.Add<DropZone>();

        var row = Container.Child("Leaves").At(BesideKuvo + 4, RowY);
        game.LeafContainer = row.Add(new Animator { RestartsWhenShown = true }.Add("play", new Motion().Alpha((0, 0), (0.3f, 1))));
        for (int i = 0; i < LeafManager.ShownLeaves; i++)
            game.leafObjects.Add(Leaf(game, row, (i - 1) * Spacing, i));
    }

    /// <summary>A leaf lying at its rest place; its drawing blows in from the right, turning, and settles there.</summary>
    static PrintLeaf Leaf(LeafManager game, Node row, float x, int index)
    {
        var node = row.Child("Leaf").At(x, 0).Sized(LeafSize);
        node.Add(new BoxCollider { IsTrigger = true });
        var picture = node.Picture(null, LeafSize).WithFeedback();
        float start = index * Stagger, from = 260 - x;
        var spawn = new Motion()
            .X((0, from), (start, from), (start + EntryTime, 0, Ease.Out))
            .Y((0, 90), (start, 90), (start + (EntryTime * 0.5f), 24, Ease.Out), (start + EntryTime, 0, Ease.InOut))
            .Turn((0, 200), (start, 200), (start + EntryTime, 0, Ease.Out))
            .Alpha((0, 0), (start, 0), (start + 0.15f, 1));
        game.LeafSpawner.Add(picture.Animator().Add(LeafManager.SpawnState, spawn));
        return node.Add(new PrintLeaf { renderer = picture.Get<SpriteRenderer>(), drag = node.Add(new DragAndDrop()) });
    }
}
