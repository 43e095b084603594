using System.Text.Json;
using static Kuvo.RemoteConfigKeys;

namespace Kuvo;

/// <summary>Remote values by key, over local defaults. Every fetch ends in <see cref="onConfigLoaded"/>, also one that fails.</summary>
public sealed class RemoteConfigManager : AppComponent
{
    const string LOGGER_PREFIX = "REMOTECONFIG ";

    static readonly TimeSpan CacheExpiry = TimeSpan.FromHours(12);

    public readonly Signal onConfigLoaded = new(), onConfigInitialized = new();
    public required ServicesInitializer servicesInitializer;

    readonly Dictionary<RemoteConfigKeys, string> defaults = [];
    IReadOnlyDictionary<string, string> active = new Dictionary<string, string>();

    public bool AreValuesLoaded { get; private set; }

    public static RemoteConfigManager Build(Node main) =>
        main.Child("RemoteConfig").With(new CrashReportStarter()).Add(new RemoteConfigManager { servicesInitializer = gm.Node.Add<ServicesInitializer>() });

    public static ConfigValue GetValue(RemoteConfigKeys key) => new(gm.rcm.active.GetValueOrDefault(key.ToString()) ?? gm.rcm.defaults.GetValueOrDefault(key, ""));

    /// <summary>Calls a component's method after every fetch, and at once when values are already loaded.</summary>
    public void WhenLoaded(Action listener)
    {
        onConfigLoaded.Add(listener);
        if (AreValuesLoaded)
            listener();
    }

    public async Task FetchRemoteConfigAsync()
    {
        IReadOnlyDictionary<string, string>? fetched = null;
        try
        {
            fetched = await RemoteConfigSource.FetchAsync(CacheExpiry);
            Log.Info($"{LOGGER_PREFIX}The fetch succeeded, with {fetched.Count} values.");
        }
        catch (OperationCanceledException)
        {
            Log.Error($"{LOGGER_PREFIX}The fetch was cancelled.");
        }
        catch (Exception error) when (error.IsFileError() || error is HttpRequestException or JsonException)
        {
            // Without an address or a file the defaults hold, as they are meant to: nothing for a person to read.
            (error is FileNotFoundException ? (Action<string>)Log.Info : Log.Error)($"{LOGGER_PREFIX}The fetch failed: {error.Message}");
        }

        OnFetchComplete(fetched);
    }

    /// <summary>Makes fetched values current, announces them, and stores those that the next start needs before any answer.</summary>
    public void Activate(IReadOnlyDictionary<string, string> fetched)
    {
        active = fetched;
        onConfigLoaded.Raise();
        AreValuesLoaded = true;
        Services.Store.SaveOnce(() =>
        {
            SetStoredSettingsValue(show_kuvo_christmas_hat);
            SetStoredSettingsValue(show_winter_bg_2022);
        });
    }

    protected override void Start()
    {
        servicesInitializer.onInitialized.Add(InitializeRemoteConfig);
        Log.Info($"{LOGGER_PREFIX}Waiting for the service.");
    }

    static void SetStoredSettingsValue(RemoteConfigKeys key) => Services.Store.SetString(key.ToString(), GetValue(key).StringValue);

    void InitializeRemoteConfig()
    {
        Log.Info($"{LOGGER_PREFIX}Initialising.");
        foreach (var key in new[] { update_button_version_android, update_message_version_android, update_button_version_ios, update_message_version_ios })
            defaults[key] = KuvoApp.Version;
        defaults[show_christmas_stuff] = defaults[is_sock_matching_christmas] = bool.FalseString;
        AddDefaultBooleanFromStoredSettings(show_kuvo_christmas_hat);
        AddDefaultBooleanFromStoredSettings(show_winter_bg_2022);
        AddDefaultBooleanFromStoredSettings(use_winter_soundtrack_2022);
        Log.Info($"{LOGGER_PREFIX}Fetching the data.");
        onConfigInitialized.Raise();
        FetchRemoteConfigAsync().Forget();
    }

    void AddDefaultBooleanFromStoredSettings(RemoteConfigKeys key) =>
        defaults[key] = new ConfigValue(Services.Store.GetString(key.ToString())).BooleanValue ? bool.TrueString : bool.FalseString;

    /// <summary>After a failed fetch the values stay as they were.</summary>
    void OnFetchComplete(IReadOnlyDictionary<string, string>? fetched) => MainThreadQueue.wkr.AddJob(() => Activate(fetched ?? active));
}
