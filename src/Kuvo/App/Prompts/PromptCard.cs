namespace Kuvo;

/// <summary>The dialog that all prompts share: a picture, a title and a few lines for a parent, over a row of buttons.</summary>
public static class PromptCard
{
    /// <summary>Over the settings, which open some of the prompts.</summary>
    const int Order = 20;

    public static Dialog Build(Node scene, string name, Sprite? picture, string titleKey, string textKey)
    {
        var view = Dialog.Build(scene, name, 600, 310, order: Order);
        view.Card.Plate(164, 164, Palette.Cream).At(-190, 42).Picture(picture, 112)
            .Playing(new Motion().Turn((0, 0), (0.2f, 6), (0.45f, -5), (0.7f, 0)).Lasting(10).Looping());
        view.Card.MenuText(titleKey, Dialog.TitleSize, align: Align.Left).At(88, 102).Sized(344, 44);
        view.Card.MenuText(textKey, Dialog.BodySize, align: Align.Left, bold: false).At(92, 18).Sized(352, 118);
        return view;
    }

    public static Node ButtonRow(this Dialog view) => view.Card.Row(16).At(0, -98);

    public static Node PromptButton(this Node row, string key, Color? color = null) => row.TextButton(key, 240, color, height: 54);
}
