/*
 * Checks the game in which a circle chooses a colour and the things on that colour's shelf speak
 * when tapped. Circle and shelf share an index, so Circle(2) goes with Thing(2, place). The nested
 * Fixture opens the game, and its Tap waits before and after, so that LastSaid is settled when it
 * returns. Tests that look at the moments in between tap through the app itself and watch
 * TakesTaps or canPlay.
 */
namespace Kuvo.Tests;

public sealed class ColourExplorerTests
{
    sealed class Fixture : IDisposable
    {
        public readonly HeadlessApp App = new("english");
        public readonly ColorSelectorGameManager Game;
        readonly Player player;

        /// <summary>
        /// The first turn is awaited here, so a test starts when the game is ready for a tap.
        /// </summary>
        public Fixture()
        {
            Game = App.OpenGame<ColorSelectorGameManager>("colour-explorer");
            player = Player.For(App);
            player.WaitForTurn();
        }

        public CategoryCircleClick Circle(int number) => Game.categoryButtons[number];

        public ItemClickDelegator Thing(int colour, int place) => Game.itemContainers[colour].items[place];

        /// <summary>
        /// The second wait lets the speech caused by the tap finish, and the one after the pause
        /// covers a praise. After a tap that earns praise, LastSaid is therefore the praise and not
        /// the name.
        /// </summary>
        public void Tap(Component target)
        {
            player.WaitForTurn();
            App.Tap(target.Node);
            player.WaitForTurn();

            // The praise follows the name after a short pause.
            App.Wait(0.5f);
            player.WaitForTurn();
        }

        public AudioClip? LastSaid => App.Spoken[^1];

        public void Dispose() => App.Dispose();
    }

    [Fact]
    public void AThingSaysItsNameThenAsksAboutItsColourAndAnotherThingStartsWithItsName()
    {
        using var f = new Fixture();
        f.Tap(f.Circle(2));
        Assert.Equal(f.Circle(2).categoryChoosingClip, f.LastSaid);
        var (first, second) = (f.Thing(2, 0), f.Thing(2, 1));
        var heard = new List<AudioClip?>();
        // The third tap on the first thing says its name, so plain alternation would make the
        // fifth tap a question. The name is expected there, because tapping another thing starts
        // the order anew.
        foreach (var thing in new[] { first, first, first, second, first })
        {
            f.Tap(thing);
            heard.Add(f.LastSaid);
        }

        var question = f.Circle(2).doYouSeeClip;
        Assert.Equal([first.objectClip, question, first.objectClip, second.objectClip, first.objectClip], heard);
        Assert.Equal(Look.Normal, first.currentItemSprite.Look);
        Assert.Equal(Look.Grey, f.Thing(2, 2).currentItemSprite.Look);
        Assert.Contains("green", first.objectClipName, StringComparison.Ordinal);
    }

    [Fact]
    public void AThingTappedTwiceBeforeAnyColourIsChosenSaysItsNameAgain()
    {
        using var f = new Fixture();
        var thing = f.Thing(0, 0);
        for (int tap = 0; tap < 2; tap++)
        {
            // The click is handed straight to the game and no step is run before the checks, so
            // the name must already be spoken when the call returns.
            f.Game.OnItemClick(thing.Node);
            Assert.NotNull(thing.objectClip);
            // Counts 1 and then 2: with no colour chosen, the second tap repeats the name where it
            // would otherwise ask the question.
            Assert.Equal(tap + 1, f.App.Spoken.Count(clip => clip == thing.objectClip));
            f.App.WaitUntil(() => f.Game.TakesTaps);
        }
    }

    [Fact]
    public void TheChosenCircleAsksItsQuestionAndLeavesTheShelvesWhereTheyAre()
    {
        using var f = new Fixture();
        f.Tap(f.Circle(1));
        f.App.Wait(1);
        // This shelf's animator is kept, so that the same shelf can be seen to stay here and later
        // to go away.
        var shelf = f.Game.itemContainers[1].Node.Animator();
        Assert.Equal("here", shelf.State);
        f.Tap(f.Circle(1));
        Assert.Equal(f.Circle(1).doYouSeeClip, f.LastSaid);
        Assert.Equal("here", shelf.State);

        f.Tap(f.Circle(3));
        f.App.Wait(1);
        Assert.Equal(("away", "here"), (shelf.State, f.Game.itemContainers[3].Node.Animator().State));
        Assert.Equal((false, true), (f.Circle(1).thisCategoryIsChoosed, f.Circle(3).thisCategoryIsChoosed));
    }

    [Fact]
    public void TheCheerAtTheFourthThingIsHeardBeforeTheNextThingCanBeTapped()
    {
        using var f = new Fixture();
        f.Tap(f.Circle(0));
        for (int place = 0; place < 3; place++)
            f.Tap(f.Thing(0, place));
        // The fourth thing comes from another shelf, so the count towards the cheer must run on
        // across colours.
        f.Tap(f.Circle(1));

        // A quick child taps the next thing the moment the fourth one has been named.
        f.App.WaitUntil(() => f.Game.TakesTaps);
        f.App.Tap(f.Thing(1, 0).Node);
        f.App.WaitUntil(() => f.Game.TakesTaps);
        f.App.Tap(f.Thing(1, 1).Node);
        f.App.Wait(0.5f);
        f.App.WaitUntil(() => f.Game.TakesTaps);
        Assert.Equal(f.Thing(1, 1).objectClip, f.LastSaid);
        // The order has to be name, cheer, next name. Were taps taken between the name and the
        // cheer, the clip before the last would not be a praise.
        Assert.Contains(f.App.Spoken[^2], f.Game.cheeringClips);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void AChosenCircleWithItsRingStaysWhollyOnTheScreen(int width, int height)
    {
        using var f = new Fixture();
        f.App.Resize(width, height);
        f.Tap(f.Circle(0));
        f.App.Wait(1);
        var ring = f.Circle(0).ring.Children[0];
        var half = ring.Size * ring.WorldScale / 2;
        var view = f.App.Stage.Camera.View;
        // Half the ring's size in world units is added to and taken from its centre. Two opposite
        // corners inside an upright view mean that the whole box is inside.
        Assert.True(view.Contains(ring.WorldPosition + half) && view.Contains(ring.WorldPosition - half), $"{ring.WorldPosition} +- {half} in {view.Min} .. {view.Max}");
    }

    [Fact]
    public void KuvoCheersWhileFourThingsAreTappedAndTheTwelfthEndsTheGameAfterItsName()
    {
        using var f = new Fixture();
        int Cheers() => f.App.Spoken.Count(f.Game.cheeringClips.Contains);
        f.Tap(f.Circle(0));
        for (int place = 0; place < 3; place++)
            f.Tap(f.Thing(0, place));
        Assert.Equal(0, Cheers());
        f.Tap(f.Circle(1));
        f.Tap(f.Thing(1, 0));
        Assert.Equal(1, Cheers());
        // The same thing again leaves the number of different things at four, so there is another
        // cheer; the fifth thing below brings none.
        f.Tap(f.Thing(1, 0));
        Assert.Equal(2, Cheers());
        f.Tap(f.Thing(1, 1));
        Assert.Equal(2, Cheers());

        // Each shelf holds three different things of its own colour.
        Assert.All(f.Game.itemContainers, shelf => Assert.Equal(3, shelf.items.Select(item => item.objectClipName).Distinct().Count()));

        f.Tap(f.Thing(1, 2));
        foreach (int colour in new[] { 2, 3 })
        {
            f.Tap(f.Circle(colour));
            for (int place = 0; place < 3; place++)
            {
                // The last thing is held back: 3 + 3 + 3 + 2 makes eleven different things, and
                // the game must still be running.
                if (colour == 3 && place == 2)
                    break;
                f.Tap(f.Thing(colour, place));
            }
        }

        Assert.False(f.Game.isGameEnded);
        f.App.WaitUntil(() => f.Game.TakesTaps);
        f.App.Tap(f.Thing(3, 2).Node);
        // A single step shows the state between: the twelfth name is being said and play is
        // closed, but the end waits until the name is over.
        f.App.Step();
        Assert.False(f.Game.canPlay);
        Assert.Equal(f.Thing(3, 2).objectClip, f.LastSaid);
        Assert.False(f.Game.isGameEnded);
        f.App.WaitUntil(() => f.Game.isGameEnded);
        Assert.Single(f.App.Events, sent => sent.Value is "End_game");
    }
}
