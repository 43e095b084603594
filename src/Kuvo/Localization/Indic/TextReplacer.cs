namespace Kuvo.Localization;

/// <summary>
/// Shows the text of the label, input field or drop-down on its node in converted form.
/// The element keeps its Unicode text, which is what games compare and speak.
/// </summary>
public abstract class TextReplacer : AppComponent
{
    protected Label? _Text;
    protected InputField? _InputField;
    protected Dropdown? _DropDown;

    /// <summary>The label that draws the element's text.</summary>
    protected Label? Shown => _Text ?? _InputField?.Label ?? _DropDown?.Caption;

    protected string SourceText => Shown?.Text ?? "";

    protected void FindElements()
    {
        _Text ??= Node.Find<Label>();
        _InputField ??= Node.Find<InputField>();
        _DropDown ??= Node.Find<Dropdown>();
    }
}
