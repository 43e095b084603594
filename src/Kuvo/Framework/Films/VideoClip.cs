namespace Kuvo;

/// <summary>A stretch of a film: what is put on the set, and the script's line that is told over it.</summary>
public sealed record Shot(string? Line, Action<Node> Stage, float Seconds = 4.6f)
{
    /// <summary>The quiet before and after the narration.</summary>
    public const float Breath = 0.5f;

    public AudioClip? Narration { get; init; }

    /// <summary>Long enough for the action and for the telling, at that speed of speech.</summary>
    public float Length(float tempo) => Math.Max(Seconds, ((Narration?.Length ?? 0) / tempo) + (2 * Breath));
}

/// <summary>A scripted film: shots in front of one backdrop, with a tune beneath them.</summary>
public sealed record VideoClip(string Name, string Backdrop, string Tune, IReadOnlyList<Shot> Shots)
{
    /// <summary>The shot that stands for the film on its button.</summary>
    public int PosterShot { get; init; }

    /// <summary>The same film, told with these clips.</summary>
    public VideoClip Narrated(Func<string, AudioClip?> clipOf) =>
        this with { Shots = [.. Shots.Select(shot => shot.Line is null ? shot : shot with { Narration = clipOf(shot.Line) })] };
}

/// <summary>The films that one content label stands for.</summary>
public sealed record AWSVideoHolder(string Name, IReadOnlyList<VideoClip> videos) : IContentItem
{
    public void AddToContent() => ContentSystem.Instance.AddBuiltIn(new ContentLocation($"films/{Name}", [Name], () => this));
}
