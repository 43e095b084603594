/*
 * Plays the number, letter and outline tracing games end to end and checks what the child sees,
 * hears and has stored. Each test owns a HeadlessApp, opens a game by product id and reads the
 * manager's state directly. PlayShapes does the tracing for the tests that need whole rounds: it
 * moves a Player until the game is done and hands back the shapes met. ThreePictures swaps in a
 * scene with fewer outlines.
 */
namespace Kuvo.Tests;

public sealed class TracingGameTests
{
    [Theory]
    [MemberData(nameof(PlayThroughTests.Languages), MemberType = typeof(PlayThroughTests))]
    public void TheGroupsHoldTheWholeAlphabetAndEachShapeItsOwnName(string edition, string language)
    {
        using var app = new HeadlessApp(new Launch(edition) { Language = language });
        var settings = app.Gm.appSettings.currentLanguageSettings;
        // Order() sorts the pairs by shape, so the digits may be spread over the groups in any
        // sequence. The letters further down are compared unsorted, so there the sequence across
        // the groups counts too.
        Assert.Equal(Enumerable.Range(0, 10).Select(value => ($"{value}", settings.numbers[value])), Named("trace-numbers").Order());
        // For these four folders only the digits are checked; trace-letters is not opened.
        if (settings.folder is "pa" or "ta" or "gu" or "kn")
            return;
        app.LeaveGame();
        var alphabet = settings.folder is "hi" or "mr" ? settings.alphabet.vowelLetters : GameScript.Alphabet.Text("order").Split(' ');
        Assert.Equal(alphabet.Select(letter => (letter, letter)), Named("trace-letters"));

        List<(string Shape, string Clip)> Named(string productId)
        {
            var game = app.OpenGame<LetterTracingManager>(productId);
            app.WaitForWork(() => game.groupSelections.IsActive);
            Assert.All(game.groups, group => Assert.InRange(group.letterTemplates.Count, 3, 6));
            Assert.All(game.groups, group => Assert.NotEmpty(app.Gm.CurrentGameSettings!.GetGroupTitle(group.groupId)));
            // The clip's name is cut at its first dot, so only the part before it has to match the
            // expected name.
            return [.. game.groups.SelectMany(group => group.letterTemplates).Select(template => (template.Name, template.Clips[0]!.Name.Split('.')[0]))];
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNextGroupStartsOnceWithItsOwnRoundsMascotAndBestTime(bool developerMode)
    {
        using var app = new HeadlessApp(new Launch("estonian") { IsDeveloperMode = developerMode });
        var game = app.OpenGame<LetterTracingManager>("trace-numbers");
        Assert.Equal(["0", "7", "8", "9"], PlayShapes(app, game).Order());

        // Three quick taps must move on by one group only. A second step forward would bring other
        // digits than the 1, 2 and 3 expected below.
        app.Tap(game.nextBtn.Node);
        app.Tap(game.restartBtn.Node);
        app.Tap(game.nextBtn.Node);
        app.WaitUntil(() => game.canPlay);
        // Both mascot nodes are active; alpha alone decides which one is seen.
        Assert.True(game.kuvo.Node is { IsActive: true, Pose.Alpha: 1 } && game.kuvoThumbsUp.Node is { IsActive: true, Pose.Alpha: 0 });
        Assert.Equal(["1", "2", "3"], PlayShapes(app, game).Order());

        app.Reach(game.restartBtn.Node);
        app.Wait(1);
        // Once for each of the two groups played; a restart from the extra taps would add a third.
        Assert.Equal(2, app.Spoken.Count(clip => clip == game.callToAction));
        Assert.False(app.Gm.RestartGameBtn.IsActive);
        // The default of -1 marks a group without a stored time, so a stored 0 would still count.
        // Only the middle group was never played.
        Assert.Equal([true, false, true], game.groups.Select(group => app.Store.GetInt($"trace-numbers{group.groupId}bestTime", -1) >= 0));
    }

    [Fact]
    public void TenDifferentPicturesAreTracedAndSlipsAreCounted()
    {
        using var app = new HeadlessApp("estonian");
        var game = app.OpenGame<ObjectTracingManager>("trace-outlines");
        Player.For(app).Answer(right: false);
        // A slip on an outline raises the counter but leaves no text in the list of wrong answers.
        Assert.Equal((1, 0, Motions.WrongState), (game.wrongAnswerCounter, game.incorrectAnswerList.Count, game.Shape!.Node.Animator().State));
        Assert.Contains(game.traceFailedClip, app.Sounded);

        var pictures = PlayShapes(app, game);
        Assert.Equal((10, 12), (pictures.Distinct().Count(), game.objects.Count));
        // Picture clips are filtered out of all that was spoken, so this checks that each is said
        // once, in the order traced.
        Assert.Equal(pictures, app.Spoken.Where(clip => game.objects.Exists(picture => picture.Clips[0] == clip)).Select(clip => clip.Name.Split('.')[0]));
    }

    [Fact]
    public void FewerPicturesThanRoundsShortenTheGame()
    {
        using var app = new HeadlessApp("estonian");
        app.Games.Single(game => game.productId == "trace-outlines").scene = () => new ThreePictures();
        Assert.Equal(3, PlayShapes(app, app.OpenGame<ObjectTracingManager>("trace-outlines")).Count);
    }

    [Fact]
    public void TheTraceSoundFollowsTheFinger()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<ObjectTracingManager>("trace-outlines");
        app.WaitUntil(() => game.canPlay);
        var start = game.Shape!.parts[0].start.WorldPosition;
        app.Press(start);
        // Holding still must stay silent, however long the press; sound starts only with the move.
        app.Wait(0.4f);
        Assert.False(game.audioSource.IsPlaying);

        // 60 pixels in one frame is twice the speed of the highest named pitch.
        app.Move(start + new Vector2(60 * app.Stage.Camera.View.Size.Y / Pointer.ReferenceHeight, 0));
        Assert.True(game.audioSource.IsPlaying);
        Assert.Equal(2, game.audioSource.Pitch, 0.05f);

        app.Release(start);
        Assert.False(game.audioSource.IsPlaying);
    }

    /// <summary>Plays to the balloons and returns the name of each round's shape.</summary>
    static List<string> PlayShapes(HeadlessApp app, TracingGameManager game)
    {
        var player = Player.For(app);
        List<TracableLetter?> shapes = [];
        // Waiting comes before each check of IsDone, so the check sees either a new turn or the
        // end.
        for (player.WaitForTurn(); !player.IsDone; player.WaitForTurn())
        {
            shapes.Add(game.Shape);
            player.MoveRight();
        }

        // One shape can be met on several turns, so repeats are dropped by instance, and turns
        // without a shape are left out.
        return [.. shapes.OfType<TracableLetter>().Distinct().Select(shape => shape.Node.Name)];
    }

    sealed class ThreePictures : IGameScene
    {
        public void Build(Node scene, GameSettings game)
        {
            // The full scene has to be built first, as the manager and its list come from it. Of
            // 12 pictures, RemoveRange(3, 9) keeps the first three.
            new OutlineTracingScene().Build(scene, game);
            var pictures = scene.All<ObjectTracingManager>().Single().objects;
            pictures.RemoveRange(3, pictures.Count - 3);
        }
    }
}
