/*
 * Raises startScrolling when the list begins to move, then polls it and raises endScrolling once
 * it is neither dragged nor faster than RestVelocity.
 */
namespace Kuvo;

/// <summary>Tells when a list starts moving and when it has come to rest.</summary>
public sealed class ScrollDetect(ScrollView contentSR) : Component
{
    const float CheckInterval = 0.1f, RestVelocity = 5;

    public readonly Signal startScrolling = new(), endScrolling = new();

    public bool scrolling { get; private set; }

    protected override void Awake() => contentSR.ScrollStarted.Add(OnScrollStarted);

    void OnScrollStarted()
    {
        scrolling = true;
        startScrolling.Raise();
        // A new scroll drops the earlier watch, which could otherwise report rest a second time.
        StopRoutines();
        Run(WatchVelocity());
    }

    IEnumerable<Wait> WatchVelocity()
    {
        do
            yield return CheckInterval;
        while (contentSR.IsDragged || Math.Abs(contentSR.Velocity) > RestVelocity);
        scrolling = false;
        endScrolling.Raise();
    }
}
