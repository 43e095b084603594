/*
 * Builds three developer test screens for speech and Indian scripts, each from a static Build that
 * opens a test sheet on the scene and lays out its controls, with a frame rate counter at the top.
 * On the speech screen the sliders write two settings into a mixer group, which turns them into
 * the pitch and tempo of one looping source. The language and Hindi screens hand text to a
 * converter component on the field or label, then copy the converted result to another label.
 * Start runs after Build and fills in the first values, so the tools' handlers and samples depend
 * on it.
 */
namespace Kuvo;

/// <summary>Two named settings over one sound source, as a mixer's group has: "masterPitch" for speed and pitch together, "pitchBend" for pitch alone.</summary>
public sealed class SpeechMixerGroup : Component
{
    /// <summary>
    /// Keys of the settings below. Reading another name throws, since the dictionary has no entry
    /// for it.
    /// </summary>
    public const string MasterPitch = "masterPitch", PitchBend = "pitchBend";

    /// <summary>A bent pitch is a stretch of time that the source gives only to a clip it starts, so a settled change starts the loop again.</summary>
    const float Settle = 0.25f;

    /// <summary>
    /// Both settings are factors, and 1 leaves the sound as recorded.
    /// </summary>
    readonly Dictionary<string, float> values = new() { [MasterPitch] = 1, [PitchBend] = 1 };
    /// <summary>
    /// Stage time of the last SetFloat. Each new change restarts the wait, so dragging a slider
    /// does not restart the clip at every movement.
    /// </summary>
    float changedAt;

    public required AudioSource source;

    public float GetFloat(string name) => values[name];

    /// <summary>
    /// The pitch follows at once, while the tempo waits for Update. The source's pitch is the
    /// product of both settings and its tempo becomes 1 / bend, so pitch times tempo comes back to
    /// masterPitch. With masterPitch 2 and pitchBend 0.5 the pitch is 1 and the tempo 2: twice as
    /// fast at the recorded pitch.
    /// </summary>
    public void SetFloat(string name, float value)
    {
        values[name] = value;
        changedAt = Stage.Time;
        source.Pitch = values[MasterPitch] * values[PitchBend];
    }

    protected override void Update()
    {
        // The bend is a divisor here, so it must not be zero; the sliders' range starts at 0.5.
        float tempo = 1 / values[PitchBend];
        if (source.Tempo != tempo && Stage.Time - changedAt >= Settle)
        {
            source.Tempo = tempo;
            // A source that was stopped stays stopped; the new tempo is already set for its next
            // Play.
            if (source.IsPlaying)
                source.Play();
        }
    }
}

/// <summary>Plays a spoken line in a loop and lets a tester change its speed, with the pitch bent back, or its pitch alone.</summary>
public sealed class PitchTestSlider : AppComponent
{
    public const string ScreenName = "speech-pitch";
    /// <summary>
    /// The limits are reciprocals of each other, so the bend that undoes a speed, 1 / speed, stays
    /// inside the same range. Changing one limit alone breaks that.
    /// </summary>
    const float Lowest = 0.5f, Highest = 2, Step = 0.1f;

    public required SpeechMixerGroup mixerGroup;
    public required Slider asSlider, mixerSlider;
    public required Label speedText, pitchText;

    public static void Build(Node scene)
    {
        var card = TestSheet.Open(scene, "Speech speed and pitch");
        card.Add(new FPSCounter { tmp = card.Line(210, TestSheet.Top(card), 100, size: 14) });
        var source = card.Add(new AudioSource { Loop = true, Clip = GameScript.Common.Clip("calltoact") });
        var tool = card.Add(new PitchTestSlider
        {
            mixerGroup = card.Add(new SpeechMixerGroup { source = source }),
            asSlider = Row(card, 80, "Speed", out var speed),
            mixerSlider = Row(card, 0, "Pitch bend", out var bend),
            speedText = speed,
            pitchText = bend,
        });
        card.Line(0, -100, 660, 48, 14, "Kuvo's call to play goes on over and over. Speed changes how fast it goes and bends the pitch back; pitch bend changes only the pitch.");
        card.Button("Play", 140, source.Play).At(-80, -160);
        card.Button("Stop", 140, source.Stop, Forms.Secondary).At(80, -160);

        // Lays out one setting: caption, track with handle, a button on either side and the value
        // label, which it hands back through the out parameter. A slider runs from 0 to 1, so the
        // buttons divide Step by the range: 0.1 / 1.5 moves it by about 0.067.
        static Slider Row(Node card, float y, string caption, out Label value)
        {
            card.Line(-270, y, 140, text: caption);
            var track = card.Plate(300, 12, Palette.CardLip).At(20, y);
            var slider = track.Add(new Slider { Handle = track.Plate(28, 28, Forms.Primary) });
            track.Sized(300, 34);
            card.Button("−", 44, () => slider.Value -= Step / (Highest - Lowest), Forms.Secondary).At(-160, y);
            card.Button("+", 44, () => slider.Value += Step / (Highest - Lowest), Forms.Secondary).At(200, y);
            value = card.Line(290, y, 80);
            return slider;
        }
    }

    /// <summary>
    /// Turns a slider's place from 0 to 1 into a setting from 0.5 to 2. Rounding to two decimals
    /// hides float residue, so the place 0.3333 gives exactly 1.
    /// </summary>
    public static float ValueOf(Slider slider) => MathF.Round(Lowest + (slider.Value * (Highest - Lowest)), 2);

    /// <summary>
    /// The inverse of ValueOf apart from its rounding: the neutral setting 1 sits at 0.5 / 1.5, a
    /// third of the way along, not in the middle.
    /// </summary>
    public static float PlaceOf(float value) => (value - Lowest) / (Highest - Lowest);

    /// <summary>
    /// Sets the speed, then moves the bend slider to the reciprocal; that slider's own handler
    /// stores the bend and updates its text. The way through the slider rounds the bend: speed 1.5
    /// asks for 0.6667 and gets 0.67, which leaves a pitch of 1.005.
    /// </summary>
    public void OnMainPitchChange(float value)
    {
        Log.Info("main changed");
        mixerGroup.SetFloat(SpeechMixerGroup.MasterPitch, value);
        mixerSlider.Value = PlaceOf(1 / value);
        speedText.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Stores the bend alone. The speed slider does not move in return, so the two handlers cannot
    /// call each other in a circle.
    /// </summary>
    public void OnMixerPitchChange(float value)
    {
        Log.Info("bend changed");
        mixerGroup.SetFloat(SpeechMixerGroup.PitchBend, value);
        pitchText.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the mixer's values first, so that they cause no change.</summary>
    protected override void Start()
    {
        float speed = mixerGroup.GetFloat(SpeechMixerGroup.MasterPitch), bend = mixerGroup.GetFloat(SpeechMixerGroup.PitchBend);
        (asSlider.Value, speedText.Text) = (PlaceOf(speed), speed.ToString(CultureInfo.InvariantCulture));
        (mixerSlider.Value, pitchText.Text) = (PlaceOf(bend), bend.ToString(CultureInfo.InvariantCulture));
        // The handlers read the slider through ValueOf and ignore the event's argument, so the
        // mixer gets a setting and not a place.
        asSlider.Changed.Add(_ => OnMainPitchChange(ValueOf(asSlider)));
        mixerSlider.Changed.Add(_ => OnMixerPitchChange(ValueOf(mixerSlider)));
        mixerGroup.source.Play();
    }
}

/// <summary>Fills a field with a sample text of the chosen language and converts it for that language's prepared font.</summary>
public sealed class DemoLanguage : AppComponent
{
    public const string ScreenName = "language-demo";
    public static readonly string[] Captions = ["Tamil", "English", "Hindi", "Telugu", "Kannada"];

    /// <summary>
    /// The field holds the text as typed; the replacer on the same node converts it for display.
    /// </summary>
    public required InputField DemoText;
    public required Dropdown Languageselect;

    /// <summary>The field's text as it is shown, at full length.</summary>
    public required Label preview;
    /// <summary>
    /// The samples, loaded in Start. A missing sample leaves null, which ChangeLanguage shows as an
    /// empty field.
    /// </summary>
    public string? Hinditext, Tamiltext, Telugutext, Kannadatext;

    public static void Build(Node scene)
    {
        var card = TestSheet.Open(scene, "Indian scripts");
        card.Add(new FPSCounter { tmp = card.Line(210, TestSheet.Top(card), 100, size: 14) });
        var box = card.Card(220, 44, Palette.Cream, radius: 14).Named("Language").At(-230, 90);
        box.Picture(Art.Icon("down"), 22).Tinted(Forms.Secondary).At(Edge.Right, -20, 0);
        // An option is 44 high, so 22 for each caption lowers the list's centre by half its height
        // and keeps its top 32 below the box's centre: five captions give -32 - 110 = -142.
        var list = box.Column(0, padding: 6).Sized(220, 0).At(0, -32 - (Captions.Length * 22)).On(Layer.Top, 3).Hidden();
        list.Add(new Panel { Color = Forms.Secondary, Radius = 14 });
        var field = card.PlainTextField("Text", 660).Node.At(0, 30);
        var tool = card.Add(new DemoLanguage
        {
            DemoText = field.With(new LanguageReplacer()).Get<InputField>(),
            Languageselect = box.Add(new Dropdown
            {
                Caption = box.Text("", 18, align: Align.Left, bold: false).At(-12, 0).Sized(172, 38).Get<Label>(),
                List = list,
                Options = Captions,
                OptionTemplate = (holder, text) => holder.Child(text).Sized(220, 44).With(option => option.Text(text, 18, Palette.White, Align.Left).Filling(14, 2)).Add<Button>(),
            }),
            preview = card.Line(0, -50, 640, 90, 20),
        });
        tool.Languageselect.Changed.Add(_ => tool.ChangeLanguage());
        card.Button("Convert again", 180, tool.ChangeLanguageInput).At(220, 90);
        card.Line(0, -150, 660, 40, 14, "Choosing a language puts its sample into the field and converts it for the language's font. Edit the text and convert it again.");
    }

    /// <summary>
    /// The shown caption is the key of the choice, in capitals to match the cases below. A renamed
    /// caption needs its case renamed too.
    /// </summary>
    string Caption => Languageselect.Caption.Text.ToUpperInvariant();

    public void ChangeLanguage()
    {
        (string? text, AppLocaleLanguage language) = Caption switch
        {
            "TAMIL" => (Tamiltext, AppLocaleLanguage.Tamil),
            "ENGLISH" => ("Hi, How are you?", AppLocaleLanguage.IndianEnglish),
            "HINDI" => (Hinditext, AppLocaleLanguage.Hindi),
            "KANNADA" => (Kannadatext, AppLocaleLanguage.Kannada),
            _ => ((string?)null, AppLocaleLanguage.None),
        };
        // Telugu and unknown captions end here, with the field and the controller's language as
        // they were.
        if (language == AppLocaleLanguage.None)
            return;
        DemoText.Text = text ?? "";
        if (LanguageController.instance is { } controller)
            (controller.Language, controller.ChangeLanguage) = (language, true);
        // Runs last, so that the new sample is already in the field when it is converted.
        Replacer.UpdateInputfield(language);
    }

    /// <summary>Converts the field again for the chosen language; Telugu has no converter and keeps the last one.</summary>
    public void ChangeLanguageInput()
    {
        if (!Captions.Any(caption => caption.ToUpperInvariant() == Caption))
            return;
        if (Caption == "TAMIL")
            Log.Info("Tamil Language Selected");
        // The check above lets the five captions through, so the last case is reached by Telugu
        // alone.
        Replacer.UpdateInputfield(Caption switch
        {
            "TAMIL" => AppLocaleLanguage.Tamil,
            "HINDI" => AppLocaleLanguage.Hindi,
            "KANNADA" => AppLocaleLanguage.Kannada,
            "ENGLISH" => AppLocaleLanguage.IndianEnglish,
            _ => Replacer._Language,
        });
    }

    LanguageReplacer Replacer => DemoText.Node.Get<LanguageReplacer>();

    /// <summary>
    /// Copies the field's label to the preview when text, displayed text or font differ. The
    /// displayed text is assigned last, so that setting the font or the text cannot replace it.
    /// </summary>
    protected override void LateUpdate()
    {
        var shown = DemoText.Label;
        if ((preview.Text, preview.DisplayText, preview.Font) != (DemoText.Text, shown.DisplayText, shown.Font))
            (preview.Font, preview.Text, preview.DisplayText) = (shown.Font, DemoText.Text, shown.DisplayText);
    }

    protected override void Start()
    {
        (Tamiltext, Hinditext, Telugutext, Kannadatext) = (Sample("TamilLang"), Sample("HindiLang"), Sample("TeluguLang"), Sample("KannadaLang"));
        // Needs the samples loaded above, since it puts one of them into the field.
        ChangeLanguage();
    }

    /// <summary>A script demo's sample text, kept in the content so that the build prepares its syllables.</summary>
    internal static string? Sample(string name) => Services.Content.Text($"JsonTexts/{name}")?.Trim();
}

/// <summary>The Hindi converter of its own rules, on a field and on a label.</summary>
public sealed class DemoHindi : AppComponent
{
    public const string ScreenName = "hindi-demo";

    public required CharReplacerHindi HindiInput, _Text;
    public required Label Hindi, GetTexts;

    public static void Build(Node scene)
    {
        var card = TestSheet.Open(scene, "Hindi converter");
        card.Add(new FPSCounter { tmp = card.Line(210, TestSheet.Top(card), 100, size: 14) });
        var field = card.PlainTextField("Hindi text", 420).Node.At(-110, 100);
        var label = card.Text(DemoLanguage.Sample("HindiConverter") ?? "", 22, Palette.Ink, Align.Left, bold: false).Sized(420, 40).At(-110, -10);
        Label Caption(float y, string text) => card.Line(-110, y, 420, 20, 13, text);
        Caption(64, "The field, converted:");
        Caption(-44, "The label, converted again:");
        var tool = card.Add(new DemoHindi
        {
            HindiInput = field.With(new CharReplacerHindi()).Get<CharReplacerHindi>(),
            _Text = label.With(new CharReplacerHindi()).Get<CharReplacerHindi>(),
            Hindi = card.Line(-110, 36, 420, 36, 22),
            GetTexts = card.Line(-110, -72, 420, 36, 22),
        });

        // The converted text is written for the prepared font.
        foreach (var shown in new[] { field.Get<InputField>().Label, label.Get<Label>(), tool.Hindi, tool.GetTexts })
            shown.Font = PreparedFonts.Find(PreparedFonts.Devanagari, bold: false);
        card.Button("Show the field", 200, tool.GetInputText).At(240, 100);
        card.Button("Set भक्त", 200, tool.updatetextinruntime).At(240, -10);
        card.Button("Convert the label", 200, tool.GetTextToAnother).At(240, -72);
        card.Line(0, -150, 660, 40, 14, "Type Hindi into the field and show it converted, or convert the label, which can also be set to one word.");
    }

    /// <summary>
    /// Converts the label and logs the text the converter holds as its original.
    /// </summary>
    public void GetOriginalText()
    {
        _Text.UpdateMe();
        Log.Info("Original " + _Text.OriginalText);
    }

    /// <summary>Converts what was typed into the field, and shows it.</summary>
    public void GetInputText()
    {
        // Convertedvalue is read after UpdateMe, so that it belongs to the text now in the field.
        HindiInput.UpdateMe();
        Hindi.Text = HindiInput.Convertedvalue;
    }

    public void GetTextToAnother()
    {
        _Text.UpdateMe();
        GetTexts.Text = _Text.Convertedvalue;
    }

    /// <summary>
    /// Changes the label; the result line below it keeps its old text until the label is converted
    /// by its button.
    /// </summary>
    public void updatetextinruntime() => _Text.UpdateTextRuntime("भक्त");

    protected override void Start()
    {
        // Fills only converters whose attribute table is empty, and does so before the first
        // conversion below.
        foreach (var converter in new[] { HindiInput, _Text }.Where(converter => converter._CharacterAttributes.Count == 0))
            converter.LoadAttributes();
        GetOriginalText();
    }
}

/// <summary>
/// Shows, once a second of game time, the rate of the frame then; it stands still while the game is paused. The host runs the
/// steps that a frame owes back to back, so a frame begins with the first step after a pause of at least half a step.
/// </summary>
public sealed class FPSCounter : Component
{
    /// <summary>
    /// Time of the last step and of the step that began the current frame; both are null before the
    /// first step.
    /// </summary>
    DateTimeOffset? previousStep, frameStart;
    double frameSeconds;

    public required Label tmp;
    public int avgFrameRate;
    public float second;

    protected override void Update()
    {
        var now = Stage.Now;
        // The gap is measured from the last step, not from the frame's start. With steps of 20 ms
        // run at 0, 1, 40 and 41 ms, the gap of 39 ms begins a frame, which gives 40 ms and 25
        // fps.
        if (previousStep is not { } previous || (now - previous).TotalSeconds >= Stage.StepTime / 2)
        {
            frameSeconds = (now - (frameStart ?? now)).TotalSeconds;
            frameStart = now;
        }

        previousStep = now;
        second += Stage.DeltaTime;
        if (second < 1)
            return;
        second = 0;
        // The first frame has no earlier start and measures 0, so the old rate stays and nothing
        // is divided by zero.
        if (frameSeconds > 0)
            avgFrameRate = (int)(1 / frameSeconds);
        tmp.Text = $"{avgFrameRate.ToText()} fps";
    }
}
