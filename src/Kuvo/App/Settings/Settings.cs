namespace Kuvo;

/// <summary>The parents' settings.</summary>
public sealed class Settings : AppComponent
{
    public static Settings Build(Node main) => main.Child("SettingsScreen").Add<Settings>();

    public void OpenSettings()
    {
    }

    public void TriggerDimmer()
    {
    }

    protected override void Awake()
    {
        Services.Store.SetInt("music", Services.Store.GetInt("music", 1));
        if (StaticFuncs.IsMusicEnabled())
            sm.ResumeMusic();
        else
            sm.PauseMusic();
    }
}
