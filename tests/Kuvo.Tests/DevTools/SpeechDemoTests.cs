/*
 * Tries three developer screens in a headless app: one that sets speech speed and pitch bend, and
 * two that convert Indian scripts for display, one of them with a frame-rate label. Each test
 * calls Open with the screen's name, fetches its component, works the controls and then reads
 * labels, audio values or the log. The steps of a test build on the state left by the ones before,
 * so their order matters.
 */
namespace Kuvo.Tests;

/// <summary>The speech pitch screen, the script demos and their frame-rate label.</summary>
public sealed class SpeechDemoTests
{
    [Fact]
    public void SpeedBendsThePitchBackAndTheBendAloneChangesOnlyThePitch()
    {
        using var app = Open(PitchTestSlider.ScreenName);
        var screen = app.All<PitchTestSlider>().Single();
        var source = screen.mixerGroup.source;
        // Opening the screen must not log a change, so the count starts at 0.
        Assert.Equal(("1", "1", 0), (screen.speedText.Text, screen.pitchText.Text, app.Log.Count("changed")));
        Assert.True(source.IsPlaying && source.Loop);

        // The speed's lowest value stays above zero, since the bend is its reciprocal.
        app.Do(() => screen.asSlider.Value = 0);
        // The slider itself runs from 0 to 1, and ValueOf turns that into a speed: 0 gives 0.5
        // and, below, 1 gives 2.
        Assert.Equal(0.5f, PitchTestSlider.ValueOf(screen.asSlider));
        app.Do(() => screen.asSlider.Value = 1);
        app.Wait(0.5f);
        Assert.Equal(("2", "0.5"), (screen.speedText.Text, screen.pitchText.Text));
        Assert.Equal((2f, 0.5f), (screen.mixerGroup.GetFloat(SpeechMixerGroup.MasterPitch), screen.mixerGroup.GetFloat(SpeechMixerGroup.PitchBend)));
        // The source's pitch is speed times bend, 2 * 0.5 = 1, and its tempo is the reciprocal of
        // the bend, 1 / 0.5 = 2.
        Assert.Equal((1f, 2f), (source.Pitch, source.Tempo));
        Assert.True(source.IsPlaying);

        // From the keyboard: Tab to the bend's plus and press it twice.
        int logged = app.Log.Count("main changed");
        // The height is matched as well as the name, so that a "+" at another height is passed
        // over.
        while (app.Stage.Input.Keyboard.Focus is not Button { Node: { Name: "+", Position.Y: 0 } })
            app.Key(KeyCode.Tab);
        app.Key(KeyCode.Enter);
        app.Key(KeyCode.Enter);
        app.Wait(0.5f);
        // Each press adds 0.1 to the bend, from 0.5 to 0.7, and the speed stays at 2. The pitch is
        // then 2 * 0.7 = 1.4.
        Assert.Equal(("2", "0.7"), (screen.speedText.Text, screen.pitchText.Text));
        Assert.Equal((1.4f, 1 / 0.7f), (source.Pitch, source.Tempo), FloatPairs);
        Assert.Equal(logged, app.Log.Count("main changed"));
    }

    [Fact]
    public void TheLanguageDemoShowsEachSampleInItsFontAndTeluguOnlyConvertsAgain()
    {
        using var app = Open(DemoLanguage.ScreenName, "indian");
        var demo = app.All<DemoLanguage>().Single();
        var controller = LanguageController.instance!;
        Assert.Equal(demo.Tamiltext, demo.DemoText.Text);
        Assert.StartsWith("வணக்கம்", demo.Tamiltext);
        Assert.Equal((AppLocaleLanguage.Tamil, true), (controller.Language, controller.ChangeLanguage));
        Assert.Equal("NotoSansTamil", demo.DemoText.Label.Font?.Name);
        // A missing sample counts as length 0 and so fails the range.
        Assert.All(new[] { demo.Hinditext, demo.Telugutext, demo.Kannadatext }, sample => Assert.InRange(sample?.Length ?? 0, 40, 400));

        Choose(app, "Hindi");
        Assert.Equal((demo.Hinditext, AppLocaleLanguage.Hindi), (demo.DemoText.Text, controller.Language));
        Assert.NotNull(demo.DemoText.Label.DisplayText);
        Assert.Equal(demo.DemoText.Label.DisplayText, demo.preview.DisplayText);

        Choose(app, "Telugu");
        // Choosing Telugu leaves both the Hindi text and the language in place.
        Assert.Equal((demo.Hinditext, AppLocaleLanguage.Hindi), (demo.DemoText.Text, controller.Language));
        // Cleared first, so that only a new conversion can fill it again.
        app.Do(() => demo.DemoText.Label.DisplayText = null);
        app.Tap("Convert again");
        Assert.NotNull(demo.DemoText.Label.DisplayText);

        // A caption in lower case is the same language.
        app.Do(() => demo.Languageselect.Caption.Text = "kannada");
        app.Do(demo.ChangeLanguage);
        Assert.Equal((demo.Kannadatext, AppLocaleLanguage.Kannada), (demo.DemoText.Text, controller.Language));
        Choose(app, "English");
        Assert.Equal(("Hi, How are you?", AppLocaleLanguage.IndianEnglish), (demo.DemoText.Text, controller.Language));
    }

    [Fact]
    public void TheHindiDemoConvertsTheFieldAndTheLabelAndTheFrameRateStandsStillWhilePaused()
    {
        using var app = Open(DemoHindi.ScreenName);
        var demo = app.All<DemoHindi>().Single();
        Assert.Equal(1, app.Log.Count("Original भक्त की भक्ति में शक्ति है।"));
        app.Tap(demo.HindiInput.Node);
        app.Type("कमल");
        app.Tap("Show the field");
        // The three typed letters come out as three codes from U+E000 upwards, where Unicode's
        // private use area begins.
        Assert.Equal(3, demo.Hindi.Text.Count(code => code >= '\uE000'));
        app.Tap("Set भक्त");
        app.Tap("Convert the label");
        Assert.Equal(("भक्त", demo._Text.Convertedvalue), (demo._Text.OriginalText, demo.GetTexts.Text));
        // Without this, a conversion that returned its input unchanged would pass the line above.
        Assert.NotEqual("भक्त", demo.GetTexts.Text);

        var counter = app.All<FPSCounter>().Single();
        app.Wait(1.5f);
        Assert.Equal($"{counter.avgFrameRate} fps", counter.tmp.Text);
        Assert.InRange(counter.avgFrameRate, 1, 1000);
        // The text is a marker: a counter still at work during the pause would write over it
        // within the two seconds.
        app.Do(() => (app.Stage.TimeScale, counter.tmp.Text) = (0, "paused"));
        app.Wait(2);
        Assert.Equal("paused", counter.tmp.Text);
        app.Do(() => app.Stage.TimeScale = 1);
    }

    /// <summary>
    /// The products and reciprocals are rounded floats, so exact tuple equality would be too
    /// strict. No hash function is given, so this comparer cannot serve a dictionary or set.
    /// </summary>
    static readonly IEqualityComparer<(float, float)> FloatPairs = EqualityComparer<(float, float)>.Create((a, b) => Math.Abs(a.Item1 - b.Item1) < 1e-4 && Math.Abs(a.Item2 - b.Item2) < 1e-4);

    /// <summary>
    /// The first tap opens the list and the second picks the entry by its caption.
    /// </summary>
    static void Choose(HeadlessApp app, string language)
    {
        app.Tap("Language");
        app.Tap(language);
    }

    /// <summary>
    /// The caller disposes the app. Only the "indian" edition gets a fixed language.
    /// </summary>
    static HeadlessApp Open(string screen, string edition = "english")
    {
        var app = new HeadlessApp(new Launch(edition) { Language = edition == "indian" ? "hi" : null, TestScreen = screen, IsDeveloperMode = true });
        app.WaitForMenu();
        return app;
    }
}
