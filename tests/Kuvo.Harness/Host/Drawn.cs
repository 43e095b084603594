namespace Kuvo.Harness;

/// <summary>Where things are drawn, in world units, for checking that what a child must see is in view and clear of the rest.</summary>
public static class Drawn
{
    extension(Node node)
    {
        /// <summary>The box around everything that the node and its shown descendants draw, but for particles, which may fly anywhere.</summary>
        public Box DrawnBox
        {
            get
            {
                var boxes = node.All<Visual>().Where(visual => visual.Enabled && visual.Node.IsActive && visual is not ParticleSystem)
                    .SelectMany(visual =>
                    {
                        var box = visual.Bounds.Transformed(visual.Node.WorldMatrix);
                        return new[] { box.Min, box.Max };
                    })
                    .ToArray();
                return boxes.Length == 0 ? new Box(node.WorldPosition, node.WorldPosition) : Box.Enclosing(boxes);
            }
        }
    }
}
