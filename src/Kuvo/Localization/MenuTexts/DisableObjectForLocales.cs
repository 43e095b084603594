namespace Kuvo.Localization;

/// <summary>Keeps its node hidden in the listed editions.</summary>
public sealed class DisableObjectForLocales : AppComponent
{
    public AppLocale[] locales = [];

    protected override void OnEnable()
    {
        if (locales.Contains(gm.appSettings.appLocale))
            Node.Hide();
    }
}
