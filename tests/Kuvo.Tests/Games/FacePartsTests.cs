/*
 * Taps the six parts of a face and checks which line each tap speaks, when the game counts as
 * complete, and that it stays open after that until the child leaves.
 */
namespace Kuvo.Tests;

public sealed class FacePartsTests
{
    [Fact]
    public void APartCyclesThroughItsLinesAnotherPartStartsAgainAndTheGamePlaysOnAfterAllSix()
    {
        using var app = new HeadlessApp("estonian");
        var game = app.OpenGame<FacepartsManager>("face-parts");
        var player = (FacePartsPlayer)Player.For(app);

        // The invitation comes by itself, without an introduction before it.
        app.WaitUntil(() => game.touchMyFace is { } invitation && app.Spoken.Contains(invitation));
        void Tap(int part)
        {
            player.WaitForTurn();
            app.Tap(player.AreaOf(part));
            app.Step();
        }

        var heard = new List<AudioClip?>();
        // Ears have three lines and the tongue two, so a fourth tap on the ears and a third on the
        // tongue wrap to the first line. The last 0 starts at ears[0] again because another part
        // came between.
        foreach (int part in new[] { 0, 0, 0, 0, 5, 5, 5, 0 })
        {
            Tap(part);
            heard.Add(app.Spoken[^1]);
        }

        var (ears, tongue) = (game.earsClips, game.tongueClips);
        Assert.Equal([ears[0], ears[1], ears[2], ears[0], tongue[0], tongue[1], tongue[0], ears[0]], heard);
        Assert.All(heard, Assert.NotNull);
        Assert.False(game.isGameComplete);

        // Together with 0 and 5 these make all six parts; the second 4 shows that repeats are
        // still reported.
        foreach (int part in new[] { 1, 2, 3, 4, 4 })
            Tap(part);
        Assert.True(game.isGameComplete);
        Assert.Equal(["ears", "ears", "ears", "ears", "tongue", "tongue", "tongue", "ears", "hair", "eyes", "nose", "mouth", "mouth"],
            app.Events.Where(sent => game.facePartNames.Contains(sent.Value)).Select(sent => sent.Value));
        app.Wait(30);
        Assert.False(game.isGameEnded);
        Assert.True(app.Gm.isInGame);

        app.LeaveGame();
        Assert.True(app.IsInMenu);
    }
}
