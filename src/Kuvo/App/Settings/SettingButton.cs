namespace Kuvo;

/// <summary>A row of the settings: a picture, a name, and a switch that shows the stored value.</summary>
public sealed class SettingButton(Animator face) : Component
{
    const string Toggle = "Toggle";

    public bool IsOn => face.GetBool(Toggle);

    public const float Width = 290;

    public static SettingButton Build(Node list, string key, string picture)
    {
        var row = list.Card(Width, 52, Palette.Cream, radius: 18).Named(key);
        row.Picture(Art.Emoji(picture), 34).At(Edge.Left, 30, 0);
        row.MenuText("Settings_" + key, Dialog.BodySize, align: Align.Left).At(-8, 0).Sized(154, 48);
        var track = row.Plate(56, 32, Palette.Slate).At(Edge.Right, -40, 0);
        return row.Add(new SettingButton(track.DressAsSwitch(animator => animator.GetBool(Toggle))));
    }

    public void SetEnabled(bool on) => face.SetBool(Toggle, on);
}
