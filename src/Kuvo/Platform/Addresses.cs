namespace Kuvo;

/// <summary>The web pages that the app can lead to. Each is empty until a deployment sets it, and whatever leads there stays hidden.</summary>
public static class Addresses
{
    public static string Store => Find("storeUrl", "SettingsStoreLinkAndroid");

    public static string Credits => Find("creditsUrl", "SettingsCreditsLink");

    public static string Homepage => Find("homepageUrl", "SettingsContactLink");

    public static string PrivacyPolicy => Find("privacyPolicyUrl", "SettingsPrivacyPolicyLink");

    public static string TermsOfUse => Find("termsOfUseUrl", "SettingsTermsOfUseLink");

    public static string Printables => Find("printablesUrl", "MenuPrintablesLink");

    public static string Shop => Find("shopUrl");

    /// <summary>The maker's page on a social network, as a link that the network's own app takes over.</summary>
    public static string SocialApp => Find("socialAppUrl");

    public static string SocialWeb => Find("socialWebUrl");

    /// <summary>The survey of the settings and the what's-new board.</summary>
    public static string ExternalSurvey => Find("externalSurveyUrl");

    public static string MenuSurvey => Find("menuSurveyUrl");

    public static string MascotSurvey => Find("mascotSurveyUrl");

    /// <summary>The deployment's setting, else the edition's own menu text; only a web address counts.</summary>
    static string Find(string setting, string menuTextKey = "") =>
        new[] { Services.Deployment[setting], I18n.Fields.GetValueOrDefault(menuTextKey) }.FirstOrDefault(address => Services.WebAddress(address) is not null) ?? "";
}
