/*
 * Plays the games in which things on shelves are tapped, and checks what is said, which shelf is
 * out and how the things look. Fixture opens a game, waits for the child's turn and offers taps
 * that return when the game is ready again, so a test can read LastSaid straight after. A category
 * number picks both a shelf and its button, and a place picks a thing on that shelf. The last test
 * examines one picture on a bare stage.
 */
namespace Kuvo.Tests;

public sealed class ItemSelectorTests
{
    sealed class Fixture : IDisposable
    {
        public readonly HeadlessApp App;
        public readonly ItemSelectorManager Game;
        readonly Player player;

        public Fixture(string game, string edition = "english")
        {
            App = new(edition);
            Game = App.OpenGame<ItemSelectorManager>(game);
            player = Player.For(App);
            player.WaitForTurn();
        }

        public Node Thing(int category, int place) => Game.itemContainers[category].Node.Children[place];

        /// <summary>
        /// The wait after the half second catches anything that starts a little after the first
        /// wait ends, so LastSaid is settled on return.
        /// </summary>
        public void Tap(Node target)
        {
            player.WaitForTurn();
            App.Tap(target);
            player.WaitForTurn();
            App.Wait(0.5f);
            player.WaitForTurn();
        }

        public void TapCategory(int category) => Tap(Game.categoryButtons[category].Node);

        public AudioClip? LastSaid => App.Spoken[^1];

        public void Dispose() => App.Dispose();
    }

    [Fact]
    public void TheLastShelfIsOutAtTheStartAndAThingSaysItsNameThenAsksForMore()
    {
        using var f = new Fixture("items-by-colour");
        f.App.Wait(1);
        Assert.Equal(["away", "away", "away", "here"], f.Game.itemContainers.Select(shelf => shelf.Node.Animator().State));
        var (first, second) = (f.Thing(3, 0), f.Thing(3, 1));
        var heard = new List<AudioClip?>();
        // The first thing says its name, then the question, then its name again. The second thing
        // has taps of its own to count, so it starts with its name.
        foreach (var thing in new[] { first, first, first, second })
        {
            f.Tap(thing);
            heard.Add(f.LastSaid);
        }

        var (name, other, question) = (f.Game.itemContainers[3].GetAudioClip(0, 0), f.Game.itemContainers[3].GetAudioClip(1, 0), f.Game.doYouSeeAnythingElseSounds[3]);
        Assert.All(new[] { name, other, question }, Assert.NotNull);
        Assert.Equal([name, question, name, other], heard);
        Assert.Equal(Look.Normal, first.All<SpriteRenderer>().First().Look);
        Assert.Equal(Look.Grey, f.Thing(3, 2).All<SpriteRenderer>().First().Look);
    }

    [Theory]
    [InlineData("items-by-colour", "english")]
    [InlineData("items-by-shape", "english")]
    [InlineData("indian-shape-items", "indian")]
    public void ACategoryIsNamedWhenChosenAndAsksForMoreWhenChosenAgain(string game, string edition)
    {
        using var f = new Fixture(game, edition);
        f.TapCategory(1);
        Assert.Equal(f.Game.categorySounds[1], f.LastSaid);
        f.TapCategory(1);
        Assert.Equal(f.Game.doYouSeeAnythingElseSounds[1], f.LastSaid);
        f.App.Wait(1);
        Assert.Equal(("here", "away"), (f.Game.itemContainers[1].Node.Animator().State, f.Game.itemContainers[3].Node.Animator().State));
    }

    [Fact]
    public void TheCheerAtTheFifthThingIsHeardBeforeTheNextThingCanBeTapped()
    {
        using var f = new Fixture("items-by-colour");
        // Three things here and one on shelf 0 make four, so the next new thing tapped is the
        // fifth.
        for (int place = 0; place < 3; place++)
            f.Tap(f.Thing(3, place));
        f.TapCategory(0);
        f.Tap(f.Thing(0, 0));

        // A quick child taps the next thing the moment the fifth one has been named.
        f.App.WaitUntil(() => f.Game.TakesTaps);
        // Tapped through the app, since Fixture.Tap would wait half a second more and could hide a
        // gap between the name and the cheer. The cheer must come just before the last name said.
        f.App.Tap(f.Thing(0, 1));
        f.App.WaitUntil(() => f.Game.TakesTaps);
        f.App.Tap(f.Thing(0, 2));
        f.App.Wait(0.5f);
        f.App.WaitUntil(() => f.Game.TakesTaps);
        Assert.Equal(f.Game.itemContainers[0].GetAudioClip(2, 0), f.LastSaid);
        Assert.Contains(f.App.Spoken[^2], f.Game.cheeringClips);
    }

    [Fact]
    public void KuvoCheersOnceAtTheFifthThingAndTheTenthEndsTheGame()
    {
        using var f = new Fixture("items-by-shape");
        int Cheers() => f.App.Spoken.Count(f.Game.cheeringClips.Contains);
        // Ten things, three to a shelf, beginning with the shelf that is out at the start. A
        // category is tapped just when it changes, as choosing the current one again asks the
        // question.
        var order = new[] { (3, 0), (3, 1), (3, 2), (0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2), (2, 0) };
        foreach (var (i, (category, place)) in order.Index())
        {
            if (category != f.Game.currentCategory)
                f.TapCategory(category);
            f.Tap(f.Thing(category, place));
            if (i == 4)
            {
                // The fifth thing and the fourth, (0, 1) and (0, 0), are tapped again. Were
                // repeats counted, the game would end before the tenth thing.
                f.Tap(f.Thing(category, place));
                f.Tap(f.Thing(category, place - 1));
            }

            // The game's end has a cheer of its own.
            if (i < order.Length - 1)
                Assert.Equal((i >= 4 ? 1 : 0, true), (Cheers(), f.Game.canPlay));
        }

        f.App.WaitUntil(() => f.Game.isGameEnded);
        Assert.Single(f.App.Events, sent => sent.Value is "End_game");
        Assert.Contains(f.App.Events, sent => sent.Value is "circle_button");
        Assert.Contains(f.App.Events, sent => sent.Value is "rectangle_item_0");
    }

    [Theory]
    [InlineData("items-by-colour", "english")]
    [InlineData("items-by-shape", "english")]
    [InlineData("indian-shape-items", "indian")]
    public void EveryThingStandsOutFromItsWhiteCardOnceItHasItsColour(string game, string edition)
    {
        using var f = new Fixture(game, edition);
        var pale = new List<string>();

        // The tenth thing ends the game, so the nine before it are looked at, from the shelf that is out at the start.
        int last = f.Game.itemContainers.Count - 1;
        // With four shelves the order is 3, 0, 1: three shelves of three things.
        foreach (int category in new[] { last }.Concat(Enumerable.Range(0, last)).Take(3))
        {
            if (category != f.Game.currentCategory)
                f.TapCategory(category);
            f.App.Wait(1);
            for (int place = 0; place < 3; place++)
            {
                var thing = f.Thing(category, place);
                f.Tap(thing);
                f.App.Wait(1);

                // Against the bare card, a good part of the card's face must change where the thing is drawn.
                var card = thing.Children[0];
                var drawing = card.Children[0];
                // The area reaches 0.4 of the card's size to either side of its middle, so the
                // card's edges are left out. Min and Max below put the corners in order whichever
                // way the window's axes run.
                var (low, high) = (f.App.Stage.Camera.ToWindow(card.WorldPosition - (card.Size * 0.4f)), f.App.Stage.Camera.ToWindow(card.WorldPosition + (card.Size * 0.4f)));
                var area = ((int)Math.Min(low.X, high.X), (int)Math.Min(low.Y, high.Y), (int)Math.Max(low.X, high.X), (int)Math.Max(low.Y, high.Y));
                var withThing = Pixels(f.App, area);
                f.App.Do(() => drawing.Alpha = 0);
                var bare = Pixels(f.App, area);
                f.App.Do(() => drawing.Alpha = 1);
                // The channel that differs most decides: (250, 250, 250) against (255, 240, 200)
                // differs by 50 in blue and counts.
                static bool Differ(Color a, Color b) => Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) > 40;
                float share = (float)withThing.Zip(bare).Count(pair => Differ(pair.First, pair.Second)) / bare.Length;
                // A thing that changes 25 of 100 pixels has a share of 0.25 and is listed. Names
                // are gathered so that one run reports all the pale things.
                if (share < 0.3f)
                    pale.Add($"{drawing.Get<SpriteRenderer>().Sprite?.Name}: {share:0.00}");
            }
        }

        Assert.Empty(pale);
    }

    /// <summary>The pixels of the screen from the left, top corner to the right, bottom one.</summary>
    static Color[] Pixels(HeadlessApp app, (int Left, int Top, int Right, int Bottom) area)
    {
        using var picture = app.Picture();
        // Right and Bottom themselves are left out. Going row by row lets Zip pair the same place
        // in two pictures.
        return [.. Enumerable.Range(area.Top, area.Bottom - area.Top).SelectMany(y => Enumerable.Range(area.Left, area.Right - area.Left).Select(x => picture.Pixels[(y * picture.Width) + x]))];
    }

    [Fact]
    public void TheIndianSlateIsWrittenInDevanagari()
    {
        string slate;
        using (var f = new Fixture("indian-shape-items", "indian"))
            slate = f.Thing(3, 0).All<SpriteRenderer>().First().Sprite!.Name;

        // Devanagari letters hang from a headline: a chalk stroke across a good part of the board, where no Latin letter has one.
        using var test = new BareStage();
        test.Root.Picture(Art.Picture(slate), 400);
        using var picture = test.Picture();
        static bool IsBoard(Color pixel) => pixel.Red < 70 && pixel.Green < 80 && pixel.Blue < 80;
        static bool IsChalk(Color pixel) => pixel.Red > 220 && pixel.Green > 220 && pixel.Blue > 220;
        var widest = 0f;
        for (int y = 0; y < picture.Height; y++)
        {
            var row = picture.Pixels.Slice(y * picture.Width, picture.Width).ToArray();
            // The outermost board pixels bound the search, so pale pixels beyond the board don't
            // count as chalk; left is -1 where the row has no board.
            var (left, right) = (Array.FindIndex(row, IsBoard), Array.FindLastIndex(row, IsBoard));
            var (run, longest) = (0, 0);
            // run grows on chalk and falls to 0 on anything else. A run of 60 on a board 200 wide
            // gives 0.3, above the quarter asked for below.
            for (int x = left + 1; left >= 0 && x < right; x++)
                longest = Math.Max(longest, run = IsChalk(row[x]) ? run + 1 : 0);
            if (left >= 0)
                widest = Math.Max(widest, (float)longest / (right - left));
        }

        Assert.InRange(widest, 0.25f, 1);
    }
}
