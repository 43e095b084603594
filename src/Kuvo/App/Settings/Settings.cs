namespace Kuvo;

/// <summary>The parents' switches: stored, applied at the start and at every flip, and reached only through the parental question.</summary>
public sealed partial class Settings : AppComponent
{
    public const string Music = "music", Sound = "sound", Connectivity = "connectivity", SlowSpeech = "slow_speech", GameTime = "game_time",
        GameSuggestion = "game_suggestion", ScreenTimeout = "screen_timeout", ChildLock = "profile_childlock";

    public static readonly IReadOnlyList<string> keys = [Music, Sound, Connectivity, SlowSpeech, GameTime, GameSuggestion, ScreenTimeout, ChildLock];

    public required Dialog panel;

    readonly Dictionary<string, SettingButton> rows = [];
    readonly List<Action> musicDisableFunctions = [];
    bool areSettingsInitiated, isRemoteConfigInitialized;

    public static bool SettingToBool(string key) => Services.Store.GetInt(key) == 1;

    public void OpenSettings()
    {
        if (isRemoteConfigInitialized)
            gm.rcm.FetchRemoteConfigAsync().Forget();
        gm.parentalLock.Ask(TriggerSettings);
    }

    /// <summary>Opens the panel when it is shut, and shuts it when it is open.</summary>
    public void TriggerSettings()
    {
        AnalyticsEventLogger.LogButtonPress("open_close_settings");
        panel.Node.SetPresent(!panel.IsOpen);
    }

    public void ToggleSetting(string key)
    {
        if (!Services.Store.HasKey(key))
            return;
        AnalyticsEventLogger.LogButtonPress(key + "_setting_button");
        Services.Store.SetInt(key, SettingToBool(key) ? 0 : 1);
        Apply(key);
        Log.Info($"ToggleObject {key}");
    }

    public void ToggleSettingFunction(string key, bool on)
    {
        switch (key)
        {
            case Music: ToggleMusic(on); break;
            case Sound: Stage.Audio.Volume = on ? 1 : 0; break;
            case Connectivity: ToggleConnectivity(); break;
            case SlowSpeech: sm.ToggleSlowSpeechSpeed(on); break;
            case GameTime: break; // The time panel reads the stored value itself.
            case GameSuggestion: gm.gsm.gameSuggestionManager.SetShown(on); break;
            case ScreenTimeout: Services.Platform.KeepScreenAwake(!on); break;
            case ChildLock: gm.ppm.isChildLockEnabled = on; break;
            default: Log.Info($"No such setting found: {key}"); break;
        }
    }

    /// <summary>Registers something else that has to fall silent when the music is switched off.</summary>
    public void AddMusicDisableFunction(Action stop) => musicDisableFunctions.Add(stop);

    public void RemoveMusicDisableFunction(Action stop) => musicDisableFunctions.Remove(stop);

    protected override void Awake()
    {
        gm.rcm.onConfigInitialized.Add(SetRemoteConfigInitialized);
        Services.Store.SaveOnce(() =>
        {
            foreach (string key in keys.Where(key => !Services.Store.HasKey(key)))
            {
                Log.Info($"setting wasnt found: {key}");
                Services.Store.SetInt(key, key is SlowSpeech or ChildLock ? 0 : 1);
            }
        });
        foreach (string key in keys)
            Apply(key);
        areSettingsInitiated = true;
    }

    void SetRemoteConfigInitialized() => isRemoteConfigInitialized = true;

    void Apply(string key)
    {
        ToggleSettingFunction(key, SettingToBool(key));
        rows.GetValueOrDefault(key)?.SetEnabled(SettingToBool(key));
    }

    void ToggleMusic(bool on)
    {
        if (!on)
        {
            sm.PauseMusic();
            musicDisableFunctions.ToList().ForEach(stop => stop());
            return;
        }

        sm.ResumeMusic();

        // The menu's soundtrack may have changed while the music was off.
        if (areSettingsInitiated && !gm.isInGame)
            sm.PlayMenuSoundtrack();
    }

    /// <summary>A desktop has no wireless-settings screen that an app can open, so the parent is told where to look.</summary>
    void ToggleConnectivity()
    {
        if (!areSettingsInitiated)
            return;
        AnalyticsEventLogger.LogButtonPress("internet_setting_button");
        Log.Info("toggle connectivity error: the wireless settings are unavailable on this system");
        Toast.Say("Settings_connectivity", "SettingsConnectivityHint");
    }
}
