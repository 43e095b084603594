/*
 * Checks the games on offer, from the entries of the list to the tiles and the info view that
 * present them. Each test works on headless apps of its own. Entries made with Fixtures stand in
 * where a test needs an announced or a secret game, since the first test keeps the former out of
 * the list.
 */
namespace Kuvo.Tests;

public sealed class CatalogueTests
{
    [Fact]
    public void EveryEntryHasAnIdAPictureAndALevelOfItsOwn()
    {
        using var app = new HeadlessApp();
        var games = GameList.All();
        Assert.All(games, game =>
        {
            // Containment is stricter than equality: "shape" could not stand beside "shape-names".
            Assert.DoesNotContain(games, other => other != game && other.productId.Contains(game.productId, StringComparison.Ordinal));
            // Two games may share a picture as long as they have no level in common.
            Assert.DoesNotContain(games, other => other != game && other.icon == game.icon && other.Levels.Intersect(game.Levels).Any());
            Assert.InRange(game.difficulty, 0, 999);
            Assert.Contains(game.Level, game.Levels);
            Assert.False(game.isComingSoon || (game.isSecretGame && !game.disableGameSuggestion));
        });
    }

    [Fact]
    public void TheReadersLevelOpensItsBookOnALetterOfTheEditionsScript()
    {
        static string Book(string edition)
        {
            using var app = new HeadlessApp(edition);
            return app.Gm.appSettings.menuLocaleSettings.difficultyIcons[3]!.Name;
        }

        // The Latin capital serves the Cyrillic one too; the Indian edition reads in Devanagari first.
        Assert.Equal(Book("english"), Book("ukrainian"));
        Assert.NotEqual(Book("english"), Book("indian"));
    }

    [Fact]
    public void TheInfoViewCyclesThreePreviewsAndStartsTheGame()
    {
        var launch = new Launch("estonian");
        // Plays the game to write its preview pictures before the app under test starts.
        Previews.Take(launch, "shape-names");
        using var app = new HeadlessApp(launch);
        app.Tap(app.FindTile("shape-names").infoLabel);
        var view = app.Gm.gameInfoOverlay;
        Assert.Equal("Kujundid", view.title.Text);
        // Each wait of 3.6 s turns one page: to 1, to 2, and round to 0.
        Assert.Equal([1, 2, 0], Enumerable.Range(0, 3).Select(_ =>
        {
            app.Wait(3.6f);
            return view.previews.scroller.Page;
        }));

        app.Tap("PlayGame");
        app.WaitUntil(() => app.Game is { canPlay: true });
        app.LeaveGame();
        Assert.True(app.Gm.ppm.menuAvatar is { IsActive: true } avatar && avatar.Get<Button>().Interactable);
    }

    [Fact]
    public void NeitherTileNorInfoViewStartsALockedOrAnnouncedGame()
    {
        using var app = new HeadlessApp();
        var tile = app.FindTile("shape-names");
        var (announced, gift) = (Fixtures.Game("announced"), Fixtures.Game("gift"));
        (announced.isComingSoon, gift.isSecretGame) = (true, true);

        app.Do(() => tile.Init(announced, 0, 0));
        app.Tap(tile.gameButton);
        Assert.False(tile.infoLabel.IsActive);

        // The same tile is filled again, now with the secret game; its PlayGame leads to the
        // sharing panel instead of into a game.
        app.Do(() => tile.Init(gift, 0, 0));
        app.Tap(tile.infoLabel);
        app.Tap("PlayGame");
        app.Wait(2);
        Assert.False(app.Gm.isInGame || app.Gm.gameInfoOverlay.view.IsOpen);
        Assert.True(AppSharingManager.Instance.IsPanelOpen);
    }
}
