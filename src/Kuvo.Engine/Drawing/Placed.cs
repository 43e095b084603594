/*
 * Flattens a node tree into a sorted drawing list. Visit walks depth first, passing each node's
 * accumulated transform, alpha, sorting and clip down to its children, and Collect then sorts what
 * it gathered.
 */
namespace Kuvo.Engine;

/// <summary>A component with everything it inherits from its ancestors; sorts back to front.</summary>
readonly record struct Placed<T>(T Component, Matrix3x2 World, float Alpha, Layer Layer, int Order, float Z, Node? Clip, int Sequence)
    : IComparable<Placed<T>> where T : Component
{
    const float Invisible = 0.004f;

    /// <summary>Fills the list with the running, visible components of this type, back to front.</summary>
    public static void Collect(Node root, List<Placed<T>> into)
    {
        into.Clear();
        Visit(root, new Placed<T>(null!, Matrix3x2.Identity, 1, Layer.Default, 0, 0, null, 0), into);
        into.Sort();
    }

    /// <summary>
    /// A larger Z lies further back. Sequence, the order of the visit, settles ties, which
    /// List.Sort alone would not keep in order.
    /// </summary>
    public int CompareTo(Placed<T> other) => ((int)Layer, Order, -Z, Sequence).CompareTo(((int)other.Layer, other.Order, -other.Z, other.Sequence));

    static void Visit(Node node, in Placed<T> parent, List<Placed<T>> into)
    {
        float alpha = parent.Alpha * node.Alpha * Math.Min(1, node.Pose.Alpha);
        if (!node.IsActive || alpha < Invisible)
            return;
        // Layer and Order come from the nearest node that sets them, while Z adds up.
        var here = new Placed<T>(null!, node.LocalMatrix * parent.World, alpha, node.Layer ?? parent.Layer, node.Order ?? parent.Order, parent.Z + node.Z, parent.Clip, 0);
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T { IsRunning: true } component)
                into.Add(here with { Component = component, Sequence = into.Count });
        }

        // Set after the node's own components are added, so its clip binds only its descendants.
        if (node.ClipRadius is not null)
            here = here with { Clip = node };
        for (int i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], here, into);
    }
}
