/*
 * Lays out the settings panel and connects its controls to the rest of the class. Build makes the
 * dialog and the component, then BuildSwitches fills the rows dictionary through which stored
 * values reach the switches, and BuildLinks adds the buttons beneath. Edition, addresses and
 * profile settings are read once, while building, to decide what is shown.
 */
namespace Kuvo;

// The panel: the switches in two columns, and beneath them whichever links the edition and the deployment have.
public sealed partial class Settings
{
    /// <summary>
    /// The width comes to 2 * 290 + 40 = 620, so it follows the width of a row.
    /// </summary>
    const float Gap = 10, PanelWidth = (2 * SettingButton.Width) + 40;
    const int LinkLanes = 4;
    const float LinkWidth = 136;

    /// <summary>The picture of each row, in the order of <see cref="keys"/>.</summary>
    static readonly string[] Pictures =
        ["musical-notes", "speaker-high-volume", "globe-with-meridians", "turtle", "stopwatch", "light-bulb", "crescent-moon", "locked"];

    static AppLocale Edition => gm.appSettings.appLocale;

    public static Settings Build(Node main)
    {
        // Narrow enough that the close button stays clear of the settings button in the corner.
        var panel = Dialog.Build(main, "SettingsPanel", PanelWidth, 404);
        // The component sits on a node of its own and not on the panel's, which TriggerSettings
        // shows and hides.
        var settings = main.Child("SettingsScreen").Add(new Settings { panel = panel });
        panel.Card.MenuText("SettingsTitle", Dialog.TitleSize).At(0, 172).Sized(380, 44);
        panel.Card.Text($"Kuvo {KuvoApp.Version}", 13, Forms.Secondary, Align.Left, bold: false).At((-PanelWidth / 2) + 88, 172).Sized(110, 24);
        var list = panel.Card.Child("List").At(0, -22).Sized(PanelWidth - 20, 340).Scrolling(Axis.Vertical, spacing: 14, padding: 4, centred: true).Content;
        settings.BuildSwitches(list.Column(Gap - 2, lanes: 2));
        settings.BuildLinks(list.Column(Gap + 2, padding: 4));
        panel.WithCloseButton(settings.Close);
        if (Edition is AppLocale.Hindi or AppLocale.Ukraine)
            gm.settingsButton.Get<SpriteRenderer>().Sprite = Art.Get("settings/icons/button-blue");
        return settings;
    }

    void Close()
    {
        // TriggerSettings flips the panel, so without this check closing a panel that is already
        // shut would open it.
        if (panel.IsOpen)
            TriggerSettings();
    }

    void BuildSwitches(Node grid)
    {
        // Zip pairs by position and stops at the shorter list: a key added without a picture would
        // get no row, and a changed order would give rows the wrong pictures.
        foreach (var (key, picture) in keys.Zip(Pictures))
            (rows[key] = SettingButton.Build(grid, key, picture)).Node.OnTap(() => ToggleSetting(key));
        // Hides just the row; Awake still applies the stored child-lock value in these editions.
        rows[ChildLock].Node.SetShown(Edition is not (AppLocale.Poland or AppLocale.Hindi) && gm.appSettings.profileLocaleSettings.hasPlayerProfiles);
    }

    void BuildLinks(Node grid)
    {
        bool hasShop = Edition is AppLocale.Estonian or AppLocale.IndianEnglish;
        Link("SettingsLanguage", Edition == AppLocale.Hindi, OnChooseLanguage, Forms.Primary);
        Link("ShareButton", true, Share, Forms.Primary);
        Link("SettingsPrintables", MenuPrintablesButton.IsOffered, ShowPrintablesPopup);
        Link("SettingsRate", Addresses.Store.Length > 0, Rate);
        // The address tested here has to match the one that Contact opens. The calls after Picture
        // act on the envelope, so the last SetShown hides that picture and not the link.
        Link("SettingsContact", (gm.appSettings.IsEstonian ? Addresses.SocialWeb : Addresses.Homepage).Length > 0, Contact)
            .Picture(Art.Emoji("envelope"), 26).Named("ContactUs").At(Edge.TopLeft, 10, -6).Turned(12).SetShown(!hasShop);
        Page("SettingsHomepage", Addresses.Homepage);
        Page("SettingsShop", hasShop ? Addresses.Shop : "");
        Page("SettingsSurvey", Addresses.ExternalSurvey);
        Page("SettingsPrivacyPolicy", Addresses.PrivacyPolicy);
        Page("SettingsTermsOfUse", Addresses.TermsOfUse);
        Page("SettingsCredits", Addresses.Credits);
        // Runs after the links exist, because it counts the visible ones: six give 4 lanes, two
        // give 2. The share link is offered everywhere, so the count does not fall to 0.
        grid.Get<Layout>().Lanes = Math.Min(LinkLanes, grid.Children.Count(link => link.IsShown));

        void Page(string key, string address) => Link(key, address.Length > 0, () => Services.OpenUrl(address));

        // A link that is not offered is still created, but hidden.
        Node Link(string key, bool isOffered, Action open, Color? color = null) =>
            grid.TextButton(key, LinkWidth, color ?? Forms.Secondary, height: 50).OnTap(open).With(link => link.SetShown(isOffered));
    }
}
