namespace Kuvo.Games;

/// <summary>What a round's shape is made from: its name among the strokes, and what is said when it is done.</summary>
public sealed record ShapeTemplate(string Name, IReadOnlyList<AudioClip?> Clips)
{
    /// <summary>Templates for those of the names that have an entry, each with its entry's clip.</summary>
    public static List<ShapeTemplate> For(IEnumerable<string> names, IEnumerable<GeneralSetObject> entries) =>
        [.. names.Join(entries, name => name, entry => entry.Key, (name, entry) => new ShapeTemplate(name, [entry.Audio]))];
}
