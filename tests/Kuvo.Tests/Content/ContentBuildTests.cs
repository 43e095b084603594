/*
 * Builds a small content tree in a temporary folder and checks both the problems the build reports
 * and the packs it writes. The constructor lays down an English and an Estonian tree that builds
 * cleanly; a test then overwrites or adds files, calls Build and reads the returned list or the
 * output. Calls of Build within one test share their cache and output folders, which the tests of
 * repeated builds rely on. Other tests call the codec, the phoneme pauses and the voice report
 * directly, without a build.
 */
using Kuvo.Content;
using SkiaSharp;

namespace Kuvo.Tests;

public sealed class ContentBuildTests : IDisposable
{
    readonly TempFolder temp = new();

    /// <summary>
    /// xUnit creates the class anew for each case, so a case may spoil this tree without touching
    /// another. The tree has to stay free of problems, because many tests expect an empty list or
    /// exactly one entry.
    /// </summary>
    public ContentBuildTests()
    {
        Write("languages/en/language.txt", "suffix: eng\nvoice: rhvoice clb\nrate: 80");
        Write("languages/et/language.txt", "suffix: est\nvoice: espeak et+f5\nrate: 75");
        Write("languages/en/game.txt", "title: Owls\nintro = Hello\n@group fox\nfox = A fox!\nfox.name: fox\n@group\n[words] pictures, at least 1\nowl = owl");
        Write("languages/et/game.txt", "title: Kakud\nintro = Tere\n[words]\nowl = öökull");
        Write("art/leaves.svg", """<svg viewBox="0 0 40 10"><g id="owl-green" data-box="0 0 10 10"/><g id="owl-print" data-box="10 0 10 10"/><g id="fir-green" data-box="20 0 10 10"/><g id="fir-print" data-box="30 0 10 10"/></svg>""");
        // The form after the bar is the one given to the voice; its combining accent is what the
        // stress mark test looks for.
        Write("languages/en/vocabulary.txt", "[words] pictures, at least 1\nowl = owl | o\u0301wl");
        Write("languages/et/vocabulary.txt", "[words]\nowl = öökull");
        Write("languages/en/letters.txt", "pictures: owl");
        Write("languages/et/letters.txt", "pictures: owl");
    }

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("languages/et/game.txt", "title: Kakud\n[words]\nowl = öökull", ":1: missing key 'intro', which stands at line 2 of en/game.txt")]
    [InlineData("languages/et/game.txt", "# Kakud\n\n[words]\nowl = öökull\n[]\nintro = Tere", ":1: missing key 'title', which stands at line 1 of en/game.txt")]
    [InlineData("languages/et/letters.txt", "# Words\npictures: owl owll", ":2: unknown picture 'owll': the list 'words' of et/vocabulary.txt has no word for it")]
    [InlineData("languages/et/game.txt", "title: Kakud\nintro = Tere | Tere [[te:re\n[words]\nowl = öökull", ":2: '[[' opens phonemes that no ']]' closes")]
    [InlineData("languages/et/game.txt", "title: Kakud\nintro = Tere\n[words]\nowl = öö]]kull", ":4: ']]' closes phonemes that no '[[' opened")]
    [InlineData("languages/et/language.txt", "suffix: est\nvoice: espek et+f5\nrate: 75", ":2: unknown voice 'espek et+f5'")]
    [InlineData("languages/et/language.txt", "suffix: est\nvoice: rhvoice magda\nrate: 75", ":2: the voice 'rhvoice magda' may not speak in the app: its licence, CC BY-NC-ND 4.0")]
    [InlineData("languages/et/language.txt", "suffix: est\nvoice: espeak et+f5\nrate: 200", ":3: the rate is a whole number from 50 to 150")]
    [InlineData("languages/en/game.txt", "title: Owls\nintro = Hello | [[h@'l@U]] there\n[words] pictures, at least 1\nowl = owl", ":2: this language's voice takes no [[phonemes]]")]
    [InlineData("languages/en/language.txt", "suffix: eng\nvoice: rhvoice clb\nrate: 80\n[spellings] optional\nhello: [[h@'l@U]]", ":5: this language's voice takes no [[phonemes]]")]
    [InlineData("languages/et/game.txt", "title: Kakud\nintro = Tere\nbye = Head aega\n[words]\nowl = öökull", ":3: unused key 'bye'")]
    [InlineData("languages/et/game.txt", "title: Kakud\nintro = Tere\nfox = Rebane!\n[words]\nowl = öökull", ":3: missing key 'fox.name', which stands at line 5 of en/game.txt")]
    [InlineData("languages/et/game.txt", "title: Kakud\nintro = Tere\n[words]\nowll = öökull", ":4: unknown picture 'owll'")]
    [InlineData("languages/et/game.txt", "title: 鸮\nintro = Tere\n[words]\nowl = öökull", ":1: no font has the character '鸮'")]
    [InlineData("languages/et/game.txt", "title: Kakud\nintro = Tere\n[words]", ":3: list 'words' has 0 entries and needs 1")]
    [InlineData("languages/et/game.txt", "title: Ka\tkud\nintro = Tere\n[words]\nowl = öökull", ":1: the text holds a tab, U+0009, which shows as a box")]
    [InlineData("art/broken.svg", "<svg>\n<g>\n</svg>", ":3: ")]
    [InlineData("sound/broken.tune", "track 0 80\nC4 H4", ":2: 'H4' is not a note")]
    [InlineData("sound/calls.txt", "# Calls\nmoo = cow.ogg", ":2: no file 'cow.ogg'")]
    [InlineData("sound/calls.txt", "moo cow.ogg", ":1: a line is 'KEY = FILE'")]
    [InlineData("data/leaves.txt", "# kinds\nowl broadleaf green\nfir conifer green", ":3: 1 conifers: the basket needs an even number of them")]
    [InlineData("data/leaves.txt", "owl broadleaf red", ":1: unknown picture 'leaves/owl-red'")]
    public void AMistakeIsReportedWithItsFileAndLine(string file, string text, string problem)
    {
        Write(file, text);
        // Single also demands that the mistake sets off no further problems. The message is
        // compared from its start, so a row may leave out its tail.
        Assert.StartsWith(temp["content/" + file] + problem, Assert.Single(Build()));
    }

    /// <summary>
    /// In a menu file the spaces and tabs before '=' belong to the key, so 'PlayNext ' is both an
    /// unused key and the lack of 'PlayNext'. A carriage return within a line is refused, while the
    /// one that ends a line in the last row is not: there the repeated key is the sole problem.
    /// </summary>
    [Theory]
    [InlineData("PlayNext = Järgmine mäng", ":1: missing key 'PlayNext', which stands at line 2 of en/menu/end.txt", ":1: unused key 'PlayNext ': a menu key is all that stands before '='")]
    [InlineData("PlayNext\t=Järgmine mäng", ":1: missing key 'PlayNext', which stands at line 2 of en/menu/end.txt", ":1: unused key 'PlayNext<a tab, U+0009>': a menu key")]
    [InlineData("PlayNext=\tJärgmine mäng", ":1: the text holds a tab, U+0009, which shows as a box")]
    [InlineData("PlayNext=Järgmine\r mäng", ":1: the text holds a carriage return, U+000D")]
    [InlineData("PlayNext=Järgmine mäng\r\nPlayNext=Uus mäng", ":2: key 'PlayNext' stands twice")]
    public void AMenuLineIsCheckedAsTheAppWillReadIt(string line, params string[] problems)
    {
        Write("languages/en/menu/end.txt", "# The end of a game\nPlayNext=Next game");
        Write("languages/et/menu/end.txt", "PlayNext=Järgmine mäng");
        // The tree is proved clean with the menu files in place, so what is found next comes from
        // the line under test.
        Assert.Empty(Build());

        Write("languages/et/menu/end.txt", line);
        AssertProblems("languages/et/menu/end.txt", problems);
    }

    /// <summary>
    /// Written as Latin-1, ä becomes the single byte 0xE4 and ö becomes 0xF6, neither of which is
    /// valid UTF-8 here. A line is reported once, by its first bad byte: 'öökull' holds two of them
    /// and gives one problem.
    /// </summary>
    [Theory]
    [InlineData("languages/et/menu/end.txt", "PlayNext=J\u00e4rgmine", ":1: this line holds a byte that is not UTF-8 (0xE4): save the file as UTF-8")]
    [InlineData("languages/et/game.txt", "title: Kakud\nintro = T\u00e4re\n[words]\nowl = \u00f6\u00f6kull", ":2: this line holds a byte that is not UTF-8 (0xE4)", ":4: this line holds a byte that is not UTF-8 (0xF6)")]
    public void AFileSavedInAnOlderEncodingIsRefusedLineByLine(string file, string text, params string[] problems)
    {
        Write("languages/en/menu/end.txt", "PlayNext=Next game");
        Write("languages/et/menu/end.txt", "PlayNext=Järgmine mäng");
        File.WriteAllBytes(temp["content/" + file], System.Text.Encoding.Latin1.GetBytes(text));
        AssertProblems(file, problems);
    }

    /// <summary>The build names just these problems, in the order of their lines, each at the start of its message.</summary>
    void AssertProblems(string file, string[] problems)
    {
        // Ordinal order puts ':1:' before ':2:' and sorts by wording within a line, so 'missing'
        // comes before 'unused'. The expected problems must be listed the same way.
        var found = Build().Order(StringComparer.Ordinal).ToList();
        // The count is compared first because Zip stops at the shorter list and would let a
        // surplus problem pass.
        Assert.True(found.Count == problems.Length, string.Join('\n', found));
        Assert.All(problems.Zip(found), pair => Assert.StartsWith(temp["content/" + file] + pair.First, pair.Second));
    }

    /// <summary>
    /// A sine of amplitude 200 has an effective level of about 141, and 141 / 32768 is roughly -47
    /// dB, the figure in the first row. 'owl.wav' matches nothing because the clip of that word is
    /// called 'words/owl'. The .mp3 row holds the bytes of a valid WAV file, so its name alone gets
    /// it refused.
    /// </summary>
    [Theory]
    [InlineData("languages/et/game/intro.wav", 200, ":1: this recording is too quiet: its voice is at -47 dB")]
    [InlineData("languages/et/game/intro.wav", -9000, ":1: this recording is mostly noise")]
    [InlineData("languages/et/game/cirlce.wav", 9000, ":1: this recording matches no spoken line")]
    [InlineData("languages/et/game/owl.wav", 9000, ":1: this recording matches no spoken line")]
    [InlineData("languages/et/game/intro.mp3", 9000, ":1: a recording must be a 16-bit PCM WAV file")]
    public void ARecordingThatWouldNotBeHeardAsItIsMeantIsRefused(string file, int amplitude, string problem)
    {
        // A negative amplitude gives a steady hiss in place of speech.
        var recording = amplitude < 0 ? Noise(3, -amplitude) : Speech(3, amplitude);
        // The constructor makes game.txt but no game folder, so the folder is created before the
        // recording is written.
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Path.GetDirectoryName(temp["content/" + file])!).FullName, Path.GetFileName(file)), recording);
        Assert.StartsWith(temp["content/" + file] + problem, Assert.Single(Build()));
    }

    [Fact]
    public void ACompressedClipComesBackBelowFullScaleAndACalmOneAsItWouldBeAnyway()
    {
        // A square wave's edges make the codec overshoot far past the level it was given.
        short[] edges = [.. Enumerable.Range(0, AudioClip.SampleRate / 2).Select(i => (short)(i / 60 % 2 == 0 ? 31000 : -31000))];
        // Shows that plain encoding really does drive this input to full scale. Without it the
        // next check could pass even if Wave.Compressed did nothing.
        Assert.True(OpusCodec.Decode(OpusCodec.Encode(edges, 28000)).Max(s => Math.Abs((int)s)) >= short.MaxValue - 1);
        // The lower bound keeps the cure from being a clip that is far too quiet.
        Assert.InRange(OpusCodec.Decode(Wave.Compressed(edges, 28000)).Max(s => Math.Abs((int)s)), 20000, Wave.Ceiling * short.MaxValue);

        short[] calm = [.. Enumerable.Range(0, AudioClip.SampleRate / 2).Select(i => (short)(12000 * MathF.Sin(i * 0.05f)))];
        // A clip that does not overshoot must come out byte for byte as the plain encoder makes
        // it.
        Assert.Equal(OpusCodec.Encode(calm, 28000), Wave.Compressed(calm, 28000));
    }

    /// <summary>
    /// A mark right after the closing brackets is dropped and a pause is put inside them: '_:_:'
    /// for '?' and '!', the shorter '_' for a comma. Marks after ordinary words stay, and so does
    /// text in which no mark follows phonemes.
    /// </summary>
    [Theory]
    [InlineData("Це [[moj'i:]]?", "Це [[moj'i:_:_:]]")]
    [InlineData("Де [[moj'i:]] вуха?", "Де [[moj'i:]] вуха?")]
    [InlineData("Скільки [[REtS'Ej]]! Кожна", "Скільки [[REtS'Ej_:_:]] Кожна")]
    [InlineData("частини [[mEn'E]], яку", "частини [[mEn'E_]] яку")]
    [InlineData("[[a]] і [[b]]", "[[a]] і [[b]]")]
    [InlineData("Так, це вуха!", "Так, це вуха!")]
    public void APunctuationMarkAfterPhonemesBecomesAPauseThatIsNotSpoken(string spoken, string given)
    {
        Assert.Equal(given, SpeechSources.PauseInPhonemes(spoken));
    }

    [Fact]
    public void OnlyWhatChangedIsMadeAgainAndARecordingReplacesTheVoice()
    {
        Assert.Empty(Build());
        int pieces = Directory.GetFiles(temp["cache"]).Length;
        var english = File.GetLastWriteTimeUtc(temp["out/voices/en.pack"]);

        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(temp["content/languages/et/game"]).FullName, "intro.wav"), Speech(3, 9000));
        Assert.Empty(Build());
        // One new recording adds one piece to the cache, and the English pack keeps its time
        // stamp, so a change in Estonian does not rewrite it.
        Assert.Equal((pieces + 1, english), (Directory.GetFiles(temp["cache"]).Length, File.GetLastWriteTimeUtc(temp["out/voices/en.pack"])));

        using var content = new ContentStore(temp["out"]);
        content.Mount("voices/et.pack");
        // Three seconds is the length of the recording, which shows that it took the place of the
        // synthetic line.
        Assert.Equal(3, content.FindClip("voice/et/game/intro.est")!.Length, tolerance: 0.02f);
        // This word has no recording and still comes from the voice, at a level that can be heard
        // and does not clip.
        Assert.InRange(content.FindClip("voice/et/game/words/owl.est")!.Samples().Max(), 8000, 31000);
    }

    [Fact]
    public void AStressMarkInTheVocabularyReachesEveryLineThatSaysTheWord()
    {
        Assert.Empty(Build());
        // The game script spells the word plainly, so the accent can only have come from the
        // vocabulary.
        Assert.Contains("game/owl\to\u0301wl\t", File.ReadAllText(temp["phonemes/en.txt"]));
    }

    [Fact]
    public void AWordSpeltForTheVoiceIsGivenToItInEveryLineThatSaysIt()
    {
        // The closing [] ends the list of spellings. 'hello' also matches 'Hello', and the
        // replacement goes in as it is written; in 'A fox!' the word changes and the mark stays.
        Write("languages/en/language.txt", "suffix: eng\nvoice: rhvoice clb\nrate: 80\n[spellings] optional\nhello: hallo\nfox: foks\n[]");
        Assert.Empty(Build());
        string given = File.ReadAllText(temp["phonemes/en.txt"]);
        Assert.Contains("game/intro\thallo\t", given);
        Assert.Contains("game/fox\tA foks!\t", given);
    }

    /// <summary>
    /// The distance counts words put in, left out or exchanged. 'bed' for 'red' is 1; a moved 'is'
    /// is 2, once left out and once put in; hearing nothing costs each of the three words. Case,
    /// punctuation and spellings that sound alike, such as grey and gray, cost nothing.
    /// </summary>
    [Theory]
    [InlineData("Tap the red circle.", "tap the bed circle", 1)]
    [InlineData("It's a grey colour!", "its a gray color", 0)]
    [InlineData("Where is the owl?", "where the owl is", 2)]
    [InlineData("one two three", "", 3)]
    public void TheWordsARecogniserGotWrongAreCountedAsTheySound(string meant, string heard, int wrong)
    {
        Assert.Equal(wrong, VoiceReport.Distance(VoiceReport.Words(meant), VoiceReport.Words(heard)));
    }

    /// <summary>
    /// The silent e of 'make' and 'cake' does not count, but the e of 'the' does. Hindi 'कमल' has
    /// three letters and two syllables, as the vowel of its last consonant is not said.
    /// </summary>
    [Theory]
    [InlineData("en", "Make a cake, Kuvo!", 5)]
    [InlineData("en", "Yes, the yellow bear.", 5)]
    [InlineData("uk", "Покажи на годиннику!", 8)]
    [InlineData("lv", "Nākamā spēle", 5)]
    [InlineData("hi", "कमल", 2)]
    [InlineData("ta", "பூனை", 2)]
    public void ALinesSyllablesAreCountedAsTheyAreSaid(string language, string text, int syllables)
    {
        Assert.Equal(syllables, VoiceReport.Syllables(language, text));
    }

    [Fact]
    public void PaceIsMeasuredOverSpeechWithoutThePausesBetweenWords()
    {
        // Two seconds of a 200 Hz voice, broken by a stop too short to be a pause and by a pause of half a second.
        const int rate = 16000;
        float[] Voice(double seconds) => [.. Enumerable.Range(0, (int)(seconds * rate)).Select(i => 0.5f * MathF.Sin(2 * MathF.PI * 200 * i / rate))];
        // The parts last 0.5, 0.05, 0.5, 0.5 and 1 second, 2.55 in all. The half second is a pause
        // and is taken off; the stop of 0.05 is too short and stays, which leaves 2.05.
        float[] line = [.. Voice(0.5), .. new float[rate / 20], .. Voice(0.5), .. new float[rate / 2], .. Voice(1)];

        var pace = VoiceReport.PaceOf("en", [("one two three four five six", line)], rate);
        // The line has six words of one syllable, so both rates start from 6: about 2.93 syllables
        // a second and 176 words a minute.
        Assert.Equal(6 / 2.05, pace.SyllablesPerSecond, 0.05);
        Assert.Equal(6 / 2.05 * 60, pace.WordsPerMinute, 2);
        Assert.Equal(200, pace.Pitch, 2);
        Assert.Equal(0, pace.FastLines);
    }

    /// <summary>A flat drawing may be drawn from its shapes, so its ink must end at its frame as its pixels do.</summary>
    [Fact]
    public void AFewShapesInFlatColoursAreFlatAndEndAtTheirFrame()
    {
        // Each drawing tries one property: 'dot' is plain, 'spill' runs past its frame, 'faded'
        // has opacity on its group, 'busy' has nine shapes and 'shaded' a gradient. The first two
        // count as flat; running over the frame does not matter, as the ink is cut there.
        Write("art/marks.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 20">
            <defs><linearGradient id="sky"><stop offset="0" stop-color="#fff"/></linearGradient></defs>
            <g id="dot" data-box="0 0 20 20"><circle cx="10" cy="10" r="8" fill="#e33"/></g>
            <g id="spill" data-box="20 0 20 20"><rect x="22" y="2" width="30" height="16" fill="#3e3"/></g>
            <g id="faded" data-box="40 0 20 20" opacity="0.5"><circle cx="50" cy="10" r="8" fill="#33e"/></g>
            <g id="busy" data-box="60 0 20 20"><circle cx="61" cy="10" r="1" fill="#333"/><circle cx="63" cy="10" r="1" fill="#333"/><circle cx="65" cy="10" r="1" fill="#333"/><circle cx="67" cy="10" r="1" fill="#333"/><circle cx="69" cy="10" r="1" fill="#333"/><circle cx="71" cy="10" r="1" fill="#333"/><circle cx="73" cy="10" r="1" fill="#333"/><circle cx="75" cy="10" r="1" fill="#333"/><circle cx="77" cy="10" r="1" fill="#333"/></g>
            <g id="shaded" data-box="80 0 20 20"><circle cx="90" cy="10" r="8" fill="url(#sky)"/></g>
            </svg>
            """);
        Assert.Empty(Build());
        using (var content = new ContentStore(temp["out"]))
            Assert.Equal([true, true, false, false, false], new[] { "dot", "spill", "faded", "busy", "shaded" }.Select(name => content.Sprite("marks/" + name)!.IsFlat));

        using var pack = new ContentPack(temp["out"] + "/art.pack");
        foreach (var (name, left) in new[] { ("dot", 0), ("spill", 20) })
        {
            using var picture = SKPicture.Deserialize(pack.Read("art/marks/" + name));
            // The sheet of 100 by 20 units is drawn at twice its size, hence 200 by 40 pixels and
            // the halving of the column in the loop below.
            using var surface = SKSurface.Create(new SKImageInfo(200, 40, SKColorType.Alpha8));
            surface.Canvas.Scale(2);
            surface.Canvas.DrawPicture(picture);
            using var pixels = surface.PeekPixels();
            var alpha = pixels.GetPixelSpan<byte>();
            int inside = 0, outside = 0;
            // A clear pixel changes neither count. An inked one is sorted by its column alone:
            // inside from 'left' up to, but not including, 'left' + 20.
            for (int i = 0; i < alpha.Length; i++)
                (inside, outside) = alpha[i] == 0 ? (inside, outside) : (i % 200) / 2 >= left && (i % 200) / 2 < left + 20 ? (inside + 1, outside) : (inside, outside + 1);
            // The cut rectangle should cover about 36 by 32 = 1152 pixels and the circle about
            // 800. The floor of 300 catches a drawing that came out empty, which would otherwise
            // have no ink outside either.
            Assert.True(inside > 300 && outside == 0, $"{name}: {inside} pixels of ink within the frame, {outside} past it");
        }
    }

    [Fact]
    public void ACallIsDecodedFromItsPackageLevelledBelowSpeechAndMadeAgainOnlyWhenItsFileChanges()
    {
        // The paths in calls.txt are looked up under the stamps folder, so the encoded files go
        // there and not into the content tree.
        Directory.CreateDirectory(temp["stamps/farm"]);
        File.WriteAllBytes(temp["stamps/moo.wav"], Tone(2, 32000));
        File.WriteAllBytes(temp["stamps/quiet.wav"], Tone(2, 0));
        Encode("moo", "farm/moo.ogg");
        Encode("quiet", "quiet.ogg");
        Write("sound/calls.txt", "moo = farm/moo.ogg\nmoo = quiet.ogg");
        Assert.Equal($"{temp["content/sound/calls.txt"]}:2: 'moo' stands twice", Assert.Single(Build()));
        Write("sound/calls.txt", "moo = farm/moo.ogg\nhush = quiet.ogg");
        // Encoded silence is a valid file, so this problem comes from listening to the decoded
        // sound.
        Assert.Equal($"{temp["content/sound/calls.txt"]}:2: this makes no sound", Assert.Single(Build()));

        Write("sound/calls.txt", "moo = farm/moo.ogg");
        Assert.Empty(Build());
        int pieces = Directory.GetFiles(temp["cache"]).Length;
        // A build with nothing changed must leave the number of cached pieces as it was.
        Assert.Empty(Build());
        Assert.Equal(pieces, Directory.GetFiles(temp["cache"]).Length);

        using var content = new ContentStore(temp["out"]);
        content.Mount("voices/et.pack");
        var call = content.FindClip("calls/moo")!;
        Assert.Equal(2, call.Length, tolerance: 0.05f);
        // The source peaked at 32000; the call must end between about 1638 and 16711, so it was
        // turned down but not lost.
        Assert.InRange(call.Samples().Max(s => Math.Abs((int)s)), 0.05 * short.MaxValue, 0.51 * short.MaxValue);
        Assert.InRange(Loudness(call), 0, 0.6 * Loudness(content.FindClip("voice/et/game/intro.est")!));

        // The name and calls.txt stay the same and only the bytes of the package change. A cache
        // that went by name would still hand out the old sound and report nothing.
        Encode("quiet", "farm/moo.ogg");
        Assert.Equal($"{temp["content/sound/calls.txt"]}:1: this makes no sound", Assert.Single(Build()));
    }

    [Fact]
    public void AnEditionCarriesOnlyTheFontsOfItsLanguages()
    {
        Write("languages/en/language.txt", "suffix: eng\nvoice: rhvoice clb\nrate: 80\nfont: Andika");
        Write("languages/et/language.txt", "suffix: est\nvoice: espeak et+f5\nrate: 75\nfont: Andika");
        Write("languages/hi/language.txt", "suffix: hin\nvoice: espeak hi+f5\nrate: 65\nfont: NotoSansDevanagari");
        // Hindi borrows the Estonian scripts, since a language without them would bring problems
        // of its own into a test about fonts.
        foreach (string script in (string[])["game", "vocabulary", "letters"])
            File.Copy(temp[$"content/languages/et/{script}.txt"], temp[$"content/languages/hi/{script}.txt"]);
        Write("editions/estonian.json", """{ "languages": ["et"] }""");
        Write("editions/indian.json", """{ "languages": ["hi", "et"] }""");
        Assert.Empty(Build());

        Assert.Equal(["Andika-Bold.ttf", "Andika-Regular.ttf"], FontsOf("estonian"));
        // Andika is here because the edition also carries Estonian. The Devanagari font brings a
        // .glyphs file beside each weight, which Andika does not.
        Assert.Equal(["Andika-Bold.ttf", "Andika-Regular.ttf", "NotoSansDevanagari-Bold.glyphs", "NotoSansDevanagari-Bold.ttf", "NotoSansDevanagari-Regular.glyphs", "NotoSansDevanagari-Regular.ttf"], FontsOf("indian"));

        string[] FontsOf(string edition)
        {
            Export.Run(temp["out"], edition, temp[$"published/{edition}"]);
            return [.. Directory.GetFiles(temp[$"published/{edition}/fonts"]).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];
        }
    }

    /// <summary>
    /// The effective level over samples louder than 300, so the pauses in speech do not pull it
    /// down. A clip with no such sample makes Average throw.
    /// </summary>
    static double Loudness(AudioClip clip) => Math.Sqrt(clip.Samples().Where(s => Math.Abs((int)s) > 300).Average(s => (double)s * s));

    /// <summary>A WAV file of a tone at 8 kHz.</summary>
    static byte[] Tone(int seconds, int amplitude) => Wav(seconds, i => amplitude * Math.Sin(i / 5.0));

    /// <summary>A tone broken by pauses, as speech is: a tenth of a second in every three.</summary>
    static byte[] Speech(int seconds, int amplitude) => Wav(seconds, i => i % 2400 is >= 1200 and < 2000 ? 0 : amplitude * Math.Sin(i / 5.0));

    static byte[] Noise(int seconds, int amplitude)
    {
        // The fixed seed makes the hiss the same in every run.
        var random = new Random(1);
        return Wav(seconds, _ => amplitude * ((random.NextDouble() * 2) - 1));
    }

    static byte[] Wav(int seconds, Func<int, double> sample)
    {
        // At 8000 samples a second and two bytes a sample, a second takes 16000 bytes; the samples
        // below are therefore half as many as the bytes.
        int bytes = seconds * 16000;
        byte[] header = [.. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 0x40, 0x1F, 0, 0, 0x80, 0x3E, 0, 0, 2, 0, 16, 0, .. "data"u8, .. BitConverter.GetBytes(bytes)];
        return [.. header, .. Enumerable.Range(0, bytes / 2).SelectMany(i => BitConverter.GetBytes((short)sample(i)))];
    }

    /// <summary>
    /// Needs the oggenc program on the machine. It reads and writes in the stamps folder, and an
    /// exit code other than zero fails the test here instead of later in the build.
    /// </summary>
    void Encode(string wave, string ogg)
    {
        using var encoder = System.Diagnostics.Process.Start("oggenc", ["--quiet", "-o", temp["stamps/" + ogg], temp[$"stamps/{wave}.wav"]])!;
        encoder.WaitForExit();
        Assert.Equal(0, encoder.ExitCode);
    }

    void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(temp["content/" + file])!);
        File.WriteAllText(temp["content/" + file], text);
    }

    /// <summary>
    /// Runs a fresh build on the temporary folders and returns its problems, an empty list meaning
    /// success. The project lies two levels above the content folder that is found; whatever is not
    /// replaced by 'with' still points into it. The builder is new each time, so what one call
    /// hands to the next goes through the folders.
    /// </summary>
    IReadOnlyList<string> Build()
    {
        string project = Path.GetFullPath("../..", AppFolders.FindContent(AppContext.BaseDirectory));
        var build = new ContentBuild(Folders.Of(project) with { Sources = temp["content"], Output = temp["out"], Cache = temp["cache"], Stamps = temp["stamps"] });
        build.Run();
        return build.Problems.All;
    }
}
