/*
 * Plays the thermometer game without a screen and checks the scale, the questions and the weather
 * behind it. Most tests wait until play is open, set the column by a real drag or by calling
 * OnDrag, and compare the temperature read with the marker, the pictures or the mistake count.
 * HeightOf turns degrees into the height to drag to, so the tests need no fixed screen positions.
 * The longer tests let the player run through the game and note the questions in the order asked.
 */
using Kuvo.Games.Thermometer;

namespace Kuvo.Tests;

public sealed class ThermometerTests
{
    const string Id = "thermometer";

    /// <summary>The English words of each asked temperature, as a listener hears them.</summary>
    static readonly Dictionary<int, string> EnglishWords = new()
    {
        [25] = "twenty-five degrees",
        [10] = "ten degrees",
        [-5] = "minus five degrees",
        [21] = "twenty-one degrees",
        [16] = "sixteen degrees",
        [7] = "seven degrees",
        [3] = "three degrees",
        [1] = "one degree",
        [0] = "zero degrees",
        [-2] = "minus two degrees",
        [-12] = "minus twelve degrees",
    };

    [Fact]
    public void EveryQuestionSaysItsTemperatureAndTheColumnSetThereReadsIt()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<ThermometerManager>(Id);
        app.WaitUntil(() => game.canPlay);
        var thermometer = game.thermometer;
        // Both sides are sorted, so the questions may come in any order, but a missing, extra or
        // repeated temperature fails.
        Assert.Equal(EnglishWords.Keys.Order(), game.questionSets.Select(question => question.degrees).Order());
        foreach (var question in game.questionSets)
        {
            Assert.Equal($"Show {EnglishWords[question.degrees]} on the thermometer!", game.Content.Script.Text(question.clipName));
            Assert.NotNull(question.clip);
            float height = thermometer.HeightOf(question.degrees);
            // Starts at the column's present top, where the previous question left it, and keeps x
            // fixed so that the drag is purely vertical.
            app.Drag(new Vector2(thermometer.top.WorldPosition.X, thermometer.HeightOf(thermometer.currentTemp)), new Vector2(thermometer.top.WorldPosition.X, height));

            // The column's top, the marker and the scale's mark all stand at the spoken degree.
            Assert.Equal(question.degrees, thermometer.currentTemp, 0.01f);
            Assert.Equal(height, thermometer.knob!.WorldPosition.Y, 0.01f);
            // The pointer index names the child that marks the current degree. The last check in
            // this loop makes sure the marker of the previous setting was hidden again.
            var marker = thermometer.tempPointer!.Children[thermometer.prevPointer];
            Assert.Equal((true, height), (marker.IsShown, marker.WorldPosition.Y), (a, b) => a.Item1 == b.Item1 && MathF.Abs(a.Item2 - b.Item2) < 0.01f);
            Assert.Equal(ThermometerScene.Numeral(question.degrees) + "°", marker.All<Label>().First().Text);
            Assert.Single(thermometer.tempPointer.Children, child => child.IsShown);
        }
    }

    [Theory]
    [InlineData(4.3f, true)]
    [InlineData(5.7f, true)]
    [InlineData(4.29f, false)]
    [InlineData(5.71f, false)]
    public void ASettingWithinSevenTenthsOfADegreeIsRight(float setting, bool right)
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<ThermometerManager>(Id);
        app.WaitUntil(() => game.canPlay);
        // With 5 as the target, 4.3 and 5.7 lie exactly on the edge of the tolerance and pass,
        // while 4.29 and 5.71 lie a hundredth outside it.
        app.Do(() => game.targetDegrees = 5);
        var thermometer = game.thermometer;
        float x = thermometer.top.WorldPosition.X;
        app.Drag(new Vector2(x, thermometer.HeightOf(thermometer.currentTemp)), new Vector2(x, thermometer.HeightOf(setting)));
        app.Tap("ConfirmButton");
        // A right setting leaves no mistake and closes play; a wrong one counts one mistake and
        // leaves play open for another try.
        Assert.Equal((right ? 0 : 1, !right), (game.wrongAnswerCounter, game.canPlay));
    }

    [Fact]
    public void TheColumnIsPinnedToTheScaleAndTheMarkerRoundsHalvesToEven()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<ThermometerManager>(Id);
        app.WaitUntil(() => game.canPlay);
        var thermometer = game.thermometer;
        // The marker index is 30 minus the rounded degree, so 0 degrees gives 30, the top of the
        // scale 0 and its bottom 50. Halves go to the even degree: 2.5 becomes 2 and gives 28, 3.5
        // becomes 4 and gives 26.
        Assert.Equal((0, 0.466f, 30), (thermometer.currentTemp, thermometer.bar.Scale.Y, thermometer.prevPointer), (a, b) => a.Item1 == b.Item1 && MathF.Abs(a.Item2 - b.Item2) < 0.001f && a.Item3 == b.Item3);
        (float Height, float Degrees, int Marker)[] settings =
        [
            (thermometer.top.WorldPosition.Y + 40, 30, 0), (thermometer.bottom.WorldPosition.Y - 40, -20, 50),
            (thermometer.HeightOf(2.5f), 2.5f, 28), (thermometer.HeightOf(3.5f), 3.5f, 26), (thermometer.HeightOf(5.6f), 5.6f, 24),
        ];
        foreach (var (height, degrees, marker) in settings)
        {
            // Heights 40 beyond either end of the column must still read 30 and -20.
            app.Do(() => thermometer.OnDrag(new Vector2(0, height)));
            Assert.Equal((degrees, marker), (MathF.Round(thermometer.currentTemp, 3), thermometer.prevPointer));
        }
    }

    [Fact]
    public void TheNextWarmerWeatherFadesInAsTheTemperatureNearsIt()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<ThermometerManager>(Id);
        app.WaitUntil(() => game.canPlay);
        var thermometer = game.thermometer;
        var pictures = thermometer.backgroundSets.ToDictionary(band => band.degrees, band => band.background);
        // The last band has to reach the bottom of the scale, or the coldest settings would have
        // no picture.
        Assert.True(thermometer.backgroundSets.Last().degrees <= -20);
        // The alpha is the way travelled from the still picture's degree to the next one, ten
        // degrees warmer: 15 gives (15 - 10) / 10 = 0.5, and -15 gives (-15 + 20) / 10 = 0.5. At
        // 25 there is no warmer picture than 20, so both layers show the same one and the alpha
        // stays 0.
        foreach (var (degrees, still, fading, alpha) in new (float, int, int, float)[] { (15, 10, 20, 0.5f), (25, 20, 20, 0), (-15, -20, -10, 0.5f), (-20, -20, -10, 0), (0, 0, 10, 0) })
        {
            app.Do(() => thermometer.OnDrag(new Vector2(0, thermometer.HeightOf(degrees))));
            Assert.Equal((pictures[still], pictures[fading]), (thermometer.staticBackground.Sprite, thermometer.fadingBackground.Sprite));
            Assert.Equal(alpha, thermometer.fadingBackground.Node.Alpha, 0.01f);
        }
    }

    [Fact]
    public void InDeveloperModeAWrongSettingNamesTheAskedTemperatureAndTheGameEndsWithTheQuestions()
    {
        using var app = new HeadlessApp(new Launch { IsDeveloperMode = true });
        var game = app.OpenGame<ThermometerManager>(Id);
        var player = Player.For(app);
        app.WaitUntil(() => game.canPlay);
        // The asserts at the end still expect exactly the scene's list of temperatures, whatever
        // count this call sets.
        app.Do(() => app.Gm.dtt.ChangeSessionCount(5));
        var asked = new List<int>();
        while (!player.IsDone)
        {
            player.WaitForTurn();
            // The wait can also end because the game is over, so this is asked again before the
            // current question is read.
            if (player.IsDone)
                break;
            asked.Add(game.currentQuestion!.degrees);
            // One wrong setting before each right one puts every asked temperature on the list of
            // mistakes once, in the order asked.
            player.Answer(right: false);
            player.Answer();
        }

        Assert.Equal(ThermometerScene.Temperatures, asked);
        Assert.Equal(ThermometerScene.Temperatures.Select(degrees => degrees.ToText()), game.incorrectAnswerList);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("hi")]
    public void TheIndianEditionAsksTheFirstThreeQuestionsInOrder(string language)
    {
        using var app = new HeadlessApp(new Launch("indian") { Language = language });
        var game = app.OpenGame<ThermometerManager>(Id);
        var player = Player.For(app);
        var asked = new List<int>();
        while (!player.IsDone)
        {
            player.WaitForTurn();
            // Notes a question only if a turn really came, so the end of the game does not add the
            // last one twice.
            if (!player.IsDone)
                asked.Add(game.currentQuestion!.degrees);
            player.Answer();
        }

        Assert.Equal(ThermometerScene.Temperatures.Take(ThermometerManager.IndianRounds), asked);
        Assert.All(game.questionSets, question => Assert.NotNull(question.clip));
    }

    [Fact]
    public void TheUnitStandsOnALineOfItsOwnAboveTheHighestNumberAndInsideTheCard()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<ThermometerManager>(Id);
        app.WaitUntil(() => game.canPlay);
        Box BoxOf(string text)
        {
            var label = game.thermometerBody.All<Label>().Single(label => label.Text == text);
            // Label bounds are local, so they are carried into world space before two labels or
            // the card can be compared.
            return label.Bounds.Transformed(label.Node.WorldMatrix);
        }

        var (unit, highest) = (BoxOf("°C"), BoxOf("30"));
        // Y grows upwards here, so the unit's lower edge has to be at or above the number's upper
        // edge.
        Assert.True(unit.Min.Y >= highest.Max.Y, $"the unit {unit} overlaps the number {highest}");
        var card = game.thermometerBody.Children.Single(child => child.Name == "Card");
        // The unit's upper edge must also stay at least 4 units below the top of the card.
        Assert.InRange(unit.Max.Y, highest.Max.Y, card.Rect.Transformed(card.WorldMatrix).Max.Y - 4);
    }
}
