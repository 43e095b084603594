namespace Kuvo;

/// <summary>The gallery's tales. Their lines are in the script "tales", as "turnip.1" and so on.</summary>
public static class FolkTales
{
    public const string Label = "FolkloreVideos", NarrationLabel = "FolkTales";

    public static AWSVideoHolder Holder() => new(Label, [MittenTale.Film(), TurnipTale.Film(), LionTale.Film()]);

    /// <summary>A tale with one line for each shot.</summary>
    public static VideoClip Tale(string name, string backdrop, int poster, params Action<Node>[] shots) =>
        new(name, backdrop, "films/tale", [.. shots.Select((stage, i) => new Shot($"{name}.{(i + 1).ToText()}", stage))]) { PosterShot = poster };
}
