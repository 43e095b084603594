namespace Kuvo.Engine;

/// <summary>
/// One state of an <see cref="Animator"/>: eased curves over the poses of nodes, and events.
/// A curve without a key at time 0 starts from wherever the node is, so interrupting a motion never jumps.
/// </summary>
public sealed class Motion
{
    Node? target;

    public float Length { get; private set; }

    public bool Loops { get; private set; }

    internal List<Track> Tracks { get; } = [];

    /// <summary>Events by time; none stands for the end.</summary>
    internal List<(float? Time, Action Raise)> Events { get; } = [];

    internal string? Next { get; private set; }

    /// <summary>The curves that follow move this node instead of the animator's own.</summary>
    public Motion Of(Node node) => Set(() => target = node);

    public Motion X(params Key[] keys) => Add(keys, p => p.Offset.X, (p, v) => p with { Offset = p.Offset with { X = v } });

    public Motion Y(params Key[] keys) => Add(keys, p => p.Offset.Y, (p, v) => p with { Offset = p.Offset with { Y = v } });

    public Motion Scale(params Key[] keys) => ScaleX(keys).ScaleY(keys);

    public Motion ScaleX(params Key[] keys) => Add(keys, p => p.Scale.X, (p, v) => p with { Scale = p.Scale with { X = v } });

    public Motion ScaleY(params Key[] keys) => Add(keys, p => p.Scale.Y, (p, v) => p with { Scale = p.Scale with { Y = v } });

    public Motion Turn(params Key[] keys) => Add(keys, p => p.Rotation, (p, v) => p with { Rotation = v });

    public Motion Alpha(params Key[] keys) => Add(keys, p => p.Alpha, (p, v) => p with { Alpha = v });

    /// <summary>A curve over anything else.</summary>
    public Motion Drive(Action<float> apply, params Key[] keys) => Add(keys, _ => 0, (pose, value) =>
    {
        apply(value);
        return pose;
    });

    public Motion Lasting(float seconds) => Set(() => Length = Math.Max(Length, seconds));

    public Motion Looping() => Set(() => Loops = true);

    public Motion At(float seconds, Action raise) => Set(() => Events.Add((seconds, raise))).Lasting(seconds);

    public Motion AtEnd(Action raise) => Set(() => Events.Add((null, raise)));

    /// <summary>The state that follows when this one has ended.</summary>
    public Motion Then(string state) => Set(() => Next = state);

    Motion Add(Key[] keys, Func<Pose, float> read, Func<Pose, float, Pose> write) =>
        Set(() => Tracks.Add(new Track(target, keys, read, write))).Lasting(keys[^1].Time);

    Motion Set(Action change)
    {
        change();
        return this;
    }

    internal sealed record Track(Node? Target, Key[] Keys, Func<Pose, float> Read, Func<Pose, float, Pose> Write);
}
