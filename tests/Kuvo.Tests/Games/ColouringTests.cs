/*
 * Checks colouring by number from opening a page to painting, saving, reopening and deleting it.
 * The test class starts its own app and game for each test. Open puts a page into the game, Page
 * is the picture now shown, and Save goes through the buttons and returns the path of the new
 * file. A saved colouring is a picture with a companion record beside it, and several tests
 * rewrite or remove one of the two before the gallery is opened, since that is when the changed
 * files are to be met.
 */
using Kuvo.Content;

namespace Kuvo.Tests;

public sealed class ColouringTests : IDisposable
{
    readonly HeadlessApp app = new();
    readonly ColoringGameManager game;

    /// <summary>
    /// The app is made by its field initialiser, which runs before this body and so is ready for
    /// the game to be opened in it.
    /// </summary>
    public ColouringTests() => game = app.OpenGame<ColoringGameManager>("colour-by-number");

    string Folder => Path.Combine(app.DataFolder, SaveManager.FilesFolderName);

    ColorableImage Page => game.colorableImage;

    public void Dispose() => app.Dispose();

    /// <summary>A page is readied on another thread and shown at the next step.</summary>
    void Open(ColoringImageData record)
    {
        app.Do(() => game.SelectImage(record));
        app.Step();
    }

    [Fact]
    public void EveryPageCanBeFinishedAndStartsAfreshWhenOpenedAgain()
    {
        foreach (var record in game.coloringImagesData)
        {
            int before = game.imagesCompletedInCurrentSession;
            Open(record);
            var player = Player.For(app);
            // One right move is made for each region, which must be just what finishes the page.
            record.imagePieces.ForEach(_ => player.MoveRight());
            Assert.True(game.imagesCompletedInCurrentSession > before, record.Picture!.Name);
            // The same record was completed a moment ago, so this shows that opening it again does
            // not carry the finished regions over.
            Open(record);
            Assert.DoesNotContain(Page.currentColoringImageData.imagePieces, piece => piece.isCompleted);
        }

        Assert.Equal(0, game.wrongAnswerCounter);
    }

    [Fact]
    public void APageIsReadiedOnAWorkerAsItWouldBeInPlaceAndTheGameIsNotSeenWithoutIt()
    {
        var record = game.coloringImagesData[^1];
        Open(record);
        // The same two steps done here on the test's own thread give the pixels that the worker's
        // result must match exactly.
        using var inPlace = Texture.Of(record.Picture!);
        inPlace.Whiten(record.GetUniqueColorsList());
        Assert.True(Page.Texture.Pixels.SequenceEqual(inPlace.Pixels));

        using var opening = new HeadlessApp();
        opening.Tap(opening.FindTile("colour-by-number").gameButton);
        var (page, scene) = (default(ColorableImage), default(Node));
        // Stops at the first step on which the page exists, to catch the game before its picture
        // is ready.
        opening.WaitUntil(() => (page = opening.All<ColorableImage>().SingleOrDefault()) is not null);
        // Climbs to the node directly below the root, which is the whole scene; the loop's header
        // does all the work.
        for (scene = page!.Node; scene.Parent != opening.Stage.Root; scene = scene.Parent!)
        {
        }

        Assert.Equal((0f, null), (scene.Alpha, page.Texture));
        opening.WaitUntil(() => scene.Alpha == 1);
        Assert.NotNull(page.Texture);
    }

    [Fact]
    public void ARegionEndsAtTheSideEdgesAndMarkersOfAnEarlierPictureDoNotAnswer()
    {
        using var picture = new Texture(3, 2);
        picture.Pixels.Fill(Palette.White);
        picture.Paint([1, 4], CanvasPixels.Black);
        // The pixels are numbered by rows, 0 1 2 above 3 4 5, and 1 and 4 are a black column.
        // Pixel 3 follows 2 by number but lies at the other side, so a fill that ran over the
        // row's end would wrongly take it in.
        Assert.Equal([2, 5], picture.RegionAt(2));

        var small = game.coloringImagesData[0] with { imagePieces = [game.coloringImagesData[0].imagePieces[0]] };
        Open(game.coloringImagesData[0]);
        // The full page is opened first and then the one with a single region, so the other
        // markers are left over from the earlier page and must be refused.
        Open(small);
        app.Do(() => Assert.All(game.coloringImagesData[0].imagePieces.Skip(1), piece => Assert.False(Page.TryColoringTheImage(Page.Texture.PixelAt(piece.position.ToVector())))));
    }

    [Fact]
    public void OneTapPaintsBothPartsOfARegionAndEveryWrongTapWobblesButCountsOnceASecond()
    {
        var record = game.coloringImagesData[0];
        var (first, second) = (record.imagePieces[0], record.imagePieces[1].position);
        // A child position is an offset from its region's marker: with markers at (10, 20) and
        // (50, 25) it is (40, 5).
        Open(record with { imagePieces = [first with { childPositions = [new(second.x - first.position.x, second.y - first.position.y)] }] });
        app.Wait(0.5f);
        var bucket = game.tools.colorHolders[0];
        // The query is lazy, so the taps happen when the assertion below walks it. The child's
        // place is tapped twice and is wrong both times, then the marker itself, which is right.
        var wobbles = new[] { second, second, first.position }.Select(place =>
        {
            app.Tap(Page.Node.ToWorld(place.ToVector()));
            // The turn is read while a wobble would be under way, and the longer wait lets it die
            // down before the next reading. Both wrong taps fall 0.8 apart, within the second that
            // counts as one mistake.
            app.Wait(0.1f);
            float turn = bucket.Pose.Rotation;
            app.Wait(0.7f);
            return turn != 0;
        });
        Assert.Equal([true, true, false], wobbles);
        app.Wait(0.5f);
        // The child's place was refused as an answer, yet it must have the region's colour once
        // the marker has been tapped.
        Assert.Equal(first.color.ToColor(), Page.Texture.Pixels[Page.Texture.PixelAt(second.ToVector())!.Value]);
        Assert.Equal((1, 2), (game.wrongAnswerCounter, game.imagesCompletedInCurrentSession));
    }

    [Fact]
    public void BorderSamplingGivesNothingForAnOutline()
    {
        using var picture = new Texture(60, 60);
        picture.Paint([0], CanvasPixels.Black);
        Assert.Empty(ImagesEditor.FindBoundaryPoints(0, 0, picture));
        Assert.NotEmpty(ImagesEditor.FindBoundaryPoints(5, 5, picture));
    }

    [Fact]
    public void AnEntryKeepsItsOwnFilesWhateverItsRecordSays()
    {
        Player.For(app).MoveRight();
        var pixels = Page.Texture.Pixels.ToArray();
        string old = Save(), outside = Path.Combine(app.DataFolder, "other.png");
        File.Copy(old, outside);
        // The record now names a copy outside the folder. Reopening and deleting must go by the
        // entry's own files and ignore that path.
        File.WriteAllBytes(SaveManager.Folder.CompanionOf(old), (SaveManager.LoadRecord(old)! with { path = "file:///" + outside }).ToJson());
        app.Tap("gallery");
        app.Tap("reopen");
        app.Wait(0.5f);
        Assert.True(Page.Texture.Pixels.SequenceEqual(pixels));
        string second = Save();

        app.Tap("gallery");
        // Entry 1 is the older colouring, as the files that remain are those of the second save.
        app.Do(() => game.saves.userGallery.AskToDelete(game.saves.userGallery.Entries[1]));
        app.Tap("accept");
        Assert.Equal([SaveManager.Folder.CompanionOf(second), second], Directory.GetFiles(Folder).Order());
        Assert.False(SaveManager.Folder.Delete(outside));
        Assert.True(File.Exists(outside));
    }

    /// <summary>
    /// The cases are a missing record, one cut short, one with no list, one with an empty place in
    /// its list, and a picture that cannot be read.
    /// </summary>
    [Theory]
    [InlineData(".json", null)]
    [InlineData(".json", "{\"imagePieces\":[{")]
    [InlineData(".json", "{\"imagePieces\":null}")]
    [InlineData(".json", "{\"imagePieces\":[null]}")]
    [InlineData(".png", "not a picture")]
    public void ADamagedColouringIsLeftOutAndHarmsNoOther(string extension, string? content)
    {
        // The good colouring is saved first. The extension then picks which file of the second one
        // is damaged, its record or its picture.
        string good = Save(), damaged = Path.ChangeExtension(Save(), extension);
        File.Delete(damaged);
        if (content is not null)
            File.WriteAllText(damaged, content);
        app.Tap("gallery");
        // Waits for exactly one entry with its thumbnail loaded, so the damaged one must be gone
        // and the good one still usable.
        app.WaitForWork(() => game.saves.userGallery.Entries is [{ texture: not null }]);
        Assert.Equal(good, game.saves.userGallery.Entries[0].path);
        Assert.NotEqual(0, app.Log.Count(Path.GetFileNameWithoutExtension(damaged)));
    }

    [Fact]
    public void WhatARecordLacksKeepsItsDefaultAndIsWrittenSo()
    {
        var record = ColoringImageData.Parse("""{"id":3,"imagePieces":[{"color":{"r":1,"g":2,"b":3,"a":255},"position":{"x":1,"y":2}}]}"""u8.ToArray())!;
        var piece = Assert.Single(record.imagePieces);
        Assert.Equal(("", new ColoringImageData.Scale(1, 1, 1), new ColoringImageData.Rotation(0, 0, 0, 1), 0), (record.path, piece.scale, piece.rotation, piece.childPositions.Count));
        // Writing, reading and writing again must give the same bytes, so the filled-in defaults
        // survive a save.
        Assert.Equal(record.ToJson(), ColoringImageData.Parse(record.ToJson())!.ToJson());
    }

    /// <summary>
    /// The first case goes one over the limit for regions with a single colour. The second goes one
    /// over the limit for colours, which takes as many regions, as a region has one colour.
    /// </summary>
    [Theory]
    [InlineData(ColoringImageData.MaxRegions + 1, 1)]
    [InlineData(ColoringImageData.MaxColors + 1, ColoringImageData.MaxColors + 1)]
    public void ARecordWithTooManyRegionsOrColoursIsLeftOutAndTheLargestIsNot(int regions, int colours)
    {
        string largest = SaveWith(ColoringImageData.MaxRegions, ColoringImageData.MaxColors), tooLarge = SaveWith(regions, colours);
        app.Tap("gallery");
        Assert.Equal(largest, Assert.Single(game.saves.userGallery.Entries).path);
        Assert.NotEqual(0, app.Log.Count(Path.GetFileName(tooLarge)));
        app.Tap("reopen");
        app.Step();
        Assert.Equal(ColoringImageData.MaxRegions, Page.currentColoringImageData.imagePieces.Count);

        // Saves as usual and then rewrites the record with copies of its first region. The red
        // value i % shades runs 0, 1, 2, 0 for three shades, so there are as many colours as asked
        // for, provided there are enough pieces and no more than 256 shades.
        string SaveWith(int pieces, int shades)
        {
            string path = Save();
            var record = SaveManager.LoadRecord(path)!;
            var many = Enumerable.Range(0, pieces).Select(i => record.imagePieces[0] with { color = new((byte)(i % shades), 200, 0, 255) });
            File.WriteAllBytes(SaveManager.Folder.CompanionOf(path), (record with { imagePieces = [.. many] }).ToJson());
            return path;
        }
    }

    [Fact]
    public void AnEntryWithoutAThumbnailIsExportedAndReopenedFromItsFile()
    {
        Player.For(app).MoveRight();
        var pixels = Page.Texture.Pixels.ToArray();
        string path = Save();
        // Another page is put in front, so that the matching pixels at the end can come only from
        // reopening.
        Open(game.coloringImagesData[0]);
        app.Tap("gallery");
        var entry = game.saves.userGallery.Entries[0];
        app.Do(() =>
        {
            // Within one step, so that the thumbnail cannot arrive.
            entry.SetInView(false);
            entry.SetInView(true);
            Assert.Null(entry.texture);
            foreach (string button in (string[])["export", "reopen"])
                entry.Face!.Children.Single(child => child.Name == button).Get<Button>().Invoke();
        });
        // The export must be the saved file byte for byte, not a picture encoded anew.
        Assert.Equal(File.ReadAllBytes(path), File.ReadAllBytes(Assert.Single(Directory.GetFiles(Path.Combine(app.Platform.PicturesFolder, PhotoAlbum.Name)))));
        app.Step();
        Assert.True(Page.Texture.Pixels.SequenceEqual(pixels));
    }

    [Fact]
    public void TheLeavingQuestionStopsTheHoldAndAFailedSaveLeavesThePictureUnsaved()
    {
        // A file stands where the folder of saves should be, so the save that follows cannot
        // succeed.
        File.WriteAllText(Folder, "in the way");
        Player.For(app).MoveRight();
        app.Reach(app.Gm.backBtnObject);
        app.Hold(app.Gm.backBtnObject.WorldPosition, 2 * BackButton.BLOCK_TIME);
        app.Tap("accept");
        Assert.False(game.saves.postSavePanel.IsOpen);
        // The failed save is shown on the button but is not counted as the child's mistake.
        Assert.Equal((Motions.WrongState, 0), (game.saves.saveButton.Node.Animator().State, game.wrongAnswerCounter));
        Assert.Contains(game.incorrectSound!, app.Sounded);
        app.Wait(1);
        // The question about saving must come up again, which shows that the picture is still held
        // to be unsaved.
        app.Hold(app.Gm.backBtnObject.WorldPosition, 2 * BackButton.BLOCK_TIME);
        Assert.True(game.saves.savePanelTryingToExit.IsOpen);
        app.Tap("cancel");
        app.Wait(0.5f);
        app.LeaveGame();
        app.WaitUntil(() => app.Gm.sm.natureSoundSource.IsPlaying, 5);
    }

    /// <summary>
    /// Without markers the circle has none. With two, both lie about 14 from its centre and so
    /// inside its radius of 40, which leaves the second without a region of its own.
    /// </summary>
    [Theory]
    [InlineData("", "no marker")]
    [InlineData("40,40 60,60", "of its own")]
    public void ThePreparationWantsOneMarkerInEachRegion(string markers, string complaint) => Assert.Contains(complaint, Assert.Throws<InvalidDataException>(() => ColouringPage.Prepare(0,
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" data-markers="{markers}"><circle cx="50" cy="50" r="40" fill="red" stroke="#000" stroke-width="6"/></svg>""")).Message);

    string Save()
    {
        var before = SaveManager.Folder.List();
        foreach (string button in (string[])["save", "accept", "cancel"])
        {
            app.Tap(button);
            app.Wait(0.5f);
        }

        // The new file is the difference between the two listings; Single fails if the save left
        // none or more than one.
        return SaveManager.Folder.List().Except(before).Single();
    }
}
