namespace Kuvo;

/// <summary>A place to drop things on; its node carries a trigger collider.</summary>
public sealed class DropZone : Component
{
    /// <summary>The draggables that belong here.</summary>
    public List<Node> correctObjects = [];
}
