namespace Kuvo.Localization;

/// <summary>The Indian edition's list of languages.</summary>
public sealed class UILanguageSelector : AppComponent
{
    /// <summary>Raise it to show the list.</summary>
    public static Signal open => AppScope.Shared<Events>().Open;

    sealed class Events
    {
        public Signal Open { get; } = new();
    }
}
