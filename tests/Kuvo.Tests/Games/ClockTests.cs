using Kuvo.Games.Clock;

namespace Kuvo.Tests;

public sealed class ClockTests
{
    /// <summary>What each question's words say, written out by hand: the hour as on a child's clock face (12 is 0) and the minutes.</summary>
    static readonly Dictionary<string, (int Hours, int Minutes)> Said = new()
    {
        ["37.twelve"] = (0, 0),
        ["37.half-past-twelve"] = (0, 30),
        ["37.one"] = (1, 0),
        ["37.half-past-one"] = (1, 30),
        ["37.two"] = (2, 0),
        ["37.half-past-two"] = (2, 30),
        ["37.three"] = (3, 0),
        ["37.half-past-three"] = (3, 30),
        ["37.four"] = (4, 0),
        ["37.half-past-four"] = (4, 30),
        ["37.five"] = (5, 0),
        ["37.half-past-five"] = (5, 30),
        ["37.six"] = (6, 0),
        ["37.half-past-six"] = (6, 30),
        ["37.seven"] = (7, 0),
        ["37.half-past-seven"] = (7, 30),
        ["37.eight"] = (8, 0),
        ["37.half-past-eight"] = (8, 30),
        ["37.nine"] = (9, 0),
        ["37.half-past-nine"] = (9, 30),
        ["37.ten"] = (10, 0),
        ["37.half-past-ten"] = (10, 30),
        ["37.eleven"] = (11, 0),
        ["37.half-past-eleven"] = (11, 30),
    };

    [Fact]
    public void ExactlyTheHandsThatShowTheSpokenTimeAreRight()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<ClockManager>("clock-half-hours");
        Assert.Equal(Said.OrderBy(pair => pair.Key), game.questionSets.Select(set => KeyValuePair.Create(set.clipName, (set.hours, set.minutes))).OrderBy(pair => pair.Key));
        foreach (var (index, set) in game.questionSets.Index())
        {
            var (hours, minutes) = Said[set.clipName];
            app.Do(() => game.Ask(index));
            Assert.Equal((hours == 0 ? "12" : hours.ToString("00", CultureInfo.InvariantCulture), minutes == 0 ? "00" : "30"), (game.hourText.Text, game.minuteText.Text));

            // The long hand points straight up on the hour and straight down at half past; the short one at its hour, or at half past
            // one to four minute marks on towards the next hour, never on either mark.
            int[] minuteMarks = [minutes == 0 ? 0 : 30], hourMarks = minutes == 0 ? [hours * 5] : [.. Enumerable.Range((hours * 5) + 1, 4)];
            var (rightMinute, rightHour) = (Turn(minuteMarks[0]), Turn(hourMarks[0]));
            var acceptedMinutes = Enumerable.Range(0, 60).Where(mark => Accepts(app, game, Turn(mark), rightHour)).ToArray();
            var acceptedHours = Enumerable.Range(0, 60).Where(mark => Accepts(app, game, rightMinute, Turn(mark))).ToArray();
            Assert.Equal(minuteMarks, acceptedMinutes);
            Assert.Equal(hourMarks, acceptedHours);
        }

        // The player's way of showing a time is one of those.
        Assert.All(Said.Values, time => Assert.True(Accepts(app, game, time)));
    }

    [Theory]
    [MemberData(nameof(PlayThroughTests.Languages), MemberType = typeof(PlayThroughTests))]
    public void EveryQuestionSpeaksItsOwnLine(string edition, string language)
    {
        using var app = new HeadlessApp(new Launch(edition) { Language = language });
        if (!app.Games.Any(game => game.productId == "clock-half-hours"))
            return;
        var game = app.OpenGame<ClockManager>("clock-half-hours");
        Assert.Equal(Said.Keys.Order(), game.questionSets.Select(set => set.clipName).Order());
        Assert.All(game.questionSets, set => Assert.NotNull(set.clip));
        Assert.Equal(game.questionSets.Count, game.questionSets.Select(set => set.clip).Distinct().Count());
        Assert.NotNull(game.gameStartClip);

        // The line spoken at a round's start is the asked question's.
        app.WaitUntil(() => game.canPlay);
        Assert.Equal(game.questionSets[game.prevSetIdx].clip, app.Spoken.Last());
        Assert.Equal((game.hours, game.minutes), Said[game.questionSets[game.prevSetIdx].clipName]);
    }

    [Fact]
    public void OnlyAnOpenRoundJudgesTheHandsAndTheGameEndsOnce()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<ClockManager>("clock-half-hours");
        var player = Player.For(app);

        // During the introduction the hands turn but nothing is judged.
        Assert.Equal(0, game.sessionCounter);
        ClockPlayer.Turn(app, game.minuteHand, 90);
        ClockPlayer.Turn(app, game.hourHand, 180);
        Assert.Equal((90f, 180f, 0), (game.minuteHand.Rotation, game.hourHand.Rotation, game.wrongAnswerCounter));
        Assert.Empty(game.incorrectAnswerList);

        // Round 1 solved while its question is still spoken: play does not open afterwards, so the stopwatch stays still.
        app.WaitUntil(() => game.sessionCounter == 1);
        Assert.False(game.canPlay);
        SolveAtOnce(app, game);
        Assert.False(game.isRoundOpen);
        app.Wait(game.sessionStartClip!.Length + 0.5f);
        Assert.Equal((1, false), (game.sessionCounter, game.canPlay));

        // Between rounds a hand may still be turned, to a wrong time or the right one: no mistake, no round skipped.
        int mistakes = game.wrongAnswerCounter;
        ClockPlayer.Turn(app, game.minuteHand, game.minuteHand.Rotation + 90);
        ClockPlayer.Turn(app, game.minuteHand, game.requiredMinuteRotation);
        Assert.Equal((1, mistakes), (game.sessionCounter, game.wrongAnswerCounter));
        app.WaitUntil(() => game.sessionCounter == 2);

        player.PlayToEnd();
        var (hour, minute) = (game.hourHand.Rotation, game.minuteHand.Rotation);
        ClockPlayer.Turn(app, game.minuteHand, minute + 180);
        ClockPlayer.Turn(app, game.minuteHand, minute);
        app.Wait(1);
        Assert.Equal(ClockManager.Rounds, game.sessionCounter);
        Assert.Single(app.Events, sent => sent.Value is "End_game");
        Assert.Equal(hour, game.hourHand.Rotation);
    }

    [Fact]
    public void AWrongTimeCostsAMistakeAndRecordsTheAskedTime()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<ClockManager>("clock-half-hours");
        app.WaitUntil(() => game.canPlay);
        app.Do(() => game.Ask(game.questionSets.FindIndex(set => set.clipName == "37.half-past-twelve")));
        Assert.Equal(("12", "30"), (game.hourText.Text, game.minuteText.Text));

        // The long hand put right first still counts as a wrong time, as the short one is not yet there.
        ClockPlayer.Turn(app, game.hourHand, 90);
        ClockPlayer.Turn(app, game.minuteHand, 180);
        Assert.Equal(2, game.wrongAnswerCounter);
        Assert.Equal(["0:30", "0:30"], game.incorrectAnswerList);

        // A touch that does not turn a hand is no answer.
        app.Wait(1);
        app.Tap(game.hourHand.ToWorld(new Vector2(0, 30)));
        Assert.Equal(2, game.wrongAnswerCounter);

        ClockPlayer.Turn(app, game.hourHand, 348);
        Assert.Equal((1, false, 2), (game.sessionCounter, game.isRoundOpen, game.wrongAnswerCounter));
    }

    [Fact]
    public void TheHandsTurnAboutAStillPivotWhileTheFaceCelebrates()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<ClockManager>("clock-half-hours");
        app.WaitUntil(() => game.canPlay);
        var pivot = game.minuteHand.WorldPosition;
        SolveAtOnce(app, game);
        Assert.False(game.isRoundOpen);

        // A hand turned during the bounce still lands where the finger aims.
        ClockPlayer.Turn(app, game.minuteHand, 252);
        Assert.Equal(252, game.minuteHand.Rotation);
        for (float start = app.Stage.Time; app.Stage.Time - start < 0.8f; app.Step())
        {
            Assert.Equal(pivot.X, game.minuteHand.WorldPosition.X, 0.01f);
            Assert.Equal(pivot.Y, game.minuteHand.WorldPosition.Y, 0.01f);
        }
    }

    /// <summary>The turn of a hand that points at a minute mark, 0 being 12 and the marks going clockwise.</summary>
    static float Turn(int mark) => ClockManager.ReadAngle(360 - (mark * ClockManager.MinuteStep));

    static bool Accepts(HeadlessApp app, ClockManager game, float minute, float hour)
    {
        bool accepted = false;
        app.Do(() =>
        {
            (game.minuteHand.Rotation, game.hourHand.Rotation) = (minute, hour);
            accepted = game.IsSelectedTimeCorrect();
        });
        return accepted;
    }

    static bool Accepts(HeadlessApp app, ClockManager game, (int Hours, int Minutes) time)
    {
        app.Do(() => game.Ask(game.questionSets.FindIndex(set => (set.hours, set.minutes) == time)));
        var (minute, hour) = ClockPlayer.TurnsFor(time.Hours, time.Minutes);
        return Accepts(app, game, minute, hour);
    }

    static void SolveAtOnce(HeadlessApp app, ClockManager game)
    {
        var (minute, hour) = ClockPlayer.TurnsFor(game.hours, game.minutes);
        ClockPlayer.Turn(app, game.minuteHand, minute);
        if (game.isRoundOpen)
            ClockPlayer.Turn(app, game.hourHand, hour);
    }
}
