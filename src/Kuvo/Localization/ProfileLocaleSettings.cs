namespace Kuvo.Localization;

/// <summary>An edition's child profiles, accounts and usage data.</summary>
public sealed class ProfileLocaleSettings
{
    public IReadOnlyList<Sprite?> profileAvatars = [];
    public IReadOnlyList<Sprite?> statsPreviewImages = [];
    public Sprite? statsViewContentPlaceHolder;
    public string awsApiGatewayUrl = "";
    public bool hasPlayerProfiles;
    public bool hasDataCollectionEnabled;

    /// <summary>Changes while the app runs, in memory only.</summary>
    public bool hasAWSAuthenticationEnabled;
}
