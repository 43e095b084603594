/*
 * Builds the drawing screen and wires its parts to the game manager, which holds the state they
 * share. Build makes the canvas first, then UIUtils, then the tools, because the later parts take
 * the earlier ones as targets. Taps on swatches and the eraser go to the manager, taps on tools
 * that open something go to UIUtils, and undo and clear go straight to the canvas. The picture
 * chooser is filled when it is first opened.
 */
namespace Kuvo.Games;

/// <summary>A large sheet, with the drawing tools above it and the picture's tools beside it.</summary>
sealed class DrawingScene : CreativeScene<DrawingGameManager>
{
    // The sheet leaves the bottom left corner to Kuvo, who flies in there to speak.
    const float SheetScale = 15.6f, ToolRow = 83, TileSize = 24.5f;
    const int TileSide = 320;

    /// <summary>
    /// White is missing on purpose to the code's logic: UIUtils takes a white pen for the eraser,
    /// so a white pen swatch would move the mark to the wrong tool.
    /// </summary>
    static readonly Color[] Colors =
        [Palette.Red, Palette.Orange, Palette.Yellow, 0xFF9BD84E, Palette.Green, 0xFF6FD0F6, Palette.Blue, Palette.Violet, 0xFFFF8FBF, 0xFFF3C79B, 0xFF96603A, CanvasPixels.Black];

    static readonly string[] BigImages = ["seaside", "village", "space"];
    static readonly string[] Stamps = ["balloon", "glowing-star", "red-heart", "sun-with-face", "rainbow", "tulip", "butterfly", "lady-beetle", "cat-face", "dog-face", "tropical-fish", "automobile"];

    protected override bool KuvoStays => false;

    protected override void Build(DrawingGameManager game)
    {
        Studio(game, musicY: -72);
        // The renderer has to be on the sheet before a picture is shown, as DrawableObject looks
        // it up on its own node.
        var sheet = Container.Card(256, 146, radius: 5).With(card => card.Get<Panel>().Lip = 2).At(2, -13).Child("Sheet").Scaled(SheetScale).With(new SpriteRenderer()).With(new BoxCollider());
        game.canvas = sheet.Add(new DrawableObject { MainController = game });
        var ui = game.UIController = Container.Add(new UIUtils
        {
            game = game,
            savePanel = Question.Build(Root, "save", "emoji/framed-picture"),
            askForPermission = Question.Build(Root, "permission", "emoji/open-file-folder"),
            askForPermissionInSettings = Question.Build(Root, "refused", "emoji/locked", acceptKey: "ok", cancelKey: "close"),
            gallery = SavedGallery.Build(Root, DrawingGameManager.Folder, game.Reopen),
        });
        // Set after construction, because the gallery is built inside the initializer of the very
        // object whose method it needs.
        ui.gallery.export = ui.AskForUserPermission;
        // The pen shares the sheet's node with the canvas component: it draws while the picked
        // node is its own. Both receive the pointer, and drawingOrFilling decides which one acts.
        BuildTools(game, ui, sheet.Add(new Drawable { canvas = game.canvas }));

        // The fields of ui filled from here on are read without null checks by LateUpdate and
        // ClosePanels, so they must be set before either runs.
        ui.pictures = Chooser(out var tiles);
        Tool("pictures", Palette.Orange, ToolColumn, 48, () => ui.OpenPanel(() => OpenPictures(game, tiles)));
        ui.saveButton = SaveTool(game, 12, ui.AskUserToSavePicture);
        ui.galleryButton = Tool("gallery", Palette.Violet, ToolColumn, -24, () => ui.OpenPanel(ui.gallery.Open)).WithFeedback();
    }

    /// <summary>A coloured picture as outlines of pure black, which the pen cannot cover.</summary>
    static Texture LinePicture(string name, int? side = null)
    {
        var picture = Texture.Of(Art.Get(name)!, side);
        foreach (ref var pixel in picture.Pixels)
        {
            const int DarkestFill = 96;
            // A pixel turns black if its alpha is above 127 and its brightest channel is below 96.
            // So an opaque (90, 40, 20) becomes outline, while (100, 0, 0) and anything mostly
            // transparent become white.
            pixel = pixel.Alpha > byte.MaxValue / 2 && Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)) < DarkestFill ? CanvasPixels.Black : Palette.White;
        }

        return picture;
    }

    static void OpenPictures(DrawingGameManager game, Node tiles)
    {
        // Tiles are made once and kept for later openings. They show small versions; the full-size
        // line picture is made at the tap.
        if (tiles.Children.Count == 0)
        {
            tiles.Card(146, 110, Palette.Cream).Named("blank").OnTap(() => Choose(DrawableObject.BlankSheet(), merge: false)).Plate(130, 74, Palette.White, radius: 2);
            foreach (string name in BigImages.Select(scene => "creative/scenes/" + scene))
                Tile(tiles, LinePicture(name, TileSide)).OnTap(() => Choose(LinePicture(name), merge: false));
            // These pictures are made 900 high and merged onto the middle of a white sheet,
            // whereas the big scenes above replace the sheet as they are.
            foreach (string name in ColoringImageData.BuiltInNames)
                Tile(tiles, LinePicture(name, TileSide)).OnTap(() => Choose(LinePicture(name, DrawableObject.Height), merge: true));
        }

        game.UIController.pictures.Open();

        void Choose(Texture picture, bool merge)
        {
            // Disposing here is right because the canvas keeps a private copy of what it is given.
            using (picture)
                game.SetCurrentDrawingImage(picture, merge);
        }
    }

    void BuildTools(DrawingGameManager game, UIUtils ui, Drawable pen)
    {
        // Swatch taps are silent since the manager plays its own pop when a colour is chosen.
        var pens = Bar(Colors, (row, color) => Swatch(row, color).OnTap(() => game.SetAsDrawingColor(color), silent: true));
        var buckets = Bar(Colors.Where(color => color != CanvasPixels.Black), (row, color) => Swatch(row, color).OnTap(() => game.SetAsFillingColor(color), silent: true));
        var stamps = Bar(Stamps, (row, name) => StampLogic.Lifting(row.Picture(Art.Emoji(name), TileSize)).With(new Button()).With(new StampLogic { game = game, stamp = Art.Emoji(name)! }));
        ui.bars = [pens, buckets, stamps];
        // Starts at the pen's place, the tool in hand at first, and is 6 larger than a tool, which
        // leaves a rim of 3 on each side.
        ui.toolMark = Container.Plate(ToolSize + 6, ToolSize + 6, Palette.White).At(-112, ToolRow);
        ui.brushTool = Tool("pen", Palette.Teal, -112, ToolRow, () => ui.ActivateHideColorBar(pens));
        ui.bucketTool = Tool("bucket", Palette.Teal, -79, ToolRow, () => ui.ActivateHideColorBar(buckets));
        ui.eraserTool = Tool("eraser", Palette.Teal, -46, ToolRow, () => game.SetAsDrawingColor(Palette.White));
        // The tutorial must come before the bar is toggled: it plays for a bar that is still
        // closed, and would find it open the other way round.
        ui.stampTool = Tool("stamp", Palette.Teal, -13, ToolRow, () => game.PlayStampTutorialOnActive(stamps)).OnTap(() => ui.ActivateHideColorBar(stamps), silent: true);
        var size = Tool("brush0", Palette.Blue, 30, ToolRow, pen.SetMarker);
        // Runs after SetMarker, so the icon shows the new brush: taps go from 0 to 1, 2 and back
        // to 0.
        size.OnTap(() => size.Children[0].Get<SpriteRenderer>().Sprite = Art.Get($"creative/icons/brush{pen.currentBrush}"), silent: true);
        Tool("undo", Palette.Blue, 82, ToolRow, game.canvas.stepBack);
        Tool("clear", Palette.Red, 122, ToolRow, game.canvas.ClearImage);

        static Node Swatch(Node row, Color color) => row.Card(TileSize, TileSize, color, Panel.Round).Named("Swatch");
    }

    Node Bar<T>(IEnumerable<T> items, Func<Node, T, Node> tile)
    {
        var bar = Container.Card(312, 32, Palette.Cream, Panel.Round).Named("Bar").At(-13, 49).Hidden().Popping().With(new BoxCollider()).With(new PointerEvents());
        var row = bar.Row(spacing: 0.8f);
        foreach (var item in items)
            tile(row, item);
        return bar;
    }
}
