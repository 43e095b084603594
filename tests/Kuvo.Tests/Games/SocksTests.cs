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
            player.Answer(right: false);
        }

        player.PlayToEnd();
        Assert.Equal((christmas, 0), (game.isChristmas, game.wrongAnswerCounter));
        Assert.Equal(game.SESSION_COUNT * 3, shown.Distinct().Count());
        Assert.All(shown, sock => Assert.Contains(sock, all));
        Assert.DoesNotContain(all[^1], shown);
        Assert.Equal(christmas, app.Sounded.Contains(game.christmasBackgroundMusic!));
    }
}
