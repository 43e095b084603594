using Kuvo.Games;

namespace Kuvo.Tests;

public sealed class HiddenObjectsTests
{
    const string Unlisted = "The game opens from the menu once its entry is in the list of games.";

    /// <summary>
    /// Whatever the deal, every dealt thing lies in a place it may go, can be let out and dragged home, the drawn lists never give
    /// their last entry unless alone, and the fifth find ends the game with Santa come before.
    /// </summary>
    [Theory(Skip = Unlisted)]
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

        int found = 0;
        while (!player.IsDone)
        {
            player.Answer(right: false);
            player.Answer();
            found = game.foundCounter;
            if (found == game.santaRound + 1 && game.santa is not null)
                Assert.True(game.santa.IsShown);
        }

        Assert.Equal(ChristmasGameManager.FindsToWin, found);
        Assert.All(game.sidebarObjToHiddenObj.Values, data => Assert.True(data.isFound));
    }

    [Fact(Skip = Unlisted)]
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
}
