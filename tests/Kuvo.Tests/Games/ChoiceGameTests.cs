/*
 * Checks the games in which a child picks an answer: letters, numbers, shapes, sizes, colours and
 * the parts of Kuvo. Apart from the letter draw, which is tested on its own, a test starts a
 * HeadlessApp, opens a game by its product id and, where rounds are played, lets a Player answer
 * while it reads the game's own fields. The question is read after WaitForTurn and before the
 * answer, since an answer may close the round. Where repeats matter, the rounds are gathered in a
 * list and zipped with the same list shifted by one, so that a repeat shows as an equal pair.
 */
using SkiaSharp;

namespace Kuvo.Tests;

public sealed class ChoiceGameTests
{
    [Fact]
    public void ADrawNeverRepeatsItsQuestionOrShowsMWithN()
    {
        using var test = new BareStage();
        // Five letters for four cards: as M and N may not meet, a deal has to be A, O and P with
        // exactly one of the two.
        var draw = new LetterDraw([.. "AMNOP".Select(letter => new GeneralSetObject($"{letter}", null))]);
        // One draw makes the 300 deals, as the rule against repeats spans calls. They are stored
        // in a list because they are walked several times below, and a lazy query would deal
        // afresh on each walk.
        List<LetterDeal> deals = [.. Enumerable.Range(0, 300).Select(_ => draw.Next(4))];
        Assert.All(deals, deal =>
        {
            Assert.Equal((4, 4), (deal.Entries.Distinct().Count(), deal.Colors.Take(4).Distinct().Count()));
            Assert.Single(deal.Entries, entry => entry.Text is "M" or "N");
            Assert.Contains(deal.Asked, deal.Entries);
        });
        Assert.DoesNotContain(deals.Zip(deals.Skip(1)), pair => pair.First.Asked == pair.Second.Asked);
        // Keeping M and N apart must not starve either of them: over the 300 deals all five
        // letters have to be asked at least once.
        Assert.Equal(5, deals.Select(deal => deal.Asked).Distinct().Count());
    }

    /// <summary>
    /// The last value is the count the session counter must have reached when the game is over.
    /// </summary>
    [Theory]
    [InlineData("estonian", "spoken-letters", 10)]
    [InlineData("english", "spoken-numbers", 6)]
    [InlineData("estonian", "shape-names", 10)]
    public void AMistakeLocksTheCardsAndNamesWhatWasAsked(string edition, string productId, int rounds)
    {
        using var app = new HeadlessApp(edition);
        var game = app.OpenGame(productId);
        var player = Player.For(app);
        player.Answer(right: false);
        // The right card is tapped after the mistake and must change nothing: the sound for a
        // right answer is looked for below and must be missing. That check comes before PlayToEnd,
        // whose right answers belong to other rounds.
        player.MoveRight();
        // The part of the clip's name before the first dot is the key of the thing asked for.
        string asked = game.sessionStartClip!.Name.Split('.')[0];
        // The shapes game records the name that its script gives for the key, while the others
        // record the key itself. One entry is expected although two cards were tapped.
        Assert.Equal([game is ShapesManager ? GameScript.Of("shapes").Text($"{asked}.name") : asked], game.incorrectAnswerList);
        Assert.DoesNotContain(game.correctSound, app.Sounded);

        player.PlayToEnd();
        Assert.Equal((rounds, 1), (game.sessionCounter, game.wrongAnswerCounter));
        Assert.DoesNotContain(app.Spoken.Zip(app.Spoken.Skip(1)), pair => pair.First == pair.Second);
        // Index 4 is the fifth clip spoken, so this pins the place of a praise in the order of
        // speech and not just its presence.
        Assert.Contains(app.Spoken[4], game.cheeringClips);
    }

    [Theory]
    [MemberData(nameof(PlayThroughTests.Languages), MemberType = typeof(PlayThroughTests))]
    public void PraiseIsVariedAndFitsItsSlotEvenWhenSlow(string edition, string language)
    {
        using var app = new HeadlessApp(new Launch(edition) { Language = language });
        var game = app.OpenGame("shape-names");
        // Slow speech has to be on before the play times are read, so that the limits below hold
        // for the slowed clips.
        app.Gm.sm.ToggleSlowSpeechSpeed(true);
        Assert.InRange(game.cheeringClips.Length, 8, 99);
        Assert.All(game.cheeringClips, clip => Assert.InRange(app.Gm.sm.GetSpeechPlayTime(clip), 0.4f, 5));
        Assert.InRange(app.Gm.sm.GetSpeechPlayTime(game.callToAction), 1, 9.8f);
    }

    [Fact]
    public void FindingShapesAsksForEveryPictureOfAKindAndEndsAtTheLast()
    {
        using var app = new HeadlessApp("ukrainian");
        var game = app.OpenGame<FindShapeManager>("find-shapes", level: 2);
        var player = Player.For(app);
        List<FindShapeManager.ShapeSet> asked = [];
        for (int round = 1; round <= game.SESSION_COUNT; round++)
        {
            player.WaitForTurn();
            // The round is recognised by its spoken question. Single also fails if two sets share
            // a clip, or if the clip belongs to none.
            var set = game.shapeSets.Single(set => set.questionAudio == game.sessionStartClip);
            asked.Add(set);
            Assert.Equal(FindShapeManager.TOTAL_ELEMENT_COUNT, game.sprites.Count);
            // The flag on a card must agree with its picture both ways: a picture of the asked
            // kind that is not marked right fails just as a wrong one that is.
            Assert.All(game.sprites, sprite => Assert.Equal(set.shapeSprites.Contains(sprite.sprite), sprite.isCorrect));
            Assert.InRange(game.sprites.Count(sprite => sprite.isCorrect), 2, 3);
            // Two mistakes in a row leave this game open, and each is recorded. The later rounds
            // are answered right, so the counter must still be 2 at the end.
            if (round == 1)
            {
                player.Answer(right: false);
                player.Answer(right: false);
                Assert.Equal([set.shapeCategoryName, set.shapeCategoryName], game.incorrectAnswerList);
            }

            // Right answers are given until play closes. With three pictures of the kind that
            // takes three answers, and the test on the round number ends the loop should the game
            // have moved on by itself.
            while (game.sessionCounter == round && game.canPlay)
                player.Answer();
            Assert.False(game.canPlay);
        }

        Assert.DoesNotContain(asked.Zip(asked.Skip(1)), pair => pair.First == pair.Second);
        Assert.Equal(2, game.wrongAnswerCounter);
    }

    [Fact]
    public void TheAskedSizeIsTheSmallestTheMiddleOrTheLargestAndNothingRepeats()
    {
        using var app = new HeadlessApp("latvian");
        var game = app.OpenGame<SizesManager>("sizes");
        var player = Player.For(app);
        List<(SizesManager.QuestionSet, Sprite?)> rounds = [];
        while (!player.IsDone)
        {
            player.WaitForTurn();
            // The wait may run past the last round, and then there is no question left to read.
            if (player.IsDone)
                break;
            var question = game.questionSets.Single(set => set.questionAudio == game.sessionStartClip);
            var scales = game.pictures.ConvertAll(picture => picture.Node.Scale.X);
            // The expected size is worked out from the scales alone. Index 3 in ascending order is
            // the fourth smallest, with three smaller ones before it, which is the middle of
            // seven.
            float asked = question.type switch { SizesManager.QuestionSet.Type.SMALLEST => scales.Min(), SizesManager.QuestionSet.Type.LARGEST => scales.Max(), _ => scales.Order().ElementAt(3) };
            // The scale came out of this same list, so an exact match is found. Pictures and
            // sprites must share one order for the two indices to agree.
            Assert.Equal(scales.IndexOf(asked), game.sprites.FindIndex(sprite => sprite.isCorrect));
            rounds.Add((question, game.sprites[0].sprite));
            // One mistake and then the right answer in each round: the counter must end at the
            // number of rounds, yet this game lists no incorrect answers.
            player.Answer(right: false);
            player.Answer();
        }

        Assert.Equal(game.SESSION_COUNT, rounds.Count);
        Assert.DoesNotContain(rounds.Zip(rounds.Skip(1)), pair => pair.First.Item1 == pair.Second.Item1 || pair.First.Item2 == pair.Second.Item2);
        Assert.Equal((game.SESSION_COUNT, 0), (game.wrongAnswerCounter, game.incorrectAnswerList.Count));
    }

    [Fact]
    public void KuvoAsksForEachOfHisPartsOnceAndAWrongTapWaitsAMoment()
    {
        using var app = new HeadlessApp("swedish");
        var game = app.OpenGame<KuvopartsManager>("kuvo-parts");
        var player = Player.For(app);
        List<int> asked = [];
        player.WaitForTurn();
        player.MoveWrong();
        // The pause after a mistake is pinned from both sides: play is still closed after 1 and
        // open again after 1.3.
        app.Wait(1);
        Assert.False(game.canPlay);
        app.Wait(0.3f);
        Assert.True(game.canPlay);
        while (!player.IsDone)
        {
            player.WaitForTurn();
            // A part is noted when it differs from the last one noted. The -1 stands for an empty
            // list; the usual default of 0 would equal part 0 and drop it if it were asked first.
            if (!player.IsDone && asked.LastOrDefault(-1) != game.correctPart)
                asked.Add(game.correctPart);
            player.Answer();
        }

        Assert.Equal(Math.Min(game.SESSION_COUNT, 7), asked.Distinct().Count());
        // A part that came back after another one would be in the list twice and make it longer
        // than its distinct values.
        Assert.Equal(asked.Count, asked.Distinct().Count());
        Assert.Equal(1, game.wrongAnswerCounter);
    }

    [Fact]
    public void ATapWhereAPartOfKuvoIsDrawnIsTakenForThatPartWhileHeWaits()
    {
        // Each part where it is drawn, in the drawing's pixels (y down), on the joint that carries it (the head's is named after the ears);
        // in the order that numbers the parts.
        (string Joint, float X, float Y)[][] drawn =
        [
            [("ears", 92, 88), ("ears", 308, 88)],
            [("eyes", 158, 160), ("eyes", 242, 160)],
            [("ears", 200, 196)],
            [("body", 200, 362)],
            [("arm-left", 106, 358), ("arm-left", 96, 366), ("arm-right", 338, 268), ("arm-right", 322, 274)],
            [("feet", 165, 440), ("feet", 235, 440)],
            [("cape", 85, 400), ("cape", 315, 400)],
        ];
        using var app = new HeadlessApp();
        var game = app.OpenGame<KuvopartsManager>("kuvo-parts");
        var player = Player.For(app);
        var kuvo = game.gameContainer!.Descendants().First(node => node.Name == "Kuvo");
        // Turns a point of the drawing into a world point on the joint as it is posed now. The
        // drawing's (200, 240) is the sheet's origin and y is flipped, so (92, 88) becomes (-108,
        // 152). The joint's own offset from the sheet is then taken away to make the point local
        // to the joint.
        Vector2 Where((string Joint, float X, float Y) point)
        {
            var joint = kuvo.Descendants().First(node => node.Name == point.Joint);
            var placed = Vector2.Zero;
            // Adds up the positions from the joint up to, but without, the node named Sheet. A
            // joint that is not below such a node would run out of parents and fail here.
            for (var above = joint; above.Name != "Sheet"; above = above.Parent!)
                placed += above.Position;
            return joint.ToWorld(new Vector2(point.X - 200, 240 - point.Y) - placed);
        }

        // The wait is both the start and the step of the loop, so IsDone is always read after it
        // and the body has a question to work with.
        for (player.WaitForTurn(); !player.IsDone; player.WaitForTurn())
        {
            // Kuvo lowers his arm once he has asked.
            app.Wait(0.5f);
            int asked = game.correctPart;
            // The row number is the part number, so the asked row is left out and the points of
            // the other six are tapped. With part 2 asked, that is 13 of the 14 points.
            foreach (var (part, point) in drawn.Index().Where(part => part.Index != asked).SelectMany(part => part.Item.Select(point => (part.Index, point))))
            {
                int mistakes = game.wrongAnswerCounter;
                app.Tap(Where(point));
                Assert.True(game.wrongAnswerCounter == mistakes + 1, $"part {part} at {point} does not count as a part other than {asked}, the one asked");
                // This outlasts the pause after a mistake; a tap made during it would not be
                // counted and the next check would fail.
                app.Wait(1.3f);
            }

            // Every point is tapped in the rounds that ask for another part; here the last of the asked one must be right.
            int before = game.wrongAnswerCounter;
            app.Tap(Where(drawn[asked][^1]));
            Assert.True(game.wrongAnswerCounter == before && !game.canPlay, $"part {asked} at {drawn[asked][^1]} is not taken for it");
            // Play does not open again after the last round, so the end of the game has to stop
            // the wait too.
            app.WaitUntil(() => game.canPlay || player.IsDone);
        }
    }

    [Fact]
    public void FourColoursDifferAndTheFirstTwoRoundsShowTheSameOnes()
    {
        using var app = new HeadlessApp("danish");
        var game = app.OpenGame<ColorGameManager>("colour-names", level: 1);
        var player = Player.For(app);
        List<(string Asked, string[] Shown)> rounds = [];
        while (!player.IsDone)
        {
            player.WaitForTurn();
            if (player.IsDone)
                break;
            string[] shown = [.. game.colorHolder.Select((_, i) => game.ColorOf(i))];
            Assert.Equal(4, shown.Distinct().Count());
            Assert.Contains(game.nextColor, shown);
            // The clips run parallel to ColorOrder: the third colour there must be asked for with
            // clips[2].
            Assert.Equal(game.clips[Array.IndexOf(ColorGameManager.ColorOrder, game.nextColor)], game.sessionStartClip);
            rounds.Add((game.nextColor, shown));
            if (rounds.Count == 1)
                player.Answer(right: false);
            player.Answer();
        }

        Assert.Equal(game.SESSION_COUNT, rounds.Count);
        // Arrays are compared element by element, so the same colours must also be on the same
        // cards. The next check still wants another colour asked for.
        Assert.Equal(rounds[0].Shown, rounds[1].Shown);
        Assert.DoesNotContain(rounds.Zip(rounds.Skip(1)), pair => pair.First.Asked == pair.Second.Asked);
        Assert.Equal([GameScript.Of("colours").Text($"{rounds[0].Asked}.name")], game.incorrectAnswerList);
    }

    [Theory]
    [InlineData("english", null)]
    [InlineData("indian", "ta")]
    public void ColourNamesAsksForTheOneThingOfAColourNotForEverythingOfIt(string edition, string? language)
    {
        using var app = new HeadlessApp(new Launch(edition) { Language = language });
        var names = app.OpenGame<ColorGameManager>("colour-names", level: 1);
        // The names are collected before anything is played and cover the lines of all the game's
        // colours, not just the two that will be asked.
        string[] own = [names.gameStartClip!.Name, .. names.clips.Select(clip => clip!.Name)];
        var player = Player.For(app);
        player.Answer();
        player.Answer();
        // A copy is taken before the second game opens, so that nothing the hunt says can get into
        // it.
        var spoken = app.Spoken.Select(clip => clip.Name).ToHashSet();
        app.LeaveGame();
        var hunt = app.OpenGame<ColorGameManager>("colour-hunt", level: 2);
        string[] hunts = [hunt.gameStartClip!.Name, .. hunt.clips.Select(clip => clip!.Name)];
        Assert.True(spoken.Intersect(own).Count() >= 3, "the introduction and two questions");
        Assert.Empty(spoken.Intersect(hunts));
        Assert.Empty(own.Intersect(hunts));
    }

    [Theory]
    [InlineData("colour-names")]
    [InlineData("find-shapes")]
    public void EveryThingStandsOutFromItsCardAllRound(string productId)
    {
        // A white, grey or black edge differs from the pale card only in lightness, so there it must differ enough.
        using var app = new HeadlessApp();
        var game = app.OpenGame(productId);
        // The colour of the first card stands for all of them, and the things are gathered from
        // the game's own lists, not from the cards dealt in one round.
        var (card, things) = game switch
        {
            ColorGameManager colours => (colours.colorHolder[0].Get<Panel>().Color, new[] { colours.blackObjects, colours.grayObjects, colours.orangeObjects, colours.pinkObjects, colours.whiteObjects,
                colours.purpleObjects, colours.blueObjects, colours.greenObjects, colours.redObjects, colours.yellowObjects }.SelectMany(group => group)),
            FindShapeManager shapes => (shapes.spriteHolders[0].Get<Panel>().Color, shapes.shapeSets.SelectMany(set => set.shapeSprites)),
            _ => throw new ArgumentException(productId),
        };
        const int Side = 200, Near = 2, Hue = 40;
        foreach (var thing in things)
        {
            using var bitmap = SKBitmap.FromImage(((VectorSprite)thing!).Rasterise(Side));
            // Outside the bitmap counts as clear, so a thing that reaches the border still has an
            // edge there.
            bool Clear(int x, int y) => x < 0 || y < 0 || x >= bitmap.Width || y >= bitmap.Height || bitmap.GetPixel(x, y).Alpha < 5;
            List<bool> edge = [];
            for (int y = 0; y < bitmap.Height; y++)
            {
                for (int x = 0; x < bitmap.Width; x++)
                {
                    var pixel = bitmap.GetPixel(x, y);
                    // An edge pixel is almost opaque and has a clear one two steps away. Looking
                    // one step away would often meet a half-transparent pixel of the smoothed
                    // outline and miss the edge.
                    if (pixel.Alpha > 250 && (Clear(x - Near, y) || Clear(x + Near, y) || Clear(x, y - Near) || Clear(x, y + Near)))
                    {
                        // The spread between the strongest and the weakest channel tells hue:
                        // (250, 240, 230) has 20 and counts as hueless, (255, 200, 120) has 135
                        // and does not.
                        bool hueless = Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)) - Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue)) < Hue;
                        edge.Add(hueless && Palette.Contrast(pixel.WithAlpha(byte.MaxValue), card) < 1.5f);
                    }
                }
            }

            // The list holds one entry for each edge pixel, true where it is faint: 30 of 400
            // gives 0.075 and passes, 40 gives 0.1 and fails. Without any edge pixel the result is
            // not a number, and the check fails as well.
            float faint = edge.Count(faint => faint) / (float)edge.Count;
            Assert.True(faint < 0.1f, $"{thing!.Name}: {faint:P0} of its edge is hardly lighter or darker than its card");
        }
    }

    [Fact]
    public void TheColourHuntEndsARoundOnlyWhenEveryThingOfTheColourIsFound()
    {
        using var app = new HeadlessApp("polish");
        var game = app.OpenGame<ColorGameManager>("colour-hunt", level: 2);
        var player = Player.For(app);
        for (int round = 1; round <= game.SESSION_COUNT; round++)
        {
            player.WaitForTurn();
            int asked = game.colorHolder.Where((_, i) => game.ColorOf(i) == game.nextColor).Count();
            Assert.InRange(asked, 1, 3);
            Assert.Equal(asked, game.numberOFCorrectAnswers);
            // Finds all but the last thing: with three of the colour, two answers must leave the
            // same round open; with one, the loop is skipped.
            for (int found = 1; found < asked; found++)
            {
                player.Answer();
                Assert.Equal((round, true), (game.sessionCounter, game.canPlay));
            }

            player.Answer();
            Assert.False(game.canPlay);
        }

        player.PlayToEnd();
        Assert.Equal(0, game.wrongAnswerCounter);
    }
}
