namespace Kuvo.Engine;

/// <summary>A value to reach at a time, and how to get there. Written as a tuple: (seconds, value) or (seconds, value, ease).</summary>
public readonly record struct Key(float Time, float Value, Ease Ease = Ease.InOut)
{
    public static implicit operator Key((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Key((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);

    /// <summary>The value of a curve at a time; before its first key it comes from <paramref name="initial"/>.</summary>
    public static float Sample(ReadOnlySpan<Key> keys, float time, float initial = 0)
    {
        var from = new Key(0, initial);
        foreach (var to in keys)
        {
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
            from = to;
        }

        return from.Value;
    }
}
