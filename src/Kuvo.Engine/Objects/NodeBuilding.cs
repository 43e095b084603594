namespace Kuvo.Engine;

/// <summary>Chainable setters, so that building an object reads as one line.</summary>
public static class NodeBuilding
{
    public static Node At(this Node node, float x, float y) => node.At(new Vector2(x, y));

    public static Node At(this Node node, Vector2 position) => node.With(n => n.Position = position);

    /// <summary>Places the node relative to an <see cref="Edge"/> of its parent.</summary>
    public static Node At(this Node node, Vector2 edge, float x, float y) => node.At(x, y).With(n => n.Anchor = edge);

    public static Node Sized(this Node node, float width, float height) => node.With(n => n.Size = new Vector2(width, height));

    public static Node Sized(this Node node, float side) => node.Sized(side, side);

    /// <summary>Makes the node follow its parent's size, less a margin on every side.</summary>
    public static Node Filling(this Node node, float marginX = 0, float marginY = 0) =>
        node.Sized(-2 * marginX, -2 * marginY).With(n => n.Stretch = Vector2.One);

    public static Node Scaled(this Node node, float scale) => node.With(n => n.Scale = new Vector2(scale));

    public static Node Turned(this Node node, float degrees) => node.With(n => n.Rotation = degrees);

    public static Node On(this Node node, Layer layer, int order = 0) => node.With(n => (n.Layer, n.Order) = (layer, order));

    public static Node Named(this Node node, string name) => node.With(n => n.Name = name);

    public static Node Tagged(this Node node, string tag) => node.With(n => n.Tag = tag);

    public static Node Clipped(this Node node, float radius = 0) => node.With(n => n.ClipRadius = radius);

    public static Node Hidden(this Node node) => node.With(n => n.Hide());

    /// <summary>Adds a component and goes on with the node.</summary>
    public static Node With(this Node node, Component component)
    {
        node.Add(component);
        return node;
    }

    public static Node With(this Node node, Action<Node> change)
    {
        change(node);
        return node;
    }

    /// <summary>The node, or none once it has been destroyed.</summary>
    public static Node? Alive(this Node? node) => node is { IsDestroyed: false } ? node : null;

    /// <summary>The component, or none once it has been destroyed.</summary>
    public static T? Alive<T>(this T? component) where T : Component => component is { IsDestroyed: false } ? component : null;
}
