namespace Kuvo.Games;

/// <summary>The language's alphabet in three rows along the bottom of the screen. The real keyboard presses the same keys.</summary>
public sealed class LetterKeyboard : Component, IKeyHandler
{
    public const float Top = -12;
    const float Width = 340, RowPitch = 27.5f, Gap = 2.6f, Lip = 1, EditKeyPitch = 36;
    const int Rows = 3;

    readonly Dictionary<string, KeyboardKey> keys = [];

    public IReadOnlyDictionary<string, KeyboardKey> Letters => keys;

    /// <summary>Absent, like <see cref="Enter"/>, on a keyboard of letters only.</summary>
    public KeyboardKey? BackSpace { get; private set; }

    public KeyboardKey? Enter { get; private set; }

    public static LetterKeyboard Build(Node parent, Action<string> onLetter) => Build(parent, onLetter, Width);

    /// <summary>A keyboard with a delete key and an Enter key at its right.</summary>
    public static LetterKeyboard Build(Node parent, Action<string> onLetter, Action onBackSpace, Action onEnter)
    {
        var keyboard = Build(parent, onLetter, Width - EditKeyPitch);
        keyboard.BackSpace = keyboard.EditKey("backspace", Palette.Orange, row: 0, rows: 1, onBackSpace);
        keyboard.Enter = keyboard.EditKey("check", Palette.Green, row: 1, rows: 2, onEnter);
        return keyboard;
    }

    public void SetLettersUsable(bool usable)
    {
        foreach (var key in keys.Values)
            key.SetUsable(usable);
    }

    void IKeyHandler.OnText(string text)
    {
        foreach (char typed in text.ToUpperInvariant())
            keys.GetValueOrDefault($"{typed}")?.Strike();
    }

    void IKeyHandler.OnKey(KeyCode key) => (key switch { KeyCode.Enter => Enter, KeyCode.Backspace or KeyCode.Delete => BackSpace, _ => null })?.Strike();

    static LetterKeyboard Build(Node parent, Action<string> onLetter, float lettersWidth)
    {
        var keyboard = parent.Child("Keyboard").At(0, Top).Add<LetterKeyboard>();

        // The tray keeps white keys apart from a pale backdrop.
        keyboard.Node.Plate(Width + (2 * Gap), (Rows * RowPitch) + (2 * Gap), Palette.Ink.Faded(0.16f), radius: 8).At(0, (-Rows * RowPitch / 2) - 0.7f);
        string[] alphabet = GameScript.Alphabet.Text("order").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int columns = (alphabet.Length + Rows - 1) / Rows;
        float pitch = lettersWidth / columns;
        foreach (var (row, letters) in alphabet.Chunk(columns).Index())
        {
            float left = (lettersWidth - Width - (pitch * (letters.Length - 1))) / 2;
            foreach (var (column, letter) in letters.Index())
            {
                var tile = LetterTile.Build(keyboard.Node, letter, pitch - Gap, RowPitch - Gap - Lip).Named(letter);
                keyboard.keys[letter] = AsKey(tile.At(left + (column * pitch), -(row + 0.5f) * RowPitch), () => onLetter(letter));
            }
        }

        return keyboard;
    }

    // A key reaches half-way to its neighbours, so that no press is lost between them.
    static KeyboardKey AsKey(Node card, Action press) =>
        card.With(new BoxCollider { Size = card.Size + new Vector2(Gap, Gap + Lip) }).With(new KeyboardKey()).OnPress(press).Get<KeyboardKey>();

    KeyboardKey EditKey(string icon, Color color, int row, int rows, Action press)
    {
        var card = Node.Card(EditKeyPitch - Gap, (rows * RowPitch) - Gap - Lip, color).Named(icon).At((Width - EditKeyPitch) / 2, -(row + (rows / 2f)) * RowPitch);
        card.Picture(Art.Icon(icon), 22);
        return AsKey(card, press);
    }
}
