namespace Kuvo;

/// <summary>The controls of the parents' screens, in screen units. All of them work with the keyboard.</summary>
public static class Forms
{
    /// <summary>Faces dark enough for white text.</summary>
    public static readonly Color Primary = 0xFF1F7F3C, Secondary = 0xFF59628A, Danger = 0xFFC23A2F;

    /// <summary>A pill with a menu text; bind it with <see cref="Parts.OnTap"/>.</summary>
    public static Node TextButton(this Node parent, string key, float width, Color? color = null, float height = 46) =>
        parent.Card(width, height, color ?? Primary, Panel.Round).Named(key).With(pill => pill.MenuText(key, 18, Palette.White).Filling(16, 2));

    /// <summary>The busy spinner of the parents' screens, turning for as long as it is shown.</summary>
    public static Node Spinner(this Node parent, float size) =>
        parent.Picture(Art.Get("profiles/buttons/spinner"), size).Playing(new Motion().Turn((0, 0), (1, -360, Ease.Linear)).Looping());

    /// <summary>An on/off switch.</summary>
    public static Toggle Switch(this Node parent, bool isOn = false)
    {
        var track = parent.Plate(60, 34, Palette.CardLip).Named("Switch");
        var toggle = track.Add(new Toggle { IsOn = isOn });
        toggle.Pressed.Add(MainGameManager.PlayClick);
        track.DressAsSwitch(_ => toggle.IsOn);
        return toggle;
    }

    /// <summary>Gives a plate the knob and colour of a switch that follows the condition.</summary>
    public static Animator DressAsSwitch(this Node track, Func<Animator, bool> isOn)
    {
        float travel = (track.Size.X - track.Size.Y) / 2;
        var green = track.Plate(track.Size.X, track.Size.Y, Palette.Green);
        var knob = track.Plate(track.Size.Y - 8, track.Size.Y - 8, Palette.White);
        Motion To(float side, float seconds) => new Motion().Of(knob).X((seconds, side * travel)).Of(green).Alpha((seconds, Math.Max(0, side)));
        var animator = new Animator().Add("start", To(-1, 0)).Add("on", To(1, 0.15f)).Add("off", To(-1, 0.15f));
        return track.Add(animator.When(() => isOn(animator), "on").When(() => !isOn(animator), "off"));
    }

    /// <summary>A one-line text field, with a menu text as its hint.</summary>
    public static InputField TextField(this Node parent, string hintKey, float width, bool masked = false, int maxLength = 256, Func<char, bool>? accepts = null) =>
        Field(parent, hintKey, width, room => room.MenuText(hintKey, 18, Secondary, Align.Left, bold: false), masked, maxLength, accepts);

    /// <summary>A one-line text field with a hint that is not translated, for the testers' screens.</summary>
    public static InputField PlainTextField(this Node parent, string hint, float width, bool masked = false) =>
        Field(parent, hint, width, room => room.Text(hint, 18, Secondary, Align.Left, bold: false), masked, maxLength: 256, accepts: null);

    static InputField Field(Node parent, string name, float width, Func<Node, Node> hint, bool masked, int maxLength, Func<char, bool>? accepts)
    {
        var box = parent.Plate(width, 44, 0xFFEEF2F8, radius: 14).Named(name);
        var room = box.Child("Room").Filling(12, 2).Clipped();
        return box.Add(new InputField
        {
            Placeholder = hint(room).Filling(2),
            Label = room.Text("", 18, bold: false).Get<Label>(),
            IsMasked = masked,
            MaxLength = maxLength,
            Accepts = accepts,
        });
    }
}
