namespace Kuvo.Games;

/// <summary>A category's shelf: its children are its things, and it holds their clips, the same number for each thing in their order.</summary>
public sealed class ItemContainer : Component
{
    public AudioClip?[] itemSortedClips = [];
    public int itemClipCount;

    protected override void Start() => itemClipCount = itemSortedClips.Length / Math.Max(1, Node.Children.Count);

    /// <summary>Clip number <paramref name="clip"/> of thing number <paramref name="item"/>.</summary>
    public AudioClip? GetAudioClip(int item, int clip) => itemSortedClips[clip + (item * itemClipCount)];
}
