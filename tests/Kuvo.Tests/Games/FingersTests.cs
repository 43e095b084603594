/*
 * Plays the two finger games, for 1 to 5 on one hand and 6 to 10 on two, where a tapped number is
 * spoken and shown in fingers. The tests wait for the turn before each tap, then compare the clips
 * spoken with the picture enabled on the hand and the look of the buttons. The last test follows
 * the end of the game frame by frame to see that its two mascots are never visible together.
 */
namespace Kuvo.Tests;

public sealed class FingersTests
{
    /// <summary>
    /// The first enabled picture has a zero-based index, so index 2 means three fingers. With none
    /// enabled FindIndex gives -1 and the result is 0.
    /// </summary>
    static int Shown(NumbersHand hand) => hand.fingers.FindIndex(picture => picture.Enabled) + 1;

    [Fact]
    public void RepeatsAlternateWithTheClosingLineAndTheHandShowsTheNumber()
    {
        using var app = new HeadlessApp("estonian");
        var game = app.OpenGame<NumbersManager>("fingers-1-5");
        var player = Player.For(app);
        var (clips, closing) = (game.numberAndHandClips, game.numberAndHandClips[^1]);

        void Tap(Node target)
        {
            player.WaitForTurn();
            app.Tap(target);
            player.WaitForTurn();
        }

        // The selection starts on the highest number, so its first tap is a repeat that says the number and leaves it unmarked.
        Tap(game.numberContainer.Children[5]);
        // Children are addressed by the number itself and buttons by the number less one, so both
        // indexes mean the 5.
        Assert.False(game.buttons[4].GetBool(NumbersManager.IsActive));
        foreach (int number in new[] { 1, 1, 1 })
            Tap(game.numberContainer.Children[number]);
        Tap(game.hand.Node);
        Tap(game.numberContainer.Children[1]);
        Tap(game.numberContainer.Children[3]);

        // Traced by tap: 5 says its number; 1 says its number, then the closing line, then its
        // number; the hand says its own clip; 1 goes on with the closing line; 3 says its number.
        // The tap on the hand does not disturb the alternation.
        Assert.Equal([clips[4], clips[0], closing, clips[0], game.myFingersClip, closing, clips[2]], app.Spoken.Where(clip => clip is not null && (clips.Contains(clip) || clip == game.myFingersClip)));
        Assert.Equal((3, 3), (game.hand.currentNumber, Shown(game.hand)));
        Assert.True(game.buttons[2].GetBool(NumbersManager.IsActive));
        // Indexes 0, 2 and 4 are the tapped numbers 1, 3 and 5. The 5 counts here although its
        // first tap left it unmarked.
        Assert.Equal([0, 2, 4], game.buttons.Index().Where(button => button.Item.Node.Get<SpriteRenderer>().Look == Look.Normal).Select(button => button.Index));
    }

    [Fact]
    public void OnlyTheFifthDifferentNumberEndsTheGameAndTheCheerComesOnce()
    {
        using var app = new HeadlessApp("estonian");
        var game = app.OpenGame<NumbersManager>("fingers-1-5");
        var player = Player.For(app);
        // Ten taps but four different numbers. The 5, where the selection starts, has not been
        // tapped, so the game must stay open.
        foreach (int number in new[] { 2, 2, 2, 2, 2, 2, 3, 3, 4, 1 })
        {
            player.WaitForTurn();
            app.Tap(game.numberContainer.Children[number]);
        }

        player.WaitForTurn();
        Assert.False(game.isGameEnded);
        Assert.Equal(1, app.Spoken.Count(game.cheeringClips.Contains));

        player.PlayToEnd();
        Assert.Single(app.Events, sent => sent.Value is "End_game");

        // The praise at the end is drawn from the same clips.
        Assert.Equal(2, app.Spoken.Count(game.cheeringClips.Contains));
    }

    [Theory]
    [MemberData(nameof(PlayThroughTests.Languages), MemberType = typeof(PlayThroughTests))]
    public void TwoHandsShowTheNumberThatIsSaidAndWritten(string edition, string language)
    {
        using var app = new HeadlessApp(new Launch(edition) { Language = language });
        if (!app.Games.Any(game => game.productId == "fingers-6-10"))
            return;
        var game = app.OpenGame<NumbersManager>("fingers-6-10");
        var player = Player.For(app);
        var numbers = game.Content.Sets("numbers", GameScript.Numbers);
        foreach (int button in new[] { 2, 4, 1, 5, 3 })
        {
            player.WaitForTurn();
            app.Tap(game.numberContainer.Children[button]);
            player.WaitForTurn();
            // The fingers of both hands are added, and the sum is the index into the number set: 5
            // and 3 would look up entry 8.
            int fingers = Shown(game.staticHand!) + Shown(game.hand);
            // Other clips may follow the number, so the last spoken clip that belongs to a number
            // is taken.
            Assert.Equal(numbers[fingers].Audio, app.Spoken.Last(clip => numbers.Any(number => number.Audio == clip)));
            Assert.Equal(numbers[fingers].Key, game.numberContainer.Children[button].All<Label>().Single().Text);
        }
    }

    [Theory]
    [InlineData("fingers-1-5")]
    [InlineData("fingers-6-10")]
    public void TheGamesOwnKuvoHasGoneBeforeTheDancingOneComes(string productId)
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<NumbersManager>(productId);
        var player = Player.For(app);
        var own = game.kuvoAnimator.Node;
        var dancer = game.balloonManager!.All<Mascot>().Single().Node;
        while (!game.isGameEnded)
            player.Answer();
        // Steps one frame at a time past the end delay, since an overlap of a few frames would
        // slip through a single longer wait.
        for (float end = app.Stage.Time + game.ENDGAME_DISPLAY_DELAY + 2; app.Stage.Time < end; app.Step())
            Assert.False(Seen(own) > 0 && Seen(dancer) > 0, $"Two Kuvos at {app.Stage.Time:0.00} s.");
        Assert.Equal(1, Seen(dancer));
    }

    /// <summary>How much of the node shows, from 0 to 1.</summary>
    static float Seen(Node node)
    {
        float seen = node.IsActive ? 1 : 0;
        // Opacities multiply up to the root, so a half-faded node in a half-faded parent shows
        // 0.25, and one parent at 0 hides it.
        for (var each = node; each is not null; each = each.Parent)
            seen *= each.Alpha * each.Pose.Alpha;
        return seen;
    }
}
