/*
 * Checks the game in which a leaf is laid on the print of its kind, and the back button's look
 * during and after it. Each test starts its own app in the Estonian edition and opens the game at
 * level 1. Rounds are played through Player, or dealt by calling InitSprites inside app.Do. A new
 * deal can change setIdx, the kind asked for, so its name is read before the round is answered.
 */
using Kuvo.Games.LeafPrints;

namespace Kuvo.Tests;

public sealed class LeafPrintTests
{
    const string Id = "leaf-prints";

    [Fact]
    public void ThePrintIsAlwaysOfAShownLeafAndNeverOfTheLastTwoRounds()
    {
        using var app = new HeadlessApp("estonian");
        app.WaitForMenu();
        var game = app.OpenGame<LeafManager>(Id, level: 1);
        Player.For(app).WaitForTurn();
        var targets = new List<int> { 0, 0, game.setIdx };
        app.Do(() =>
        {
            for (int i = 0; i < 300; i++)
            {
                game.InitSprites();
                targets.Add(game.setIdx);
                // The front of finishedList holds the kinds on show, in the order of leafObjects,
                // and the asked kind must be among them.
                Assert.Equal(game.finishedList[..LeafManager.ShownLeaves], game.leafObjects.Select(leaf => leaf.kind));
                Assert.Contains(game.setIdx, game.finishedList[..LeafManager.ShownLeaves]);
                Assert.Equal(game.leafSets[game.setIdx].leafFootprintSprite, game.leafFootprint.Get<SpriteRenderer>().Sprite);
            }
        });

        // The history starts at kind 0, so kind 0 is never asked in the first two rounds.
        Assert.All(targets.Index().Skip(2), pair => Assert.DoesNotContain(pair.Item, targets[(pair.Index - 2)..pair.Index]));
    }

    [Fact]
    public void TheLeafOfTheAskedKindFitsItsPrintInWhicheverColourItIsDrawn()
    {
        using var app = new HeadlessApp("estonian");
        app.WaitForMenu();
        var game = app.OpenGame<LeafManager>(Id, level: 1);
        var player = Player.For(app);
        player.WaitForTurn();

        // Deal until the asked leaf shows a drawing other than its kind's first, which a match by drawing would miss.
        app.Do(() =>
        {
            while (game.correctLeaf!.renderer.Sprite == game.correctSprite)
                game.InitSprites();
        });
        // The zone goes by the leaf's node, not by its picture, so the drawing may differ from
        // correctSprite.
        Assert.Equal([game.correctLeaf!.Node], game.footprintZone.correctObjects);
        var name = game.leafSets[game.setIdx].leafAudio;
        player.Answer();
        app.Wait(1);
        Assert.Equal((0, false), (game.wrongAnswerCounter, game.leafObjects.Exists(leaf => leaf.Node.Get<Collider>().Enabled)));
        Assert.Equal(game.leafFootprint.WorldPosition, game.correctLeaf.Node.WorldPosition);
        app.Wait(2);
        Assert.Contains(name!, app.Spoken);
        player.PlayToEnd();
        Assert.Equal(game.SESSION_COUNT, game.sessionCounter);
    }

    [Fact]
    public void EveryReleaseOffThePrintIsAMistakeAndTheLeafGoesHome()
    {
        using var app = new HeadlessApp("estonian");
        app.WaitForMenu();
        var game = app.OpenGame<LeafManager>(Id, level: 1);
        var player = Player.For(app);
        player.WaitForTurn();
        var asked = game.leafSets[game.setIdx].leafName;
        var wrong = game.leafObjects.First(leaf => leaf != game.correctLeaf);
        var home = wrong.Node.WorldPosition;
        player.Answer(right: false);
        // The tap lets the right leaf go where it lies, and the drag ends away from the print.
        // With the wrong answer that makes three mistakes, listed under the asked leaf's name.
        app.Tap(game.correctLeaf!.Node);
        app.Drag(game.correctLeaf.Node.WorldPosition, new Vector2(170, -90));
        app.Wait(1);
        Assert.Equal((3, home), (game.wrongAnswerCounter, wrong.Node.WorldPosition));
        Assert.Equal([asked, asked, asked], game.incorrectAnswerList);
        Assert.True(game.canPlay);
    }

    [Fact]
    public void TheBackButtonIsPaleDuringTheGameAndItselfAgainAfterIt()
    {
        using var app = new HeadlessApp("estonian");
        app.WaitForMenu();
        var button = app.Gm.backBtnObject;
        var (animator, image) = (button.Find<Animator>()!, button.Get<SpriteRenderer>());
        // Taken before the game opens, so the last check compares with the button's own earlier
        // state, not with fixed values.
        var before = (animator.Enabled, image.Color);
        var game = app.OpenGame<LeafManager>(Id, level: 1);
        Player.For(app).WaitForTurn();
        Assert.Equal((false, Palette.White.WithAlpha(199)), (animator.Enabled, image.Color));
        app.Do(app.Gm.ReturnToMenu);
        app.Wait(4);
        Assert.Equal(before, (animator.Enabled, image.Color));
    }
}
