/*
 * Checks the flower meadow, where the child explores two groups of six flowers, and the quiz,
 * where one flower is the right answer. Two tests show both meadow groups at once and examine the
 * pictures: which flower a tap reaches and which stems are drawn. The others play, sending meadow
 * taps through TapWhenItTakes. The game puts the second group into flowerContainer when the groups
 * change, so tests that need the first group keep their own reference to it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using static Kuvo.Tests.Household;

namespace Kuvo.Tests;

public sealed class FlowersTests
{
    /// <summary>Taps a flower where a child would, in the middle of its target rather than at the foot of its stem.</summary>
    static void TapWhenItTakes(HeadlessApp app, FlowersManager game, Node flower)
    {
        // The game does not take taps at all times, so a tap sent without this wait could be lost.
        app.WaitUntil(() => game.TakesTaps);
        app.Tap(FlowersPlayer.TargetOf(flower));
    }

    [Theory]
    [InlineData("english")]
    [InlineData("indian")]
    public void EveryMeadowFlowerAnswersATapOnItsPictureThoughTheRowInFrontOverlapsItsStem(string edition)
    {
        using var app = new HeadlessApp(edition);
        var game = app.OpenGame<FlowersManager>("flower-meadow");
        // The second group is the first child of its container, not the container itself.
        foreach (var group in new[] { game.flowerContainer, game.flowerContainer2.Children[0] })
        {
            // The second group normally stays hidden until the first is finished, and its flowers
            // have to be shown before a tap can be tried on them.
            group.Show();
            foreach (var flower in group.Children)
            {
                // The middle of the picture, and halfway down to its foot: the leaves of a flower that brings its own stem.
                var head = flower.Descendants().First(node => node.Find<SpriteRenderer>() is { Look: Look.Grey });
                // Y grows upwards, so the second point lies lower: for a picture 200 high it is 50
                // below the middle, and the foot is at 100 below.
                foreach (var point in new[] { head.WorldPosition, head.WorldPosition - new Vector2(0, head.Size.Y / 4) })
                    Assert.True(app.Stage.Input.Pick(point)?.Node.IsWithin(flower), $"{flower}: a tap on its picture at {point} reaches another");
            }
        }
    }

    /// <summary>A flower drawn with a stem of its own stands on it, with no stem of the meadow's behind it as a second one.</summary>
    [Theory]
    [InlineData("english")]
    [InlineData("indian")]
    public void AFlowerDrawnWithAStemOfItsOwnHasNoSecondStem(string edition)
    {
        using var app = new HeadlessApp(edition);

        // A drawing brings its stem when one of its strokes rises from the foot of its box.
        string project = Path.GetFullPath("../..", AppFolders.FindContent(AppContext.BaseDirectory));
        // Maps each drawing's sprite to whether it has its own stem. The pattern takes a group's
        // id, the fourth number of its box as the height, and its content. A stroked path that
        // starts within 6 units of the foot counts as a stem: at height 200 a start at 196 does,
        // one at 180 does not.
        var drawings = Regex.Matches(File.ReadAllText(Path.Combine(project, "content/art/flowers.svg")), @"<g id=""([a-z-]+)"" data-box=""\d+ \d+ \d+ (\d+)"">(.*?)</g>\s*$", RegexOptions.Multiline)
            .ToDictionary(drawing => (Sprite)Art.Get("flowers/" + drawing.Groups[1].Value)!, drawing => Regex.Matches(drawing.Groups[3].Value, @"<path d=""M[\d.]+ ([\d.]+)[^""]*"" stroke=")
                .Any(stroke => float.Parse(stroke.Groups[1].Value, CultureInfo.InvariantCulture) >= int.Parse(drawing.Groups[2].Value, CultureInfo.InvariantCulture) - 6));
        var game = app.OpenGame<FlowersManager>("flower-meadow");
        var groups = new[] { game.flowerContainer, game.flowerContainer2.Children[0] };
        foreach (var group in groups)
            group.Show();
        app.Step();
        int drawn = 0;
        foreach (var flower in groups.SelectMany(group => group.Children))
        {
            var head = flower.Descendants().First(node => node.Find<SpriteRenderer>() is { Look: Look.Grey });
            // Flowers whose picture is not among these drawings cannot be judged and are passed
            // over.
            if (head.Get<SpriteRenderer>().Sprite is not { } sprite || !drawings.TryGetValue(sprite, out bool ownStem))
                continue;
            drawn++;
            // Exactly one of the two may hold. Both true means two stems, both false none.
            Assert.True(ownStem != flower.Descendants().Single(node => node.Name == "Stem").IsShown, $"{sprite.Name}: {(ownStem ? "two stems" : "no stem")}");
        }

        // Keeps the test from passing with nothing compared, as it would if the pattern stopped
        // matching the drawings.
        Assert.True(drawn >= 4);
    }

    [Fact]
    public void ATapInTheWaitAfterTheSixthFlowerChangesTheGroupsOnceAndTheSecondGroupEndsTheGame()
    {
        using var home = new Household();
        using var app = home.Start("estonian", Child("kid"));
        var game = app.OpenGame<FlowersManager>("flower-meadow");
        var first = game.flowerContainer;
        var second = game.flowerContainer2.Children[0];
        foreach (var flower in first.Children)
            TapWhenItTakes(app, game, flower);

        // A second tap during the wait finds six again.
        TapWhenItTakes(app, game, first.Children[2]);
        app.WaitUntil(() => game.isSecondRound);
        // Waits out the delay and the slide with a second to spare, so that a second change
        // started by the extra tap would show by now.
        app.Wait(FlowersManager.GroupChangeDelay + NatureGameManager.GroupSlideTime + 1);
        Assert.Equal((false, true), (first.IsShown, second.IsShown));
        Assert.Same(second, game.flowerContainer);
        // Had the groups changed twice, the new group would be on its way out again.
        Assert.NotEqual(NatureGameManager.DespawnState, second.Animator().State);

        foreach (var flower in second.Children)
            TapWhenItTakes(app, game, flower);
        app.WaitUntil(() => game.isGameEnded);
        app.Wait(1);
        // Each group is filed as a round of its own, which gives two entries.
        var rounds = Assert.Single(home.GamesOnFile("kid"), session => session.gameId == "flower-meadow").rounds;
        // Nothing is right or wrong while exploring, so neither group counts a right answer.
        Assert.Equal([0, 0], rounds.Select(round => round.correctAnswersCount));
    }

    [Fact]
    public void TheFirstTapOfTheSecondGroupOnTheLastIndexOfTheFirstIsNamedButLeavesTheNewFlowerInactive()
    {
        using var app = new HeadlessApp("english");
        var game = app.OpenGame<FlowersManager>("flower-meadow");
        var first = game.flowerContainer;
        foreach (var flower in first.Children)
            TapWhenItTakes(app, game, flower);
        app.WaitUntil(() => game.isSecondRound);
        var second = game.flowerContainer;

        // Index 5 was also the last one tapped in the first group. The flower is named and becomes
        // the current one, but its animator is not set active.
        TapWhenItTakes(app, game, second.Children[5]);
        Assert.True(game.IsSpeaking);
        Assert.False(second.Children[5].All<Animator>().First().GetBool(FlowersManager.IsActive));
        // The second group is numbered on from the first: 6 + 5 = 11 here, and 6 + 0 = 6 for the
        // next tap.
        Assert.Equal(11, game.currentFlower);

        // An index other than the last one tapped, so this flower does become active.
        TapWhenItTakes(app, game, second.Children[0]);
        Assert.True(second.Children[0].All<Animator>().First().GetBool(FlowersManager.IsActive));
        Assert.Equal(6, game.currentFlower);
    }

    [Fact]
    public void TheQuizFlowersRiseFromBelowTheScreenWithFourPopsAndAWrongTapIsNotLocked()
    {
        using var app = new HeadlessApp("english");
        var game = app.OpenGame<FlowersManager>("flower-quiz");
        var player = Player.For(app);
        Sprite? previous = null;
        for (int round = 0; round < 3; round++)
        {
            app.WaitUntil(() => game.flowerContainer.IsShown);
            // Long enough for the round to place its flowers, short enough that none has risen
            // above -100 yet.
            app.Wait(0.05f);
            Assert.All(game.flowerObjects, flower => Assert.True(flower.Position.Y < -100));
            player.WaitForTurn();
            Assert.Equal(FlowersManager.Pops, game.popCounter);
            Assert.All(game.flowerObjects, flower => Assert.True(flower.Position.Y > -100));
            // The same flower must not be asked twice running. In the first round previous is
            // null, so this just shows that a flower was chosen.
            Assert.NotEqual(previous, game.correctFlowerSprite);
            previous = game.correctFlowerSprite;
            if (round == 0)
            {
                // The list receives the name of the right flower, not the tapped one, and canPlay
                // stays true, so the right answer below can follow at once.
                player.Answer(right: false);
                Assert.Equal([game.correctFlowerName], game.incorrectAnswerList);
                Assert.True(game.canPlay);
            }

            player.Answer();
            app.WaitUntil(() => !game.flowerContainer.IsShown);
            // Once hidden, the flowers are back at their starting height, from which the next
            // round lets them rise again.
            Assert.All(game.flowerObjects, flower => Assert.Equal(FlowersManager.BelowScreen, flower.Position.Y));
        }
    }
}
