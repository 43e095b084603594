using Kuvo.Games;

namespace Kuvo.Tests;

public sealed class HiddenObjectsTests
{
    /// <summary>
    /// Whatever the deal, every dealt thing lies in a place it may go, can be let out and dragged home, a wrong picture counts a
    /// mistake each time, and the fifth find ends the game with Santa come before.
    /// </summary>
    [Theory]
    [InlineData("english", 1)]
    [InlineData("english", 2)]
    [InlineData("english", 3)]
    [InlineData("estonian", 4)]
    [InlineData("indian", 5)]
    [InlineData("indian", 6)]
    public void EveryDealtThingCanBeFoundAndTheFifthEndsTheGame(string edition, int seed)
    {
        using var app = new HeadlessApp(new Launch(edition) { Seed = seed });
        app.WaitForMenu();
        var game = app.OpenGame<ChristmasGameManager>("hidden-objects", level: 1);
        var player = Player.For(app);
        player.WaitForTurn();

        Assert.Equal(ChristmasGameManager.FindsToWin, game.activeHidingPlaces.Count);
        Assert.Equal(game.sidebarObjectHolders.Count, game.sidebarObjToHiddenObj.Count);
        foreach (var place in game.activeHidingPlaces)
            Assert.DoesNotContain(place, place.data!.forbiddenHidingPlaces);
        Assert.All(game.objectData, data => Assert.NotNull(data.findClip));
        Assert.All(game.objectData, data => Assert.NotNull(data.foundClip));
        Assert.Equal(edition == "indian", game.santa is null);

        // Each thing, once out, is first laid on a wrong picture and then taken home.
        var laidWrong = new HashSet<DragAndDrop>();
        int found = 0;
        for (float end = app.Stage.Time + 240; !player.IsDone;)
        {
            Assert.True(app.Stage.Time < end, $"Still playing after 240 s, with {found} found.");
            player.WaitForTurn();
            var thing = game.activeHidingPlaces.Where(place => place.isRevealed && place.hiddenObject.Node.IsShown).Select(place => place.hiddenObject)
                .FirstOrDefault(thing => thing.Node.Get<Collider>().Enabled && !thing.dragging);
            player.Answer(right: thing is null || !laidWrong.Add(thing));
            found = game.foundCounter;
            if (found == game.santaRound + 1 && game.santa is not null)
                Assert.True(game.santa.IsShown);
        }

        Assert.Equal(ChristmasGameManager.FindsToWin, found);
        Assert.Equal(ChristmasGameManager.FindsToWin, laidWrong.Count);
        Assert.Equal(laidWrong.Count, game.wrongAnswerCounter);
        Assert.All(game.sidebarObjToHiddenObj.Values, data => Assert.True(data.isFound));
    }

    /// <summary>
    /// A child who taps the next place while the thing just laid home is still snapping can have a thing coming out and a picture
    /// lighting up at once; whichever ends first must not free the room while the other still goes on, or two things speak at once.
    /// </summary>
    [Theory]
    [InlineData("english", 1)]
    [InlineData("indian", 5)]
    public void NoTwoThingsComeOutAtOnce(string edition, int seed)
    {
        using var app = new HeadlessApp(new Launch(edition) { Seed = seed });
        app.WaitForMenu();
        var game = app.OpenGame<ChristmasGameManager>("hidden-objects", level: 1);
        var spoken = new List<(float At, AudioClip Clip)>();
        var found = game.objectData.Select(data => data.foundClip).ToHashSet();
        app.Stage.Audio.Started.Add((_, clip) =>
        {
            if (found.Contains(clip))
                spoken.Add((app.Stage.Time, clip));
        });
        Player.For(app).PlayToEnd();

        Assert.Equal(ChristmasGameManager.FindsToWin, spoken.Count);
        foreach (var (before, next) in spoken.Zip(spoken.Skip(1)))
            Assert.True(next.At >= before.At + before.Clip.Length, $"{next.Clip.Name} came out {next.At - before.At:0.00} s after {before.Clip.Name}");
    }

    /// <summary>A thing to find that also stands in the room, as decoration or a sound to tap, would send the child to the wrong one.</summary>
    [Theory]
    [InlineData("english")]
    [InlineData("indian")]
    public void NoThingToFindIsAlreadyOnShowInTheRoom(string edition)
    {
        using var app = new HeadlessApp(edition);
        app.WaitForMenu();
        var game = app.OpenGame<ChristmasGameManager>("hidden-objects", level: 1);
        Player.For(app).WaitForTurn();
        var findable = game.objectData.Select(data => data.image!.Name).ToHashSet();
        var things = game.hiddenObjectHolders.Select(place => place.hiddenObject.Node).Concat(game.sidebarObjectHolders).ToList();
        var room = game.hiddenObjectHolders[0].Node.Parent!;
        var shown = app.All<SpriteRenderer>().Where(picture => picture.Sprite is not null && picture.Node.IsWithin(room) && !things.Exists(thing => picture.Node.IsWithin(thing)));
        Assert.Empty(shown.Where(picture => findable.Contains(picture.Sprite!.Name)).Select(picture => $"{picture.Sprite!.Name} at {picture.Node.WorldPosition} in {picture.Node.Parent?.Name}"));
    }

    [Fact]
    public void AnEmptyPlaceOnlyOpensAndAGreyPictureSaysWhatToFind()
    {
        using var app = new HeadlessApp();
        app.WaitForMenu();
        var game = app.OpenGame<ChristmasGameManager>("hidden-objects", level: 1);
        Player.For(app).WaitForTurn();

        var empty = game.hiddenObjectHolders.Except(game.activeHidingPlaces).First();
        app.Tap(empty.tapTarget.Node.WorldPosition);
        app.Wait(1.5f);
        Assert.False(empty.isRevealed);
        Assert.True(game.activeHidingPlaces.All(place => place.isEnabled));

        var picture = game.sidebarObjectHolders[0];
        app.Tap(picture.WorldPosition);
        Assert.True(game.isHighlighting);
        Assert.Contains(game.sidebarObjToHiddenObj[picture].findClip!, app.Sounded);
        Assert.DoesNotContain(game.activeHidingPlaces, place => place.isEnabled);
        app.WaitUntil(() => !game.isHighlighting);
        Assert.Equal(Look.Grey, picture.Get<SpriteRenderer>().Look);
    }

    /// <summary>A thing laid on any picture but its own is a mistake each time, glides back and can still be taken home.</summary>
    [Fact]
    public void AThingLaidOnAnotherPictureIsAMistake()
    {
        using var app = new HeadlessApp();
        app.WaitForMenu();
        var game = app.OpenGame<ChristmasGameManager>("hidden-objects", level: 1);
        Player.For(app).WaitForTurn();

        var place = game.activeHidingPlaces[0];
        app.Tap(place.tapTarget.Node.WorldPosition);
        var thing = place.hiddenObject;
        app.WaitUntil(() => thing.Node.Get<Collider>().Enabled && !game.isHighlighting);
        var own = game.sidebarObjectHolders.Single(picture => picture.Get<DropZone>().correctObjects.Contains(thing.Node));
        int mistakes = 0;
        foreach (var other in game.sidebarObjectHolders.Where(picture => picture != own))
        {
            var home = thing.Node.WorldPosition;
            app.Drag(home, other.WorldPosition);
            Assert.Equal(++mistakes, game.wrongAnswerCounter);
            app.Wait(DragAndDrop.GlideTime + 0.1f);
            Assert.True(Vector2.Distance(home, thing.Node.WorldPosition) < 0.5f);
        }

        app.Drag(thing.Node.WorldPosition, own.WorldPosition);
        app.Wait(DragAndDrop.GlideTime + 0.1f);
        Assert.Equal(1, game.foundCounter);
        Assert.Equal(mistakes, game.wrongAnswerCounter);
    }
}
