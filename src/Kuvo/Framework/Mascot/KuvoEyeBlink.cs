/*
 * Runs one endless routine while enabled, which alternates a random pause with a short burst of
 * blinks by swapping two nodes, of which one is shown at a time.
 */
namespace Kuvo;

/// <summary>Blinks once or twice, every few seconds.</summary>
public sealed class KuvoEyeBlink : Component
{
    public required Node openEyes, closedEyes;
    public float minBlinkTime = 2, maxBlinkTime = 6, blinkDuration = 0.1f;

    protected override void OnEnable() => Run(Blink());

    protected override void OnDisable() => StopRoutines();

    IEnumerable<Wait> Blink()
    {
        while (true)
        {
            // Disabling can stop the routine in mid-blink, so a new run opens the eyes first.
            SetClosed(false);
            yield return Stage.CosmeticRandom.Between(minBlinkTime, maxBlinkTime);
            // The upper bound is exclusive, so this draws 1 or 2.
            for (int left = Stage.CosmeticRandom.Next(1, 3); left > 0; left--)
            {
                SetClosed(true);
                yield return blinkDuration;
                SetClosed(false);
                if (left > 1)
                    yield return blinkDuration * 1.5f;
            }
        }
    }

    void SetClosed(bool closed)
    {
        closedEyes.SetShown(closed);
        openEyes.SetShown(!closed);
    }
}
