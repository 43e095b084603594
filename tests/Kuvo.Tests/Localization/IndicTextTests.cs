/*
 * Tests the conversion of Indic text into private-use character codes, whose glyphs match those
 * that shaping the source text gives. The shipped scripts are converted whole and compared glyph
 * by glyph; then single made-up rules show which flag wins, and labels show what reaches the
 * screen. Rule builds the JSON for such a rule from Fields, CharacterAttributes parses it, and a
 * converter or replacer applies it. ConvertLang keeps the chosen language between calls, so the
 * order of calls matters.
 */
using Korvelstrand;

namespace Kuvo.Tests;

public sealed class IndicTextTests
{
    /// <summary>
    /// The values are codes of plain characters, 0032 to 0035 for the digits 2 to 5 and 002E for a
    /// full stop. An expected text such as "N2.r" therefore shows which fields were used and in
    /// what order.
    /// </summary>
    const string Fields = """
        "CharacterCombinations": ["x", "y"], "CharacterHexValue2": "0032", "CharacterHexValue3": "0033", "CharacterHexValue4": "0034",
        "CharacterHexValue5": "0035", "CharRetain": "r", "CharRetain2": "002E"
        """;

    /// <summary>The scripts of a language, and the samples of the developer's script demos, which are shown converted too.</summary>
    [Theory]
    [InlineData("hi", AppLocaleLanguage.Hindi, "HindiLang HindiConverter")]
    [InlineData("mr", AppLocaleLanguage.Hindi, "")]
    [InlineData("ta", AppLocaleLanguage.Tamil, "TamilLang")]
    [InlineData("kn", AppLocaleLanguage.Kannada, "KannadaLang")]
    public void EveryShippedTextConvertsToTheGlyphsThatShapingGives(string folder, AppLocaleLanguage language, string samples)
    {
        using var stage = new BareStage();
        var content = stage.Stage.Content;
        ConvertLang.SetLanguage(language);
        var lines = content.ResourceNames($"scripts/{folder}/").SelectMany(name => Script.Parse(content.Text(name)!).Lines).Select(line => $"{line.Key} {line.Text}")
            .Concat(samples.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(sample => content.Text($"JsonTexts/{sample}")!));
        Assert.All(lines.SelectMany(line => line.Split(' ', StringSplitOptions.TrimEntries)).Distinct(), word =>
        {
            string converted = ConvertLang.Convert(word);
            // The range runs from Devanagari to Kannada. Only letters are looked for, so digits
            // and punctuation of these scripts may stay.
            Assert.DoesNotContain(converted, letter => letter is >= '\u0900' and <= '\u0CFF' && char.IsLetter(letter));
            // Converting twice must change nothing, so text that is already converted can pass
            // through again.
            Assert.Equal(converted, ConvertLang.Convert(converted));
            foreach (var font in new[] { content.Fonts.Default(), content.Fonts.Default(bold: false) })
                Assert.Equal(GlyphsOf(font, word), GlyphsOf(font, converted));
        });

        static IEnumerable<(FontFace, ushort)> GlyphsOf(FontFamily font, string text)
        {
            List<Glyph> glyphs = [];
            font.Shape(text, glyphs);
            // Compares the face and the glyph number in order, not the positions, for the bold and
            // the regular font alike.
            return glyphs.Select(glyph => (glyph.Face, glyph.Id));
        }
    }

    /// <summary>
    /// When several flags are set, one of them decides alone. Append by itself gives the name and
    /// then value 2, "N2"; with AppendBefore also set, the result is just the character of code
    /// 0056, "V". Without a flag the name comes out as it is written.
    /// </summary>
    [Theory]
    [InlineData("Append", "", "N", "", "N2")]
    [InlineData("Append AppendBefore", "", "N", "0056", "V")]
    [InlineData("AppendBefore AppendFirst", "", "N", "", "2N")]
    [InlineData("AppendFirst", "ndh", "006B", "", "2k")]
    [InlineData("AppendFirst", "ndh", "004E", "", "N2.r")]
    [InlineData("AppendFirst", "iksii", "004E", "", "N2r.")]
    [InlineData("AppendFirst AppendStart", "sthree", "004E", "", "N2r")]
    [InlineData("AppendStart", "", "004E", "", "Nr2")]
    [InlineData("", "", "name", "", "name")]
    public void TheFirstHindiFlagDecides(string flags, string character, string name, string single, string expected)
    {
        var rules = CharacterAttributes.Parse(Rule(flags, character, name, single), rule => new CharacterAttributesHindi(rule));
        // Both combinations of the rule are replaced, and the hyphen, which matches none, passes
        // through.
        Assert.Equal($"{expected}-{expected}", new HindiConverter { mCharacterAttributesHindi = rules }.Convert("x-y"));
    }

    /// <summary>
    /// Append keeps the name as text, "004E2", and outranks Append5. The numbered flags read the
    /// name as a code, N, and put the values in front of it: Append4 gives 2, 3, 4 and then N.
    /// </summary>
    [Theory]
    [InlineData("Append Append5", "004E2")]
    [InlineData("Append2", "2N")]
    [InlineData("Append3", "23N")]
    [InlineData("Append4", "234N")]
    [InlineData("Append5", "2345N")]
    [InlineData("", "004E")]
    public void TheFirstKannadaOrTeluguFlagDecides(string flags, string expected)
    {
        string json = Rule(flags, "", "004E", "");
        Assert.Equal(expected, new KannadaConverter { mCharacterAttributesKannada = CharacterAttributes.Parse(json, rule => new CharacterAttributesKannada(rule)) }.Convert("x"));
        Assert.Equal(expected, new TeluguConverter { mCharacterAttributesTelugu = CharacterAttributes.Parse(json, rule => new CharacterAttributesTelugu(rule)) }.Convert("x"));
    }

    [Fact]
    public void ALanguageWithoutAConverterKeepsThePreviousOneExceptPunjabi()
    {
        using var stage = new BareStage();
        (AppLocaleLanguage Language, bool Changes, bool Converts)[] steps =
        [
            (AppLocaleLanguage.Marathi, true, false), (AppLocaleLanguage.Hindi, true, true), (AppLocaleLanguage.Marathi, true, true),
            (AppLocaleLanguage.Hindi, false, true), (AppLocaleLanguage.Punjabi, true, false),
        ];
        // Each step depends on the one before. Marathi converts nothing at first, but does after
        // Hindi, whose converter stays in place; going back to Hindi then reports no change, and
        // Punjabi ends the conversion.
        Assert.All(steps, step => Assert.Equal((step.Changes, step.Converts), (ConvertLang.SetLanguage(step.Language), ConvertLang.Convert("कि") != "कि")));

        var converter = new TamilConverter();
        // The second load runs only because the first returns false. One name cannot be loaded and
        // the other cannot be read as rules; each leaves its own log entry, and the converter then
        // returns text unchanged.
        Assert.False(converter.LoadAttributesTamil("Nothing") || converter.LoadAttributesTamil("editions/indian"));
        Assert.Equal(("அ", 1, 1), (converter.Convert("அ"), stage.Log.Count("Failed to load Nothing"), stage.Log.Count("Failed to deserialize")));
    }

    [Theory]
    [InlineData("hi", "NotoSansDevanagari", true)]
    [InlineData("ta", "NotoSansTamil", true)]
    [InlineData("gu", "NotoSansGujarati", false)]
    [InlineData("en", null, false)]
    [InlineData("mr", null, false)]
    public void AGamesLabelsAreConvertedForDisplayAndKeepTheirSource(string language, string? font, bool converts)
    {
        using var app = new HeadlessApp(new Launch("indian") { Language = language });
        var game = app.OpenGame("spoken-letters");
        Label label = null!;
        app.Do(() => label = game.Node.Text("", 20).Get<Label>());
        foreach (string letter in app.Gm.appSettings.currentLanguageSettings.alphabet.vowelLetters.Take(2))
        {
            label.Text = letter;
            app.Step();
            // A label without display text compares as not converted. Gujarati gets a font of its
            // own but no conversion, and the label's Text stays the source letter in all cases.
            Assert.Equal((letter, font, converts), (label.Text, label.Font?.Name, label.DisplayText?[0] >= '\uE000'));
        }
    }

    [Fact]
    public void TheHindiReplacerSkipsTwoClustersAndDotsOneMoreRule()
    {
        using var stage = new BareStage();
        var label = stage.Root.Child("Word").Add(new Label { Text = "कमल" });
        var replacer = label.Node.Add<CharReplacerHindi>();
        stage.Step();
        Assert.Equal(("कमल", 3), (replacer.OriginalText, replacer.Convertedvalue.Count(code => code >= '\uE000')));
        replacer.UpdateTextRuntime("लड्डू");
        // This word holds a cluster that the replacer leaves alone, so it is displayed as it was
        // given.
        Assert.Equal("लड्डू", label.DisplayText);

        replacer._CharacterAttributes = CharacterAttributes.Parse(Rule("AppendFirst", "sthree", "004E", ""), rule => new CharacterAttributesHindi(rule))!;
        replacer.UpdateTextRuntime("x");
        // For "sthree" the replacer adds the full stop of CharRetain2 before the r, as the
        // converter does for "ndh". Only the displayed text changes.
        Assert.Equal(("x", "N2.r"), (label.Text, label.DisplayText));
    }

    /// <summary>
    /// Each flag becomes a property set to true. Splitting empty flags still yields one empty
    /// string, so the rule then carries a property with an empty name, which is valid JSON and sets
    /// no flag.
    /// </summary>
    static string Rule(string flags, string character, string name, string single) =>
        $$"""[{ {{Fields}}, "Character": "{{character}}", "CharName": "{{name}}", "CharacterHexValue": "{{single}}"{{string.Concat(flags.Split(' ').Select(flag => $", \"{flag}\": true"))}} }]""";
}
