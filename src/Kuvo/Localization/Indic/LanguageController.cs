namespace Kuvo.Localization;

/// <summary>A language choice that outlives scene changes, as part of the main scene.</summary>
public sealed class LanguageController : Component
{
    public AppLocaleLanguage Language;
    public bool ChangeLanguage;

    /// <summary>The one created last.</summary>
    public static LanguageController? instance => AppScope.Find<LanguageController>();

    protected override void Awake() => AppScope.Provide(this);
}
