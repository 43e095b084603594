namespace Kuvo;

public enum RemoteConfigKeys
{
    update_button_version_android,
    update_message_version_android,
    update_button_version_ios,
    update_message_version_ios,
    show_kuvo_christmas_hat,
    show_winter_bg,
    use_winter_soundtrack,
    show_christmas_stuff,
    show_menu_update_overlay_for_products,
    show_settings_survey_button,
    is_sock_matching_christmas,
    show_winter_bg_2022,
    use_winter_soundtrack_2022,
    is_rebus_game_christmas,
    show_winter_bg_2023,
    use_winter_soundtrack_2023,
}

/// <summary>A remote value, seen as text or as a switch.</summary>
public readonly record struct ConfigValue(string StringValue)
{
    public bool BooleanValue => StringValue.ToLowerInvariant() is "true" or "1";
}

/// <summary>Remote values by key.</summary>
public sealed class RemoteConfigManager : AppComponent
{
    public readonly Signal onConfigLoaded = new();

    readonly Dictionary<string, string> values = [];

    public bool AreValuesLoaded { get; private set; }

    public static RemoteConfigManager Build(Node main) => main.Child("RemoteConfig").Add<RemoteConfigManager>();

    public static ConfigValue GetValue(RemoteConfigKeys key) => new(gm.rcm.values.GetValueOrDefault(key.ToString(), ""));

    /// <summary>Calls a component's method after every fetch, and at once when values are already loaded.</summary>
    public void WhenLoaded(Action listener)
    {
        onConfigLoaded.Add(listener);
        if (AreValuesLoaded)
            listener();
    }

    /// <summary>Makes fetched values current and announces them.</summary>
    public void Activate(IReadOnlyDictionary<string, string> fetched)
    {
        foreach (var (key, value) in fetched)
            values[key] = value;
        onConfigLoaded.Raise();
        AreValuesLoaded = true;
    }
}
