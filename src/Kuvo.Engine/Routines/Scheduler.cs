/*
 * Keeps jobs in starting order and resumes the due ones at each Advance. A new job runs at once up
 * to its first wait, inside Start or Call. An exception from a job or its condition is logged and
 * stops only that job.
 */
namespace Kuvo.Engine;

/// <summary>Resumes routines and delayed calls when they are due, oldest first.</summary>
sealed class Scheduler(Stage stage)
{
    readonly List<Job> jobs = [];

    public Job Start(Component owner, IEnumerable<Wait> routine) => Launch(new Job(stage, owner, routine, survivesHiding: false));

    public Job Call(Component? owner, float delay, float? period, Action call) =>
        Launch(new Job(stage, owner, Calls(delay, period, call), survivesHiding: true));

    public void Advance()
    {
        // Jobs launched meanwhile are appended and visited too, but wait for a later frame. Ended
        // ones are removed only after the loop, so indices hold.
        for (int i = 0; i < jobs.Count; i++)
            Resume(jobs[i], onlyIfDue: true);
        jobs.RemoveAll(static job => !job.IsRunning);
    }

    static IEnumerable<Wait> Calls(float delay, float? period, Action call)
    {
        yield return delay;
        call();
        while (period is { } seconds)
        {
            yield return seconds;
            call();
        }
    }

    static void Resume(Job job, bool onlyIfDue)
    {
        try
        {
            if (!onlyIfDue || (job.IsRunning && job.IsDue))
                job.Resume();
        }
        catch (Exception error)
        {
            job.Stop();
            Log.Fault(error.ToString());
        }
    }

    Job Launch(Job job)
    {
        jobs.Add(job);
        Resume(job, onlyIfDue: false);
        return job;
    }
}
