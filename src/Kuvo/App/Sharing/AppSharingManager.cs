namespace Kuvo;

/// <summary>Sharing the app, which opens the gift game.</summary>
public sealed class AppSharingManager
{
    public static AppSharingManager Instance => AppScope.Shared<AppSharingManager>();

    public bool IsPanelOpen { get; private set; }

    public static bool IsSecretGameOpen() => Services.Store.GetInt("Shared") == 1;

    public void ToggleSharePanel(bool show) => IsPanelOpen = show;
}
