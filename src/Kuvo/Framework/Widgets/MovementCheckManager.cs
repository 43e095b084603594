/*
 * Samples the watched node's position once a frame into a short window and compares neighbouring
 * samples; movement is reported at once, rest only after a delay.
 */
namespace Kuvo;

/// <summary>Tells whether a list is still moving, so that a tap that stops it is not taken for a choice.</summary>
public sealed class MovementCheckManager : Component
{
    public const string Tag = "MovementCheckManager";
    const int noMovementFrames = 3;
    const float RestDelay = 0.2f;

    public required Node objectTransfom;
    public float noMovementThreshold = 5;

    readonly Vector2[] previousLocations = new Vector2[noMovementFrames];
    float? restingSince;

    public bool IsMoving { get; private set; }

    /// <summary>
    /// Without this the first frames would compare the real position with zero and could report
    /// movement.
    /// </summary>
    protected override void Start() => Array.Fill(previousLocations, objectTransfom.Position);

    protected override void Update()
    {
        Array.Copy(previousLocations, 1, previousLocations, 0, noMovementFrames - 1);
        previousLocations[^1] = objectTransfom.Position;
        bool moved = false;
        for (int i = 1; i < noMovementFrames; i++)
            moved |= Vector2.Distance(previousLocations[i - 1], previousLocations[i]) >= noMovementThreshold;
        // Keeps the time of the first still frame; movement clears it.
        restingSince = moved ? null : restingSince ?? Stage.Time;
        // Rest at time 10.0 keeps an earlier true until 10.2; a false value turns true only by
        // movement.
        IsMoving = moved || (IsMoving && Stage.Time - restingSince < RestDelay);
    }
}
