namespace Kuvo.Games.Thermometer;

/// <summary>A big thermometer in front of the weather that it shows, with its scale on the left, the marker on the right and a check button.</summary>
public sealed class ThermometerScene : GameScene<ThermometerManager>
{
    /// <summary>The temperatures asked, the Indian edition's three first; each has its own line in the script.</summary>
    public static readonly int[] Temperatures = [25, 10, -5, 21, 16, 7, 3, 1, 0, -2, -12];

    /// <summary>The weather bands, warmest first, each from its lowest temperature.</summary>
    public static readonly (int Degrees, string Picture)[] Bands =
        [(20, "weather-summer"), (10, "weather-spring"), (0, "weather-autumn"), (-10, "weather-snow"), (-20, "weather-frost")];

    const float TubeX = -8, TopY = 64, BottomY = -40, BulbY = -58, BulbSide = 32, GlassWidth = 18, ColumnWidth = 10, KnobSide = 17;
    const float BodyWidth = 104, BodyHeight = 176, BodyRaise = 7, MarkerX = 30, LabelX = -37, UnitY = TopY + 14;
    static readonly Vector2 ThermometerPlace = new(14, -8), ConfirmPlace = new(122, -46);

    /// <summary>The column's full height: its top reaches the highest mark at scale 1 and the lowest at the smallest scale.</summary>
    static float ColumnHeight => (TopY - BottomY) / (Thermometer.MAX_SCALE - Thermometer.MIN_SCALE);

    static float FootY => TopY - ColumnHeight;

    /// <summary>A right setting's bounce, smaller than a card's, as the thermometer is tall.</summary>
    static Motion Hop => new Motion().Y((0.2f, 7, Ease.Out), (0.4f, 0, Ease.In), (0.52f, 2.5f, Ease.Out), (0.64f, 0, Ease.In)).Scale((0.2f, 1.04f), (0.64f, 1));

    protected override void Build(ThermometerManager game)
    {
        var bands = Bands.Select(band => new Thermometer.BackgroundSet(band.Degrees, Art.Get("backdrops/" + band.Picture))).ToList();
        var still = Root.Backdrop(bands[2].background);
        var fading = Root.Backdrop(bands[1].background).Named("FadingBackdrop").On(Layer.Backdrop, 1);
        game.questionSets = [.. Temperatures.Select(degrees => new ThermometerManager.TemperatureSet(ThermometerManager.KeyOf(degrees), degrees))];

        var place = Container.Child("Thermometer").At(ThermometerPlace);
        var body = place.Child("Body");
        var sparkle = body.Child("Sparkle").On(Layer.Effects).Add(Particles.Sparkle());
        body.Animated(Motions.RightState, Hop.At(0, sparkle.Play)).Animated(Motions.WrongState, Motions.Wobble(0.4f));
        // The card rises above the scale to give the unit a line of its own over the highest number.
        body.Card(BodyWidth, BodyHeight, radius: 30).At(0, BodyRaise);
        body.Text("°C", 11, Palette.Slate).Sized(30, 14).At(LabelX + 2, UnitY);
        var thermometer = Scale(body, game);
        game.thermometer = thermometer;
        game.thermometerBody = body;
        (thermometer.staticBackground, thermometer.fadingBackground, thermometer.backgroundSets) = (still.Get<SpriteRenderer>(), fading.Get<SpriteRenderer>(), bands);
        thermometer.tickSound = Sounds.Get("thermometer/tick");

        game.confirmAnswerButton = Container.Child("Confirm").At(ConfirmPlace).Popping();
        game.confirmAnswerButton.RoundButton("check", Palette.Green, 50).Named("ConfirmButton").WithFeedback().OnTap(() => game.OnThermometerSet(thermometer));
    }

    /// <summary>The glass, the column with its grip, the bulb, the marks and the markers; the whole tube takes the finger.</summary>
    static Thermometer Scale(Node body, ThermometerManager game)
    {
        float Height(int degrees) => BottomY + ((TopY - BottomY) * (degrees - -20) / 50f);
        body.Plate(GlassWidth, TopY + 8 - BulbY, 0xFFE4EEF7, radius: Panel.Round).At(TubeX, (TopY + 8 + BulbY) / 2);
        var bar = body.Child("Column").At(TubeX, FootY);
        bar.Plate(ColumnWidth, ColumnHeight, Palette.Red, radius: 0).At(0, ColumnHeight / 2);
        var knob = bar.Child("Knob").At(0, ColumnHeight);
        knob.Plate(KnobSide, KnobSide, Palette.Red, radius: Panel.Round).With(n => n.Get<Panel>().Lip = 2).With(n => n.Get<Panel>().LipColor = Palette.LipOf(Palette.Red));
        knob.Plate(KnobSide * 0.4f, KnobSide * 0.4f, Palette.White.Faded(0.7f), radius: Panel.Round).At(-2, 2);
        body.Plate(BulbSide, BulbSide, Palette.Red, radius: Panel.Round).At(TubeX, BulbY).With(n => n.Get<Panel>().Lip = 3).With(n => n.Get<Panel>().LipColor = Palette.LipOf(Palette.Red));
        body.Plate(BulbSide * 0.3f, BulbSide * 0.3f, Palette.White.Faded(0.6f), radius: Panel.Round).At(TubeX - 6, BulbY + 6);

        for (int degrees = -20; degrees <= 30; degrees++)
        {
            float length = degrees % 10 == 0 ? 11 : degrees % 5 == 0 ? 7 : 4;
            body.Plate(length, degrees % 10 == 0 ? 1.6f : 1, Palette.Ink.Faded(degrees % 5 == 0 ? 0.8f : 0.45f), radius: 0.4f)
                .At(TubeX - (GlassWidth / 2) - 1 - (length / 2), Height(degrees));
            if (degrees % 10 == 0)
                body.Text(Numeral(degrees), 10, Palette.Ink).Sized(24, 12).At(LabelX, Height(degrees));
        }

        var markers = body.Child("Markers");
        for (int degrees = 30; degrees >= -20; degrees--)
        {
            var marker = markers.Child($"Marker{degrees}").At(MarkerX, Height(degrees));
            marker.Plate(7, 7, Palette.Orange, radius: 1).Turned(45).At(-14, 0);
            marker.Plate(30, 15, Palette.Orange, radius: 5);
            marker.Text(Numeral(degrees) + "°", 10, Palette.White).Sized(30, 14).Named("Degrees");
        }

        var grip = body.Child("Grip").At(TubeX + 6, (TopY + BottomY) / 2).With(new BoxCollider { Size = new Vector2(70, TopY - BottomY + 40) });
        return grip.Add(new Thermometer
        {
            bar = bar.With(n => n.Scale = new Vector2(1, StaticFuncs.RemapScale(0, -20, 30, Thermometer.MIN_SCALE, Thermometer.MAX_SCALE))),
            knob = knob,
            top = body.Child("Top").At(TubeX, TopY),
            bottom = body.Child("Bottom").At(TubeX, BottomY),
            tempPointer = markers,
        });
    }

    /// <summary>A temperature as the scale writes it, with a true minus sign.</summary>
    public static string Numeral(int degrees) => degrees < 0 ? "−" + (-degrees).ToText() : degrees.ToText();
}
