/*
 * One sample of the curve per update drives both position and rotation, as offsets from the place
 * the node had at Start.
 */
namespace Kuvo;

/// <summary>Flutters its node along a curve, for ever.</summary>
public sealed class CapeAnimation : Component
{
    /// <summary>
    /// The first and last values are equal, so the flutter does not jump when elapsed wraps to a
    /// new period.
    /// </summary>
    public Key[] capeCurve = [(0, -1), (0.5f, 1), (1, -1)];
    public float animationDuration = 2, rotationRange = 10;
    public Vector2 movementRange = new(5, 5);

    Vector2 initialAnchoredPosition;
    float elapsed;

    protected override void Start() => initialAnchoredPosition = Node.Position;

    protected override void Update()
    {
        elapsed = (elapsed + Stage.DeltaTime) % animationDuration;
        float amount = Key.Sample(capeCurve, elapsed / animationDuration);
        Node.Position = initialAnchoredPosition + (amount * movementRange);
        Node.Rotation = amount * rotationRange;
    }
}
