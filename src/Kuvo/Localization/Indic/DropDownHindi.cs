namespace Kuvo.Localization;

/// <summary>Shows a Hindi replacer's text on another label as well.</summary>
public sealed class DropDownHindi : Component
{
    public required Label Hinditext;
    public required CharReplacerHindi _HindiDropdown;

    public void GetHindiText() => (Hinditext.Text, Hinditext.DisplayText) = (_HindiDropdown.OriginalText, _HindiDropdown.Convertedvalue);
}
