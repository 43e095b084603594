/*
 * Builds the sorting game's scene and wires it to the manager: two fields, a row of six tiles,
 * four borders and the category pairs. Field and Place make nodes whose child order, colliders and
 * animation names the sorting code relies on. The groups and their clip keys come from the same
 * pairs in the same order, because the manager matches them by index.
 */
namespace Kuvo.Games;

/// <summary>Two baskets-to-be at the top of the garden table and six places below, beside Kuvo.</summary>
sealed class TwoGroupsScene : GameScene<SortingManagerKana>
{
    const float TileSize = 38, ThingSize = 32, TileGap = 5, FieldWidth = 146, FieldHeight = 62, PlaceGap = 46, BorderDepth = 60;
    static readonly Vector2 Board = new(44, 0), PlayArea = new(352, 200);

    protected override void Build(SortingManagerKana game)
    {
        Backdrop("sorting-garden");

        // The board goes once the last one is sorted; the garden stays behind the celebration.
        var board = Container.Child("Board");
        (game.SESSION_COUNT, game.backGroundToHideInTheEnd) = (5, board);
        (game.roundAppear, game.bubblePop, game.incorrectSound) = (Sounds.Get("sorting/appear"), Sounds.Pop, Sounds.Wrong);

        // Each field needs to know the other, as a drop is judged between the two and a thing of
        // the other's category is refused.
        SortingCategoryField[] fields = [Field(board, -78, Palette.Blue), Field(board, 82, Palette.Orange)];
        (fields[0].anotherCategoryField, fields[1].anotherCategoryField) = (fields[1], fields[0]);
        game.categoryFields = [.. fields];

        game.roundContainer = board.Row(spacing: TileGap).At(Board.X, -62);
        var tiles = game.roundContainer.Add<SortingRoundManagerKana>();
        tiles.tiles = game.roundContainer.Fill(6, (row, _) => row.Child("Tile").Sized(TileSize)
            .With(tile => tile.Plate(TileSize, TileSize, Palette.White.Faded(0.6f), TileSize / 4))
            .Animated(SortingRoundManagerKana.Bounce, Motions.Bounce(6))
            .Animated(SortingObjectBehaviour.WrongTrigger, Motions.Wobble()));

        // Four triggers frame the play area, with their inner edges on its edge. The left one is
        // centred at -(352 + 60) / 2 = -206 and 60 wide, so it ends at -176, half of 352. Doubling
        // the long side closes the corners.
        foreach (var (x, y, w, h) in (ReadOnlySpan<(float, float, float, float)>)[
            (-(PlayArea.X + BorderDepth) / 2, 0, BorderDepth, PlayArea.Y * 2), ((PlayArea.X + BorderDepth) / 2, 0, BorderDepth, PlayArea.Y * 2),
            (0, (PlayArea.Y + BorderDepth) / 2, PlayArea.X * 2, BorderDepth), (0, -(PlayArea.Y + BorderDepth) / 2, PlayArea.X * 2, BorderDepth)])
        {
            Root.Child("Border").At(x, y).Sized(w, h).With(new BoxCollider { IsTrigger = true }).Add<GameBorder>();
        }

        var script = GameScript.Of(SortingManagerKana.ScriptName);
        var words = SortingThings.Words();

        // One holder for each category, shared by the pairs that have it, so that the deal can tell which pairs share one.
        var holders = SortingCategories.All.ToDictionary(category => category.Key,
            category => new ObjectsHolder([.. category.Members.Select(thing => SortingThings.Template(thing, words[thing], ThingSize, 10))]));
        // The two clips stay null here; the manager's Setup fills them in from groupClipKeys.
        game.groups = [.. SortingCategories.Pairs.Select(pair => new GroupScript(holders[pair.First], holders[pair.Second], null, null, script.Text($"{pair.First}.{pair.Second}.name")))];
        // A pair A, B gives the keys A.B and B.A. The second is played when the first field holds
        // category B, so that the names follow the fields.
        game.groupClipKeys = [.. SortingCategories.Pairs.Select(pair => ($"{pair.First}.{pair.Second}", $"{pair.Second}.{pair.First}"))];
    }

    /// <summary>A place in a field: its star burst first, then its card; a thing landing here bounces with sparkle.</summary>
    static Node Place(Node field, float x)
    {
        var place = field.Child("Place").At(x, 0).Sized(TileSize);
        // ShowStars looks for the burst in the place's Children[0], so no child may be added
        // before it.
        StarsCelebration.Build(place);
        place.Plate(TileSize, TileSize, Palette.White.Faded(0.7f), TileSize / 4);
        var sparkle = place.Child("Sparkle").On(Layer.Effects).Add(Particles.Sparkle());
        // The manager plays Bounce on whatever parent a thing lands in, so places need it under
        // the same name as tiles.
        return place.Animated(SortingRoundManagerKana.Bounce, Motions.Bounce(6).At(0, sparkle.Play)).Animated(SortingCategoryField.ObjectJump, Motions.Bounce(14));
    }

    static SortingCategoryField Field(Node parent, float x, Color color)
    {
        var field = parent.Child("Field").At(x, 42).Sized(FieldWidth, FieldHeight).With(new BoxCollider { IsTrigger = true });
        field.Plate(FieldWidth, FieldHeight, color.Faded(0.35f), 18);
        var component = field.Add<SortingCategoryField>();
        // Range(-1, 3) yields -1, 0 and 1, which puts the places at -46, 0 and 46. Their number
        // has to match the field's Capacity.
        component.positions = [.. Enumerable.Range(-1, 3).Select(i => Place(field, i * PlaceGap))];
        return component;
    }
}
