namespace Kuvo;

/// <summary>The pieces that every screen is made of. Each makes a child of the node it is called on and returns it.</summary>
public static class Parts
{
    /// <summary>What a backdrop covers, in world units: every shape of window.</summary>
    public static readonly Vector2 BackdropSize = new(500, 264);

    const float CornerShare = 0.2f, LipShare = 0.06f, IconShare = 0.62f;

    public static Node Backdrop(this Node parent, Sprite? picture) =>
        parent.Picture(picture, BackdropSize.X, BackdropSize.Y).Named("Backdrop").On(Layer.Backdrop);

    /// <summary>A picture fitted into a box, which is square unless a height is given.</summary>
    public static Node Picture(this Node parent, Sprite? sprite, float width, float? height = null) =>
        parent.Child(sprite?.Name ?? "Picture").Sized(width, height ?? width).With(new SpriteRenderer { Sprite = sprite });

    public static Node Tinted(this Node node, Color color) => node.With(n => n.Get<Visual>().Color = color);

    /// <summary>A text, in ink unless a colour is given; give it a size and it wraps and shrinks to fit.</summary>
    public static Node Text(this Node parent, string text, float fontSize, Color? color = null, Align align = Align.Centre, bool bold = true)
    {
        var node = parent.Child("Text").With(new Label { Text = text, FontSize = fontSize, Color = color ?? Palette.Ink, Align = align, Bold = bold });
        return LanguageReplacer.IsNeeded ? node.With(new LanguageReplacer()) : node;
    }

    /// <summary>A <see cref="Text"/> from the table of menu texts.</summary>
    public static Node MenuText(this Node parent, string key, float fontSize, Color? color = null, Align align = Align.Centre, bool bold = true) =>
        parent.Text("", fontSize, color, align, bold).Named(key).With(new I18nTextTranslator { TextId = key });

    /// <summary>A flat rounded plate: something to look at.</summary>
    public static Node Plate(this Node parent, float width, float height, Color color, float radius = Panel.Round) =>
        parent.Child("Plate").Sized(width, height).With(new Panel { Color = color, Radius = radius });

    /// <summary>A card with a lip beneath it: something to touch. White unless a colour is given.</summary>
    public static Node Card(this Node parent, float width, float height, Color? color = null, float? radius = null)
    {
        var (face, side) = (color ?? Palette.White, Math.Min(width, height));
        return parent.Child("Card").Sized(width, height)
            .With(new Panel { Color = face, Radius = radius ?? (side * CornerShare), Lip = Math.Min(side * LipShare, 6), LipColor = Palette.LipOf(face) });
    }

    /// <summary>A round card with a white <see cref="Art.Icon"/>; bind it with <see cref="OnTap"/>.</summary>
    public static Node RoundButton(this Node parent, string icon, Color color, float size) =>
        parent.Card(size, size, color, Panel.Round).Named(icon).With(button => button.Picture(Art.Icon(icon), size * IconShare).Named("Icon"));

    /// <summary>Makes the node a button that squashes and clicks under a finger, and acts when it is lifted.</summary>
    public static Node OnTap(this Node node, Action action, bool silent = false)
    {
        var button = node.Find<Button>() ?? node.Add<Button>();
        if (!silent)
            button.Pressed.Add(MainGameManager.PlayClick);
        button.Clicked.Add(action);
        return node;
    }

    /// <summary>Makes the node a button that acts as the finger lands, as a game's answers do; the game makes the sound.</summary>
    public static Node OnPress(this Node node, Action action) => node.With(n => (n.Find<Button>() ?? n.Add<Button>()).Pressed.Add(action));

    public static Node Row(this Node parent, float spacing, float padding = 0) =>
        parent.Child("Row").With(new Layout(Axis.Horizontal) { Spacing = spacing, Padding = padding });

    /// <summary>A column; with several lanes, a grid filled row by row.</summary>
    public static Node Column(this Node parent, float spacing, float padding = 0, int lanes = 1) =>
        parent.Child("Column").With(new Layout(Axis.Vertical) { Spacing = spacing, Padding = padding, Lanes = lanes });

    /// <summary>Makes so many children from their index.</summary>
    public static List<T> Fill<T>(this Node parent, int count, Func<Node, int, T> make) => [.. Enumerable.Range(0, count).Select(index => make(parent, index))];

    /// <summary>Turns the node into a scrolling list; add the items to its <see cref="ScrollView.Content"/>.</summary>
    public static ScrollView Scrolling(this Node view, Axis axis, float spacing, float padding = 0, int lanes = 1, bool centred = false)
    {
        var content = view.Child("Content").With(new Layout(axis) { Spacing = spacing, Padding = padding, Lanes = lanes });
        content.Stretch = axis == Axis.Horizontal ? Vector2.UnitY : Vector2.UnitX;
        return view.Add(new ScrollView(axis, content) { CentresContent = centred });
    }

    /// <summary>A node that covers the view in screen units (800 by 450 at 16:9); call it on a scene's root.</summary>
    public static Node Canvas(this Node scene, Layer layer, int order = 0) => scene.Child("Canvas").On(layer, order).With(new ScreenCanvas());

    /// <summary>A colour over the whole of its parent.</summary>
    public static Node Wash(this Node parent, Color color) => parent.Child("Wash").Filling(-1, -1).With(new Panel { Color = color });
}
