namespace Kuvo.Games;

/// <summary>A framed picture of four or nine tiles beside Kuvo in the picture room; new pictures slide in from the right.</summary>
sealed class PuzzleScene(int gameDifficulty) : GameScene<PuzzleManager>
{
    const float Board = 150, Gap = 4, Frame = 8, SlideFrom = 440, SlideTime = 0.8f, BoardX = BesideKuvo - 6, BoardY = -5;
    const int NameOrder = 20;

    protected override void Build(PuzzleManager game)
    {
        Backdrop("picture-puzzle");
        (game.gameDifficulty, game.SESSION_COUNT, game.PLAY_END_CLIP_ON_SESSION) = (gameDifficulty, 5, -1);
        var board = Container.Child("Board").At(BoardX, BoardY);
        board.Plate(Board + (2 * Frame), Board + (2 * Frame), Palette.LipOf(Palette.Cream), radius: 18).At(0, -4);
        board.Plate(Board + (2 * Frame), Board + (2 * Frame), Palette.Cream, radius: 18);

        int tiles = gameDifficulty == 1 ? 4 : 9;
        var click = Sounds.Get("puzzle/turn");
        game.imageRound1 = Tiles(board.Child("Round1"), tiles, game, click);
        game.round2ImageContainer = Sliding(board.Child("Round2"));
        game.round3ImageContainer = Sliding(board.Child("Round3"));
        game.imageRound2 = Tiles(game.round2ImageContainer, tiles, game, click);
        game.imageRound3 = Tiles(game.round3ImageContainer, tiles, game, click);

        // The name sits on the frame's lower edge, so that it hides little of the picture that has just come whole.
        var name = game.objectNameContainer = Container.Child("Name").At(BoardX, BoardY - (Board / 2)).On(Layer.Default, NameOrder).Popping().Hidden();
        name.Plate(128, 30, Palette.LipOf(Palette.White), radius: 15).At(0, -3);
        name.Plate(128, 30, Palette.White, radius: 15);
        game.objectName = name.Text("", 22).Sized(116, 26).Get<Label>();
    }

    /// <summary>A square of tiles in picture order, row by row from the top left; each turns a quarter turn a tap and bounces when the picture is whole.</summary>
    static List<Node> Tiles(Node holder, int count, PuzzleManager game, AudioClip? click)
    {
        int side = count == 4 ? 2 : 3;
        float size = (Board - ((side - 1) * Gap)) / side;
        return holder.Fill(count, (parent, i) =>
        {
            var tile = parent.Child($"Tile{i}").Sized(size, size)
                .At((-Board / 2) + (size / 2) + ((i % side) * (size + Gap)), (Board / 2) - (size / 2) - ((i / side) * (size + Gap)));
            tile.Plate(size, size, Palette.White, radius: 5);
            tile.Picture(null, size - 4);
            var sparkle = tile.Child("Sparkle").On(Layer.Effects).Add(Particles.Sparkle());
            tile.Add(new Animator()
                .Add(Motions.RestState, new Motion().Lasting(SlideTime))
                .Add("completed", Motions.Bounce(size * 0.12f).At(0.05f * i, sparkle.Play))
                .WhenBool(PuzzleManager.CompletedBool, true, "completed", from: Motions.RestState));
            var turning = tile.Add(new TouchTileRotate { RotationClickSound = click, puzzleManager = game });
            return tile.OnPress(turning.OnTap);
        });
    }

    /// <summary>A holder that waits off to the right and glides in over the board when its bool is set.</summary>
    static Node Sliding(Node holder) => holder.With(new Animator()
        .Add("away", new Motion().X((0, SlideFrom)))
        .Add("arrive", new Motion().X((0, SlideFrom), (SlideTime, 0, Ease.OutBack)))
        .WhenBool(PuzzleManager.SlideBool, true, "arrive", from: "away"));
}
