namespace Kuvo;

/// <summary>A component with the app controller and the sound hub at hand.</summary>
public abstract class AppComponent : Component
{
    protected static MainGameManager gm => MainGameManager.Instance;

    protected static MainSoundManager sm => gm.sm;
}
