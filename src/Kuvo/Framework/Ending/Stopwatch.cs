namespace Kuvo;

/// <summary>Adds up spans of game time; a span that is still running does not count.</summary>
public sealed class Stopwatch
{
    float total;
    float? startTime;

    /// <summary>Runs the stopwatch; a running one runs on, keeping the time since it was started.</summary>
    public void Start() => startTime ??= Stage.Current.Time;

    public void Stop()
    {
        total += (Stage.Current.Time - startTime) ?? 0;
        startTime = null;
    }

    public void Reset() => (total, startTime) = (0, null);

    public float GetTotalTime() => total;
}
