/*
 * Plays the free drawing game through a headless app and checks canvas colours, files on disk and
 * the state of the controls. xUnit makes a new instance for each test, and the constructor opens
 * the game and lets a second pass first. TapAll presses named buttons in turn, and At reads one
 * canvas pixel. At looks at the game open now, while the field game stays the one opened first.
 */
namespace Kuvo.Tests;

public sealed class FreeDrawingTests : IDisposable
{
    readonly HeadlessApp app = new();
    readonly DrawingGameManager game;

    public FreeDrawingTests()
    {
        game = app.OpenGame<DrawingGameManager>("free-drawing");
        app.Wait(1);
    }

    string Folder => Path.Combine(app.DataFolder, DrawingGameManager.FolderName);

    public void Dispose() => app.Dispose();

    [Fact]
    public void AStrokeLiesUnderTheFingerAndALiftOverAControlClosesIt()
    {
        // The stroke is let go over the save button, and the tap after it starts a new one. White
        // at (0, 20), halfway between, shows that no line joined them; undo then takes back just
        // the tap.
        app.Drag(new Vector2(100, 20), app.Find("save")!.WorldPosition);
        app.Tap(new Vector2(-100, 20));
        Assert.Equal([Palette.Red, Palette.White, Palette.Red], new[] { At(100, 20), At(0, 20), At(-100, 20) });
        app.Tap("undo");
        Assert.Equal([Palette.Red, Palette.White], new[] { At(100, 20), At(-100, 20) });
        // One stroke is left, so twelve more taps would make at least thirteen steps if all were
        // kept; eleven shows that the history is capped.
        for (int i = 0; i < 12; i++)
            app.Tap(Vector2.Zero);
        Assert.Equal(11, game.canvas.StepCount);
    }

    /// <summary>
    /// Starts count along the rows, four pixels to a row. From 3 the fill takes 3 and 7 but not 4,
    /// which follows 3 in memory yet begins the next row. From 4 it goes round the outline by the
    /// upper row to 7. A white pixel shut in by itself stays white.
    /// </summary>
    [Theory]
    [InlineData("..#./..#.", 0, "oo#./oo#.")]
    [InlineData("..#./..#.", 3, "..#o/..#o")]
    [InlineData("..../.##.", 4, "oooo/o##o")]
    [InlineData(".#../##..", 0, ".#../##..")]
    [InlineData(".#../##..", 1, ".#../##..")]
    public void TheBucketFillsTrueNeighboursButNoOutlineOrSinglePixel(string before, int start, string after)
    {
        using var sheet = new Texture(4, 2);
        Pixels(before).CopyTo(sheet.Pixels);
        sheet.FloodFill(start, Palette.Red);
        Assert.Equal(Pixels(after), sheet.Pixels.ToArray());

        static Color[] Pixels(string rows) => [.. rows.Replace("/", "").Select(c => c == '#' ? CanvasPixels.Black : c == 'o' ? Palette.Red : Palette.White)];
    }

    [Fact]
    public void TheChosenPictureIsNeverDrawnOnAndAStampNeedsAHold()
    {
        using var picture = new Texture(800, 800, "picture");
        app.Do(() => game.SetCurrentDrawingImage(picture, mergeLayers: false));
        app.Tap(Vector2.Zero);
        app.Tap("stamp");
        app.Sounded.Clear();
        app.Tap("emoji/red-heart");
        Assert.Equal((StampLogic.TryState, Sounds.Click), (app.Find("emoji/red-heart")!.Animator().State, app.Sounded.SingleOrDefault()));
        app.Wait(1);
        Assert.Equal(2, game.canvas.StepCount);
        // Held for 0.4 s and carried to (30, -30), the stamp does print, where the tap above left
        // the step count at 2.
        app.Press(app.Find("emoji/red-heart")!.WorldPosition);
        app.Wait(0.4f);
        app.Release(new Vector2(30, -30));
        Assert.Equal((byte.MaxValue, false), (At(30, -30).Alpha, game.canDraw));
        Assert.DoesNotContain(picture.Pixels.ToArray(), pixel => pixel.Alpha != 0);
    }

    [Fact]
    public void ADrawingIsSavedReopenedExportedTwiceAndDeletedWithItsPreview()
    {
        app.Tap(Vector2.Zero);
        TapAll("save", "accept");
        File.WriteAllText(Path.Combine(Folder, "damaged.png"), "half a file");
        app.LeaveGame();
        var again = app.OpenGame<DrawingGameManager>("free-drawing");
        TapAll("gallery");
        app.WaitForWork(() => again.UIController.gallery.Entries.Count == 1);
        TapAll("export", "accept");
        app.Do(again.UIController.gallery.Entries[0].SaveToGallery);
        app.Do(again.UIController.gallery.Entries[0].SaveToGallery);
        // One export by the buttons and two by direct calls must leave three files, so a repeat
        // doesn't overwrite the one before.
        Assert.Equal(3, Directory.GetFiles(Path.Combine(app.Platform.PicturesFolder, PhotoAlbum.Name)).Length);
        TapAll("reopen", "gallery", "delete", "accept");
        Assert.Equal(Palette.Red, At(0, 0));
        Assert.Equal("damaged.png", Path.GetFileName(Assert.Single(Directory.GetFiles(Folder))));
    }

    [Fact]
    public void ADrawingFarLargerThanAnyPictureIsSetAsideUnreadAndLeftOut()
    {
        app.Tap(Vector2.Zero);
        TapAll("save", "accept");
        string huge = Path.Combine(Folder, "huge.png");
        // SetLength makes the file one byte too long without writing its content, and the block
        // closes it before the game looks in the folder.
        using (var file = File.Create(huge))
            file.SetLength(SafeFile.LargestRead + 1);
        app.LeaveGame();
        var again = app.OpenGame<DrawingGameManager>("free-drawing");
        TapAll("gallery");
        app.WaitForWork(() => again.UIController.gallery.Entries.Count == 1 && File.Exists(huge + ".damaged-1"), limit: 30);
        Assert.False(File.Exists(huge));
    }

    [Fact]
    public void AFailedSaveLeavesNoHalfPairAndARefusedExportIsExplained()
    {
        // The callback puts a directory where the file should go, so the write fails. GetFiles
        // doesn't list directories, so the check below finds just leftover files.
        Assert.Null(DrawingGameManager.Folder.Save(game.canvas.drawable_texture, path =>
        {
            Directory.CreateDirectory(path);
            return [1];
        }));
        Assert.Empty(Directory.GetFiles(Folder));

        Directory.Delete(Folder, recursive: true);
        File.WriteAllText(Folder, "in the way");
        File.WriteAllText(app.Platform.PicturesFolder, "in the way");
        app.Tap(Vector2.Zero);
        TapAll("save", "accept");
        Assert.True(game.askUserForSave);
        // Saving is possible again from here, while a file still stands in place of the pictures
        // folder, so it is the export that fails.
        File.Delete(Folder);
        TapAll("gallery", "accept", "export", "accept");
        Assert.True(game.UIController.askForPermissionInSettings.IsOpen);
    }

    [Fact]
    public void AFailedSaveIsShownAndKeepsThePictureFromBeingLeftOrReplaced()
    {
        File.WriteAllText(Folder, "in the way");
        app.Tap(Vector2.Zero);
        TapAll("save", "cancel", "pictures", "accept");
        Assert.False(game.UIController.pictures.IsOpen);
        Assert.Equal(Motions.WrongState, game.UIController.saveButton.Node.Animator().State);
        Assert.Contains(game.incorrectSound!, app.Sounded);
        for (int attempt = 0; attempt < 2; attempt++)
        {
            app.Reach(app.Gm.backBtnObject);
            app.Hold(app.Gm.backBtnObject.WorldPosition, 2 * BackButton.BLOCK_TIME);
            TapAll("accept");
        }

        Assert.Equal(Palette.Red, At(0, 0));
    }

    [Fact]
    public void AnOpenBarGivesWayToAStroke()
    {
        TapAll("pen");
        Assert.True(game.UIController.bars[0].IsPresent());
        app.Tap(Vector2.Zero);
        Assert.Equal((false, Palette.Red), (game.UIController.bars[0].IsPresent(), At(0, 0)));
    }

    void TapAll(params string[] buttons)
    {
        foreach (string button in buttons)
        {
            app.Tap(button);
            app.Wait(0.5f);
        }
    }

    Color At(float x, float y)
    {
        // PixelAt gives null outside the canvas, and Value then throws, so a point off the sheet
        // fails the test.
        var canvas = ((DrawingGameManager)app.Game!).canvas;
        return canvas.drawable_texture.Pixels[canvas.drawable_texture.PixelAt(canvas.Node.ToLocal(new Vector2(x, y)))!.Value];
    }
}
