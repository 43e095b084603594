namespace Kuvo.Games;

/// <summary>Makes the templates of the sorting games' things: a picture with its word, pressed through its own collider.</summary>
static class SortingThings
{
    /// <summary>A template for the thing of that picture-set name, fitted into a square of <paramref name="size"/>.</summary>
    public static Func<Node, Node> Template(string thing, string word, float size, float wordSize) => tile =>
    {
        var made = tile.Child(thing).Sized(size, size).With(new BoxCollider());
        made.Picture(Art.Emoji(thing), size).Named(SortingObjectBehaviour.ImageName);

        // Drawn mirrored: it is read on the back of a tile that has turned round.
        made.Text(word, wordSize).Sized(size * 1.25f, size * 0.8f).Named(SortingObjectBehaviour.WordName).With(n => n.Scale = new Vector2(-1, 1));
        made.Add<SortingObjectBehaviour>();
        return made;
    };

    /// <summary>
    /// A group drawn at random that shares no category with the one of the round before, or else one other than it, while there is
    /// one to draw: groups that share a category share its few things, and two rounds running would show the same ones.
    /// </summary>
    public static GroupScript NextGroup(IReadOnlyList<GroupScript> groups, GroupScript? previous)
    {
        ObjectsHolder[] before = previous is null ? [] : [previous.firstObjectsGroup, previous.secondObjectGroup];
        var fresh = groups.Where(group => !before.Contains(group.firstObjectsGroup) && !before.Contains(group.secondObjectGroup)).ToList();
        var others = groups.Where(group => group != previous).ToList();
        return Rng.Pick(fresh.Count > 0 ? fresh : others.Count > 0 ? others : groups);
    }

    /// <summary>The word of each thing in the current language's vocabulary.</summary>
    public static Dictionary<string, string> Words() => GameScript.Vocabulary.Sets("words", _ => null).ToDictionary(word => word.Key, word => word.Text);

    /// <summary>The groups of the odd-one-out game, one for each category, named by the game's script.</summary>
    public static GroupScript[] OddOneOutGroups(float size, float wordSize)
    {
        var (words, script) = (Words(), GameScript.Of(SortingManager.ScriptName));
        ObjectsHolder Holder(IEnumerable<string> things) => new([.. things.Select(thing => Template(thing, words[thing], size, wordSize))]);
        return [.. SortingCategories.All.Select(category => new GroupScript(Holder(category.Members), Holder(category.Odd), null, null, script.Text($"{category.Key}.name")))];
    }
}
