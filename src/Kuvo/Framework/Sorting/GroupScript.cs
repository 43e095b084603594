namespace Kuvo;

/// <summary>The templates of one group of things to sort.</summary>
public sealed record ObjectsHolder(IReadOnlyList<Func<Node, Node>> objects);

/// <summary>One category of the two-way sorting games: its two groups, and the clips that name it either way round.</summary>
public sealed record GroupScript(ObjectsHolder firstObjectsGroup, ObjectsHolder secondObjectGroup, AudioClip? groupClip, AudioClip? groupClipReverse, string groupCategoryName);
