namespace Kuvo.Engine;

/// <summary>Points of a parent's rectangle that a node can be anchored to.</summary>
public static class Edge
{
    public static readonly Vector2 Left = new(-1, 0), Right = new(1, 0), Top = new(0, 1), Bottom = new(0, -1);
    public static readonly Vector2 TopLeft = new(-1, 1), TopRight = new(1, 1), BottomLeft = new(-1, -1), BottomRight = new(1, -1);
}
