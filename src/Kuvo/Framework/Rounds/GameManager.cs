namespace Kuvo;

/// <summary>The common base of the app controller and of every mini-game's manager.</summary>
public abstract class GameManager : AppComponent
{
    /// <summary>Runs the action once after a delay in game time, unless this object is gone by then.</summary>
    public Job DoEventWithDelay(Action action, float delay)
    {
        return Run(Delayed());

        IEnumerable<Wait> Delayed()
        {
            yield return delay;
            action();
        }
    }
}
