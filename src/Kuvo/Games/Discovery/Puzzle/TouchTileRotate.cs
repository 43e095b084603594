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

    public bool IsUpright => QuarterTurns == 0;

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
