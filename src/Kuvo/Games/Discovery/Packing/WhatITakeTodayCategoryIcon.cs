namespace Kuvo.Games.Packing;

/// <summary>An outing's picture on the choice: it swells once when it comes alive, and a tap then chooses the outing.</summary>
public sealed class WhatITakeTodayCategoryIcon : AppComponent, IPointerHandler
{
    const float PulseTime = 0.5f, PulseScale = 1.1f;

    public string CategoryName = "";
    public WhatITakeTodayGameManager gameManager = null!;
    public bool isClickable;
    public Vector2 originalScale = Vector2.One;

    /// <summary>Waits, then pulses and becomes tappable.</summary>
    public IEnumerable<Wait> PrepareForInteraction(float delay)
    {
        yield return delay;
        yield return Wait.For(AnimateIcon());
    }

    /// <summary>The same pulse after a delay.</summary>
    public IEnumerable<Wait> DelayedPulsate(float delay)
    {
        yield return delay;
        yield return Wait.For(AnimateIcon());
    }

    public void OnClick(Pointer pointer)
    {
        if (isClickable)
            gameManager.OnCategorySelected(CategoryName);
    }

    protected override void Awake() => originalScale = Node.Scale;

    protected override void Start() => gameManager ??= Stage.GetRunning<WhatITakeTodayGameManager>();

    IEnumerable<Wait> AnimateIcon()
    {
        foreach (var (from, to) in new[] { (1f, PulseScale), (PulseScale, 1f) })
        {
            for (float t = 0; t < PulseTime; t += Stage.DeltaTime)
            {
                Node.Scale = originalScale * float.Lerp(from, to, Math.Clamp(t / PulseTime, 0, 1));
                yield return 0;
            }
        }

        Node.Scale = originalScale;
        isClickable = true;
    }
}
