/*
 * Builds the colouring game's nodes and wires them to its manager. Build makes the page, the
 * buckets and the picture chooser first, then the saving questions and the gallery, and last the
 * buttons that open them. That order matters, because the buttons take methods of objects that
 * must exist by then.
 */
namespace Kuvo.Games;

/// <summary>The page in the middle, the buckets beside it and the tools at the edge.</summary>
sealed class ColoringScene : CreativeScene<ColoringGameManager>
{
    const float PageSize = 182, PageScale = 17.3f;

    /// <summary>The first record read sets up the reader of records, which takes longer than a frame, and the pages are large drawings.</summary>
    public override void Prepare()
    {
        // The results are dropped, as Build reads the records again.
        foreach (string name in ColoringImageData.BuiltInNames)
            ColoringImageData.BuiltIn(name);
    }

    protected override void Build(ColoringGameManager game)
    {
        Studio(game, musicY: -48);
        game.coloringImagesData = [.. ColoringImageData.BuiltInNames.Select(ColoringImageData.BuiltIn)];

        var page = Container.Card(PageSize, PageSize, radius: 8).At(-5, 3).Child("Page").Scaled(PageScale).With(new BoxCollider());
        // The markers are a fixed pool of 40: ColorableImage shows as many as the picture has
        // regions, and Parse turns away a record with more.
        game.colorableImage = page.Add(new ColorableImage
        {
            game = game,
            image = page.Add<SpriteRenderer>(),
            imagePieces = page.Fill(ColoringImageData.MaxRegions, (parent, _) => parent.Text("", 50).Scaled(1 / Sprite.PixelsPerUnit).Get<Label>()),
        });

        var palette = Container.Column(spacing: 2, lanes: 2).At(116, 2);
        game.tools = palette.Add<ToolsController>();
        // A bucket's place in this list must match the number painted on it, because
        // ToolsController works out the chosen number from the index.
        game.tools.colorHolders = palette.Fill(ColoringImageData.MaxColors, (grid, i) => Bucket(grid, i + 1, game.tools));

        game.gameGallery = Chooser(out var tiles);
        // The tiles share these records for the whole game; SelectImage works on a copy.
        game.coloringImagesData.ForEach(record => Tile(tiles, record.Picture!).OnTap(() => game.SelectImage(record)));
        var saves = game.saves = game.Node.Add(new SaveManager
        {
            game = game,
            savePanelTryingToExit = Question.Build(Root, "leave", "emoji/framed-picture"),
            savePanelSaveButton = Question.Build(Root, "save", "emoji/framed-picture"),
            postSavePanel = Question.Build(Root, "saved", "emoji/glowing-star", "creative/icons/gallery", Palette.Violet, "show", "close"),
        });
        // Set after the manager is created, since the gallery needs its Reopen method.
        saves.userGallery = SavedGallery.Build(Root, SaveManager.Folder, saves.Reopen);
        // A picture whose record is missing or damaged could not be reopened, so it counts as
        // unusable.
        saves.userGallery.isUsable = path => SaveManager.LoadRecord(path) is not null;
        saves.userGallery.deleteCancelled = game.CloseUI;

        Tool("pictures", Palette.Orange, ToolColumn, 54, game.gameGallery.Open);
        saves.saveButton = SaveTool(game, 20, saves.AskUserToSaveImageSaveButton);
        Tool("gallery", Palette.Violet, ToolColumn, -14, saves.userGallery.Open);
    }

    static Node Bucket(Node grid, int number, ToolsController tools)
    {
        var bucket = grid.Child("Bucket").Sized(26, 34).Animated(Motions.WrongState, Motions.Wobble());
        bucket.Animator().WhenTriggered(ToolsController.WrongTrigger, Motions.WrongState);
        // The order of children is a contract with ToolsController: the selection mark must be
        // child 0 and the pot, which gets tinted, child 1. Anything new belongs after them.
        bucket.Plate(29, 36, Palette.Ink, radius: 7).Hidden().Popping().Plate(26.4f, 33.4f, Palette.White, radius: 6);
        bucket.Picture(Art.Get("creative/icons/pot"), 24, 30);
        bucket.Plate(14, 14, Palette.White).At(0, -5).Text(number.ToText(), 12);
        return bucket.OnTap(() => tools.PickAColor(bucket));
    }
}
