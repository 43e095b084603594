namespace Kuvo.Games;

/// <summary>One key of the <see cref="LetterKeyboard"/>; its node is named after its letter.</summary>
public sealed class KeyboardKey : Button
{
    const float DisabledAlpha = 0.45f, StruckScale = 0.82f;

    public Color Color
    {
        get => Node.Get<Panel>().Color;
        set => LetterTile.Paint(Node, value);
    }

    /// <summary>Turns the key on or off; one that is off looks faded.</summary>
    public void SetUsable(bool usable) => (Interactable, Node.Alpha) = (usable, usable ? 1 : DisabledAlpha);

    /// <summary>Presses the key for its twin on the real keyboard.</summary>
    public void Strike()
    {
        if (!Interactable)
            return;
        Node.Squash = StruckScale;
        Pressed.Raise();
    }
}
