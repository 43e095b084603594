namespace Kuvo;

/// <summary>A side button of the menu, shown and hidden with its group.</summary>
public interface IToggleableButton
{
    /// <summary>The turn, 0 or 1, on which the button shows.</summary>
    int GetButtonMenuAppearFrequency();

    void ToggleButton(bool show);
}
