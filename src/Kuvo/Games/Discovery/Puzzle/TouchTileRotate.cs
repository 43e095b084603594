using SkiaSharp;

namespace Kuvo.Games;

/// <summary>
/// A tile of the picture puzzle: a tap turns it a quarter turn. Its turn is kept as a whole number of quarter turns,
/// so that "upright" is exact however many turns have been added up; the picture follows with a short glide.
/// </summary>
public sealed class TouchTileRotate : AppComponent
{
    const float QuarterTurn = 90, FullTurn = 360, TurnSpeed = 600;

    public AudioClip? RotationClickSound;
    public float soundVolume = 0.8f;
    public PuzzleManager puzzleManager = null!;

    float shownAngle;

    /// <summary>Quarter turns away from upright, from 0 to 3.</summary>
    public int QuarterTurns { get; private set; }

    /// <summary>
    /// Whether the tile looks right: upright, or turned to where its picture looks as it does upright, as a tile of plain night
    /// sky does at every turn. A child can only go by what the tile shows.
    /// </summary>
    public bool IsUpright => looksUpright[QuarterTurns];

    /// <summary>The turns away from upright at which the tile looks wrong; none for a tile that looks alike however it is turned.</summary>
    public int[] WrongTurns => [.. Enumerable.Range(1, 3).Where(turn => !looksUpright[turn])];

    /// <summary>How many pixels across a tile is compared with itself turned.</summary>
    const int CompareSide = 48;

    /// <summary>A pixel that changes by more than this, in any channel over the white tile, changes clearly.</summary>
    const int ClearChange = 48;

    /// <summary>A turn that changes fewer than this share of the tile's pixels clearly looks, to a child, as the tile does upright.</summary>
    const float AlikeShare = 0.06f;

    bool[] looksUpright = [true, false, false, false];

    /// <summary>The picture drawn at the size at which its tiles are compared with themselves turned; none for a picture of no drawing.</summary>
    public static SKImage? DrawnForComparing(Sprite? picture, SKRect part) =>
        picture is VectorSprite drawing && part.Width > 0 && part.Height > 0
            ? drawing.Rasterise((int)MathF.Ceiling(CompareSide / Math.Max(part.Width, part.Height)))
            : null;

    /// <summary>Learns at which turns this part of the picture, drawn by <see cref="DrawnForComparing"/>, looks as it does upright.</summary>
    public void Learn(SKImage? drawn, SKRect part) => looksUpright = TurnsLookingUpright(drawn, part);

    static bool[] TurnsLookingUpright(SKImage? image, SKRect part)
    {
        bool[] alike = [true, false, false, false];
        if (image is null)
            return alike;
        var area = SKRectI.Round(new SKRect(part.Left * image.Width, part.Top * image.Height, part.Right * image.Width, part.Bottom * image.Height));
        int n = Math.Min(area.Width, area.Height);
        if (n < 2)
            return alike;
        using var bitmap = new SKBitmap(new SKImageInfo(n, n, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, area.Left, area.Top))
            return alike;
        var shown = new (int R, int G, int B)[n, n];
        for (int x = 0; x < n; x++)
        {
            for (int y = 0; y < n; y++)
            {
                var c = bitmap.GetPixel(x, y);
                int OverWhite(byte channel) => ((channel * c.Alpha) + (255 * (255 - c.Alpha))) / 255;
                shown[x, y] = (OverWhite(c.Red), OverWhite(c.Green), OverWhite(c.Blue));
            }
        }

        for (int turn = 1; turn < 4; turn++)
        {
            int changed = 0;
            for (int x = 0; x < n; x++)
            {
                for (int y = 0; y < n; y++)
                {
                    var (tx, ty) = turn switch { 1 => (n - 1 - y, x), 2 => (n - 1 - x, n - 1 - y), _ => (y, n - 1 - x) };
                    var (a, b) = (shown[x, y], shown[tx, ty]);
                    if (Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) > ClearChange)
                        changed++;
                }
            }

            alike[turn] = changed < AlikeShare * n * n;
        }

        return alike;
    }

    /// <summary>The tile was tapped: it turns while the puzzle takes turns, and the puzzle checks whether it is whole.</summary>
    public void OnTap()
    {
        if (!puzzleManager.clickCheck)
            return;
        Turn(1);
        if (sm.PlaySoundEffect(RotationClickSound) is { } source)
            source.Volume *= soundVolume;
        if (!puzzleManager.GetIsRandomRotaion())
            puzzleManager.CheckToEndRound();
    }

    /// <summary>Turns the tile by so many quarter turns, anticlockwise.</summary>
    public void Turn(int quarters)
    {
        QuarterTurns = (((QuarterTurns + quarters) % 4) + 4) % 4;

        // The picture glides on, anticlockwise, to the nearest angle ahead that shows this turn.
        float ahead = ((QuarterTurns * QuarterTurn) - Node.Rotation) % FullTurn;
        shownAngle = Node.Rotation + (ahead < 0 ? ahead + FullTurn : ahead);
    }

    /// <summary>Puts the tile upright at once, for a new picture.</summary>
    public void SetUpright()
    {
        (QuarterTurns, shownAngle) = (0, 0);
        Node.Rotation = 0;
    }

    protected override void Update()
    {
        if (Node.Rotation == shownAngle)
            return;
        float step = TurnSpeed * Stage.DeltaTime;
        Node.Rotation = Math.Abs(shownAngle - Node.Rotation) <= step ? shownAngle : Node.Rotation + (Math.Sign(shownAngle - Node.Rotation) * step);
        if (Node.Rotation == shownAngle)
        {
            // Whole turns are forgotten, so that the angle stays small.
            shownAngle = Node.Rotation = QuarterTurns * QuarterTurn;
        }
    }
}
