/*
 * Plays the sock-matching game without a screen and checks which socks come out, what counts as a
 * mistake and how the right sock moves. The first test sets the Christmas switch before it opens
 * the game, collects the hanging sprites round by round, and judges them only after the game has
 * ended. The second catches the sock in flight and reads the drawn picture at one point.
 */
namespace Kuvo.Tests;

public sealed class SocksTests
{
    [Theory]
    [InlineData("english", true, true)]
    [InlineData("indian", true, false)]
    [InlineData("estonian", false, false)]
    public void TheSwitchBringsChristmasSocksButNotToIndiaAndNoSockComesTwice(string edition, bool switchOn, bool christmas)
    {
        using var app = new HeadlessApp(edition);
        app.WaitForMenu();
        app.Do(() => app.Gm.rcm.Activate(new Dictionary<string, string> { ["is_sock_matching_christmas"] = $"{switchOn}" }));
        var game = app.OpenGame<SockMatchingManager>("sock-pairs", level: 1);
        var player = Player.For(app);
        var all = christmas ? game.christmasSockSprites : game.regularSockSprites;
        List<Sprite?> shown = [];

        // While the socks come out no tap counts; once they are out, wrong socks only wobble.
        app.WaitUntil(() => game.hangingSockHolders[2].Node.IsShown);
        // This is the right sock, so a false flag afterwards can only mean the tap came too early,
        // not that it was wrong.
        app.Tap(game.hangingSockHolders[game.correctSockIdx].Node);
        Assert.False(game.hasSelectedCorrectAnswer);
        for (int round = 1; round <= game.SESSION_COUNT; round++)
        {
            player.WaitForTurn();
            shown.AddRange(game.hangingSockHolders.Select(sock => sock.Sprite));
            player.Answer(right: false);
            player.Answer(right: false);
            player.Answer();
            Assert.True(game.hasSelectedCorrectAnswer);
            // A wrong tap after the right one must not count either; the zero asserted after the
            // end covers this tap as well.
            player.Answer(right: false);
        }

        player.PlayToEnd();
        Assert.Equal((christmas, 0), (game.isChristmas, game.wrongAnswerCounter));
        // Three socks hang in each round, so one sprite shown twice anywhere in the game makes the
        // distinct count fall short.
        Assert.Equal(game.SESSION_COUNT * 3, shown.Distinct().Count());
        Assert.All(shown, sock => Assert.Contains(sock, all));
        Assert.DoesNotContain(all[^1], shown);
        Assert.Equal(christmas, app.Sounded.Contains(game.christmasBackgroundMusic!));
    }

    [Fact]
    public void TheRightSockFliesDownOverItsGreyPlace()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<SockMatchingManager>("sock-pairs", level: 1);
        Player.For(app).WaitForTurn();
        var sock = game.hangingSockHolders[game.correctSockIdx].Node;
        app.Tap(sock);
        app.WaitUntil(() => Vector2.Distance(sock.WorldPosition, game.graySock.WorldPosition) < 4);

        Color AtThePlace()
        {
            using var picture = app.Picture();
            var pixel = app.Stage.Camera.ToWindow(game.graySock.WorldPosition);
            return picture.Pixels[((int)pixel.Y * picture.Width) + (int)pixel.X];
        }

        // The same point is read with the sock opaque and then transparent. If the grey place
        // covered the sock, both readings would be equal.
        var withSock = AtThePlace();
        app.Do(() => sock.Alpha = 0);
        Assert.NotEqual(AtThePlace(), withSock);
    }
}
