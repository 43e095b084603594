/*
 * Runs nested iterators as one routine: the top of the stack is in progress and those below wait
 * for it to end. Resume advances the top until it yields a wait without an inner routine, then
 * stores that wait as a frame, a due time and a condition. The scheduler polls these through
 * IsDue, after IsRunning, because IsDue ignores a stop or a lost owner.
 */
namespace Kuvo.Engine;

/// <summary>A running routine or a pending call.</summary>
public sealed class Job
{
    /// <summary>Keeps a wait of whole frames from missing its frame by a rounding error.</summary>
    const double Tolerance = 1e-5;

    readonly Stack<IEnumerator<Wait>> routines = new();
    readonly Stage stage;
    readonly Component? owner;
    readonly bool survivesHiding;
    readonly int generation;
    Func<bool>? condition;
    double dueTime;
    long waitFrame;
    bool stopped;

    internal Job(Stage stage, Component? owner, IEnumerable<Wait> routine, bool survivesHiding)
    {
        (this.stage, this.owner, this.survivesHiding) = (stage, owner, survivesHiding);
        // Taken once, so a later change of the owner's count ends this job.
        generation = OwnerGeneration;
        routines.Push(routine.GetEnumerator());
    }

    public bool IsRunning => !stopped && generation == OwnerGeneration
        && (owner is null || (!owner.IsDestroyed && (survivesHiding || owner.Node.IsActive)));

    internal bool IsDue => stage.Frame > waitFrame && stage.ExactTime >= dueTime - Tolerance && (condition?.Invoke() ?? true);

    int OwnerGeneration => (survivesHiding ? owner?.CallGeneration : owner?.RoutineGeneration) ?? 0;

    public void Stop() => stopped = true;

    /// <summary>Runs up to the next wait.</summary>
    internal void Resume()
    {
        while (routines.TryPeek(out var routine))
        {
            if (!routine.MoveNext())
            {
                routines.Pop();
                // The routine that just ended may have stopped this job or destroyed its owner;
                // the outer one must then not go on.
                if (!IsRunning)
                    break;
            }
            else if (routine.Current.Routine is { } inner)
            {
                routines.Push(inner.GetEnumerator());
            }
            else
            {
                (waitFrame, dueTime, condition) = (stage.Frame, stage.ExactTime + routine.Current.Seconds, routine.Current.Condition);
                return;
            }
        }

        Stop();
    }
}
