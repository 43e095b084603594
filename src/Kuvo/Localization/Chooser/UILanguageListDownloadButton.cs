/*
 * Builds a row with two separate actions: the card makes the language current and has the selector
 * announce it, while the download button fetches the row's language without choosing it.
 */
namespace Kuvo.Localization;

/// <summary>A row of the language list: the language in its own script and in English, and a button that downloads all of it.</summary>
public sealed class UILanguageListDownloadButton : Component
{
    const float Width = 278, Height = 68;

    public required string language;
    public required UILanguageAssetsDownloadButton btn;
    public required Node chosenMark;

    public static void Build(Node list, AppLocaleLanguageSettings language, UILanguageSelector selector)
    {
        var row = list.Child("Row").Sized(Width, Height);
        var card = row.Card(Width, Height, Palette.Cream).Named(language.name).OnTap(() =>
        {
            // Applied first, because listeners to the selector's signals read CurrentLanguage.
            LocalizationManager.Instance.ApplyLanguage(language.name);
            selector.OnChangeLanguage();
        }, silent: true);
        card.Text(language.ownName, 24, align: Align.Left).At(2, 11).Sized(160, 34);
        card.Text(language.name, 14, Forms.Secondary, Align.Left, bold: false).At(2, -17).Sized(160, 20);
        var mark = card.Plate(36, 36, Palette.White).At(Edge.Left, 30, 1).Plate(36, 36, Palette.Green);
        mark.Picture(Art.Icon("check"), 24);
        var button = UILanguageAssetsDownloadButton.Build(row, 48);
        button.Node.At(Edge.Right, -34, 2);
        row.Add(new UILanguageListDownloadButton { language = language.name, btn = button, chosenMark = mark });
    }

    /// <summary>
    /// The mark is set only when the row is enabled, not when the language changes.
    /// </summary>
    protected override void OnEnable() => chosenMark.SetShown(language == LocalizationManager.CurrentLanguage);

    /// <summary>
    /// The code ties the button to this row's language: without it a Tamil row under Hindi would
    /// ask for items that carry both labels.
    /// </summary>
    protected override void Start() => btn.Init([language], productId: null, LocalizationManager.Instance.GetLanguageCode(language));
}
