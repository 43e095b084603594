/*
 * Records the finger's path as a polyline in the stroke's local space. Enable starts a fresh line
 * at the finger, Update extends it while the pointer moves, and Disable freezes it.
 * TracableLetterPart clears the line after a failed trace and keeps it after a finished one.
 */
namespace Kuvo.Games;

/// <summary>The line that a finger leaves on one stroke.</summary>
public sealed class SwipeTrail : Component
{
    public required Polyline trail;

    public bool isEnabled { get; private set; }

    public static SwipeTrail Build(Node stroke, Color color)
    {
        var node = stroke.Child("Trail").On(Layer.Foreground, ShapeBuilder.TrailOrder);
        return node.Add(new SwipeTrail { trail = node.Add(new Polyline { Color = color }) });
    }

    public void Enable()
    {
        Clear();
        MoveToMousePosition();
        isEnabled = true;
    }

    /// <summary>Stops following the finger; what is drawn stays.</summary>
    public void Disable() => isEnabled = false;

    public void Clear() => trail.Set([]);

    public void SetTrailWidth(float width) => trail.Width = width;

    /// <summary>
    /// Converts from world to local space, as the polyline's points are relative to its node.
    /// </summary>
    public void MoveToMousePosition() => trail.Add(Node.ToLocal(Stage.Input.Pointer.Position));

    protected override void Update()
    {
        if (isEnabled && Stage.Input.Pointer.Delta != Vector2.Zero)
            MoveToMousePosition();
    }
}
