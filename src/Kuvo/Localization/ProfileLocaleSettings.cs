/*
 * Groups what one edition shows and permits for child profiles. WithProfiles builds the record for
 * an edition that has them, taking the service address from the deployment and the languages from
 * HomeLanguages; a record made directly starts with empty lists and its flags off.
 */
namespace Kuvo.Localization;

/// <summary>An edition's child profiles, accounts and usage data.</summary>
public sealed class ProfileLocaleSettings
{
    public IReadOnlyList<Sprite?> profileAvatars = [];
    public IReadOnlyList<Sprite?> statsPreviewImages = [];
    public Sprite? statsViewContentPlaceHolder;
    public Language[] profileLanguages = [];
    /// <summary>
    /// WithProfiles strips trailing slashes; the value stays empty when the deployment sets no
    /// address.
    /// </summary>
    public string awsApiGatewayUrl = "";
    public bool hasPlayerProfiles;
    public bool hasDataCollectionEnabled;

    /// <summary>Changes while the app runs, in memory only.</summary>
    public bool hasAWSAuthenticationEnabled;

    /// <summary>The record of an edition that has profiles.</summary>
    public static ProfileLocaleSettings WithProfiles(AppLocale edition, bool hasDataCollectionEnabled) => new()
    {
        hasPlayerProfiles = true,
        hasDataCollectionEnabled = hasDataCollectionEnabled,
        profileAvatars = Avatars.All,
        statsPreviewImages = ProfileTutorial.Pictures,
        statsViewContentPlaceHolder = Art.Get("profiles/tutorial/empty"),
        awsApiGatewayUrl = Services.Deployment[AWSApiGateway.AddressSetting].TrimEnd('/'),
        profileLanguages = [.. HomeLanguages(edition), Language.English, Language.Other],
    };

    /// <summary>
    /// An edition without an entry gets no home language. In the final list Estonian yields
    /// Estonian, Russian, English and Other, an unlisted edition just English and Other.
    /// </summary>
    static Language[] HomeLanguages(AppLocale edition) => edition switch
    {
        AppLocale.Estonian => [Language.Estonian, Language.Russian],
        AppLocale.Ukraine => [Language.Ukrainian],
        AppLocale.Sweden => [Language.Swedish, Language.Finnish],
        AppLocale.Denmark => [Language.Danish],
        AppLocale.Latvia => [Language.Latvian, Language.Russian],
        AppLocale.Lithuania => [Language.Lithuanian, Language.Polish],
        AppLocale.Poland => [Language.Polish],
        _ => [],
    };
}
