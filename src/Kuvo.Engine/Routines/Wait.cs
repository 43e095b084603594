namespace Kuvo.Engine;

/// <summary>What a routine yields: seconds of game time (a plain number will do), a frame, a condition or another routine.</summary>
public readonly struct Wait
{
    /// <summary>Resumes in the next frame.</summary>
    public static readonly Wait Frame;

    internal float Seconds { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    internal IEnumerable<Wait>? Routine { get; private init; }

    public static implicit operator Wait(float seconds) => new() { Seconds = seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs another routine to its end as part of this one.</summary>
    public static Wait For(IEnumerable<Wait> routine) => new() { Routine = routine };

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    /// <summary>Reports progress from 0 to exactly 1, once a frame, over some seconds of game time.</summary>
    public static IEnumerable<Wait> Tween(float seconds, Action<float> apply, Ease ease = Ease.Linear)
    {
        var stage = Stage.Current;
        for (float elapsed = 0; elapsed < seconds; elapsed += stage.DeltaTime)
        {
            apply(ease.Apply(elapsed / seconds));
            yield return Frame;
        }

        apply(1);
    }

    /// <summary>A <see cref="Tween"/> to yield from a routine.</summary>
    public static Wait Over(float seconds, Action<float> apply, Ease ease = Ease.Linear) => For(Tween(seconds, apply, ease));
}
