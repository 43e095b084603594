namespace Kuvo.Utils;

/// <summary>Runs routines for static code, on one hidden object that outlives every scene.</summary>
public sealed class RoutineRunner : Component
{
    readonly Dictionary<string, Job> _routines = new(100);

    static RoutineRunner _singleton => AppScope.Get<RoutineRunner>();

    public static void InitializeType() => AppScope.Provide(Stage.Current.Root.Child($"#{nameof(RoutineRunner)}").Add<RoutineRunner>());

    public static Job Start(IEnumerable<Wait> routine) => _singleton.Run(routine);

    /// <summary>Starts the routine, then stops the one that ran under this id.</summary>
    public static Job Start(IEnumerable<Wait> routine, string id)
    {
        var job = Start(routine);
        _singleton._routines.GetValueOrDefault(id)?.Stop();
        return _singleton._routines[id] = job;
    }

    public static void Stop(Job routine) => routine.Stop();

    public static void Stop(string id)
    {
        if (_singleton._routines.Remove(id, out var job))
            job.Stop();
        else
            Log.Warning($"RoutineRunner: the routine '{id}' was not found.");
    }

    public static void StopAll() => _singleton.StopRoutines();
}
