namespace Kuvo.Games.Leaves;

/// <summary>One tree's leaf as the leaf games show it: its name line, its drawings in each colour, its print, and whether it is a conifer's.</summary>
public sealed record LeafKind(string key, bool isConifer, IReadOnlyList<Sprite?> sprites, Sprite? print);

/// <summary>The kinds of the leaf games, read from the content's list of them: the trees of an Indian garden in the Indian editions.</summary>
public static class LeafKinds
{
    public const string Resource = "leaves", IndianResource = "leaves-india", Sheet = "leaves", Conifer = "conifer";

    public static IReadOnlyList<LeafKind> Load() => Load(MainGameManager.Instance.appSettings.appLocale);

    public static IReadOnlyList<LeafKind> Load(AppLocale edition) =>
    [
        .. (Services.Content.Text(edition == AppLocale.Hindi ? IndianResource : Resource) ?? "").Split('\n').Select(line => line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(words => words.Length >= 3)
            .Select(words => new LeafKind(words[0], words[1] == Conifer, [.. words[2..].Select(colour => (Sprite?)Art.Get($"{Sheet}/{words[0]}-{colour}"))], Art.Get($"{Sheet}/{words[0]}-print"))),
    ];
}
