/*
 * Names the remote values and reads them as switches; RemoteConfigManager looks values up by the
 * member's name as text, so renaming a member breaks the match with fetched and stored values.
 */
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
    /// <summary>
    /// Lowering the case lets the stored "True" count as on; empty text is off.
    /// </summary>
    public bool BooleanValue => StringValue.ToLowerInvariant() is "true" or "1";
}
