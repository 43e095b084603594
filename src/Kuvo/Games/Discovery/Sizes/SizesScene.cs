namespace Kuvo.Games;

/// <summary>Seven cards in the toy room, four above and three below; each holds the round's picture in another size.</summary>
sealed class SizesScene : GameScene<SizesManager>
{
    const float CardSize = 56, Pitch = 62, PictureSize = 42;

    /// <summary>Each a quarter larger than the one before, so that neighbours can be told apart; the largest fills its card.</summary>
    static readonly float[] Scales = [0.3f, 0.375f, 0.47f, 0.59f, 0.73f, 0.92f, 1.15f];

    static readonly string[] Things = ["red-apple", "teddy-bear", "duck", "soccer-ball", "automobile", "sunflower", "tropical-fish", "cupcake"];

    protected override void Build(SizesManager game)
    {
        Backdrop("toy-room");
        Container.At(BesideKuvo, -4).Animated(SizesManager.SwitchState, Motions.Arrive());
        game.spriteHolders = Container.Fill(SizesManager.TOTAL_ELEMENT_COUNT, (room, i) => Choice(room, CardSize).At(Place(i)).OnPress(() => game.SelectSprite(i)));
        game.pictures = [.. game.spriteHolders.Select(card => card.Picture(null, PictureSize).Get<SpriteRenderer>())];
        (game.sizes, game.elements) = (Scales, [.. Things.Select(Art.Emoji)]);
        game.questionSets = [new(SizesManager.QuestionSet.Type.SMALLEST, "smallest"), new(SizesManager.QuestionSet.Type.MEDIUM, "middle"), new(SizesManager.QuestionSet.Type.LARGEST, "largest")];
    }

    /// <summary>Four cards in the upper row and three, between them, in the lower.</summary>
    static Vector2 Place(int index) => index < 4 ? new((index - 1.5f) * Pitch, Pitch / 2) : new((index - 5) * Pitch, -Pitch / 2);
}
