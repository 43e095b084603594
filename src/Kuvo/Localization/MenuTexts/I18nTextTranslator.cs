namespace Kuvo.Localization;

/// <summary>Fills its node's label with a menu text before the first frame.</summary>
public sealed class I18nTextTranslator : Component
{
    public required string TextId;
    public bool isMenuFontAssetDisabled = true;

    protected override void Start()
    {
        if (Node.Find<Label>() is not { } label)
            return;
        label.Text = I18nStaticTextTranslator.Find(TextId) ?? label.Text;
        if (TextId != I18nStaticTextTranslator.IsoCodeKey && !isMenuFontAssetDisabled)
            label.Font = I18n.GetFont() ?? label.Font;
    }
}
