using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Kuvo.Content;

/// <summary>
/// Measures how well a listener understands each English voice: every English line is spoken by each candidate as the build
/// gives it to the voice, a speech recogniser writes down what it hears, and the words it gets wrong against the line as shown
/// are counted. Each voice's lines, as shown and as heard, are written to artifacts/voices.
/// </summary>
public sealed partial class VoiceReport(Folders folders, LanguageSources languages)
{
    readonly Lexicon lexicon = new(languages);

    const string Language = "en";
    const int RecogniserRate = 16000;
    const float Silence = 0.01f, FullScale = 0.999f;
    const double Frame = 0.01;

    /// <summary>The recogniser hears each line with this much silence around it, as it would hear a line in the room.</summary>
    const int Lead = RecogniserRate * 3 / 10;

    /// <summary>A silence this long is a pause between words; a shorter one is part of speech, as the stop before a "t" is.</summary>
    const double ShortestPause = 0.15;

    /// <summary>
    /// The fastest a voice may speak to a young child, over all of a language's lines: 170 English words a minute, in syllables a
    /// second. Languages whose syllables are simpler than English ones say more of them a second, so this pace is nowhere faster than
    /// the way children are spoken to.
    /// </summary>
    public const double ChildsPace = 3.5;

    /// <summary>A line this short is a word or two, whose pace tells little.</summary>
    const int FewestSyllables = 5;

    /// <summary>Each English voice that installs here, at its ordinary pace and slowed; a voice's rate is in percent of its ordinary pace.</summary>
    static readonly (string Voice, int Rate)[] Candidates =
    [
        ("rhvoice bdl", 78), ("rhvoice bdl", 75), ("rhvoice clb", 90), ("rhvoice bdl", 100), ("rhvoice clb", 100), ("rhvoice bdl", 85), ("rhvoice clb", 85),
        ("rhvoice slt", 85), ("rhvoice slt", 100), ("rhvoice alan", 85), ("flite slt", 89), ("festival cmu_us_slt_arctic_hts", 89), ("espeak en+f5", 80),
    ];

    public record Measure(string Voice, int Rate, int Words, int Wrong, int ClippedLines, double LongestPause, Pace Pace)
    {
        public double ErrorRate => (double)Wrong / Words;
    }

    /// <summary>How fast and how high a voice speaks: over speech, without the pauses between words.</summary>
    /// <param name="FastLines">Lines of a few words or more said faster than a child's pace.</param>
    public record Pace(double WordsPerMinute, double SyllablesPerSecond, double Pitch, int FastLines, int Lines);

    public List<Measure> Run(TextWriter output)
    {
        // A recogniser writes a letter's name as the letter, so the alphabet is left out.
        var lines = languages.Scripts.Where(file => file.Language == Language && file.Name != "alphabet")
            .SelectMany(file => file.Script.Lines.Where(line => line.Spoken is { } spoken && !spoken.Contains("[[")).Select(line => (Key: $"{file.Name}/{line.Key}", line.Text, Spoken: SpeechSources.GivenToVoice(lexicon, Language, line.Spoken!))))
            .ToList();
        var current = (Voice: languages.Setting(Language, "voice"), Rate: languages.Rate(Language));
        output.WriteLine($"Every English line ({lines.Count}) spoken by each voice and written down by a speech recogniser; a rate is in percent of the voice's ordinary pace,");
        output.WriteLine($"and pace is over speech, without the pauses between words (a child's pace: {ChildsPace:0.0} syllables a second, about 170 words a minute):");
        output.WriteLine($"{"voice",-32} {"rate",4} {"words wrong",16} {"clipped",7} {"longest pause",13} {"words a minute",14} {"syllables a second",18} {"pitch",6}");
        List<Measure> measures = [];
        foreach (var (voice, rate) in Candidates.Append(current).Distinct())
        {
            var measure = MeasureVoice(voice, rate, lines);
            measures.Add(measure);
            output.WriteLine($"{voice + (voice == current.Voice && rate == current.Rate ? " (speaks now)" : ""),-32} {rate,4} {$"{measure.Wrong}/{measure.Words} {measure.ErrorRate:P1}",16} {measure.ClippedLines,7} {$"{measure.LongestPause:0.00} s",13} {measure.Pace.WordsPerMinute,14:0} {measure.Pace.SyllablesPerSecond,18:0.00} {$"{measure.Pace.Pitch:0} Hz",6}");
        }

        output.WriteLine($"What each voice was heard to say: {Path.GetFullPath(Folder)}");
        output.WriteLine();
        output.WriteLine($"Every language's lines as the build made them (a child's pace: {ChildsPace:0.0} syllables a second; lines of {FewestSyllables} syllables or more counted as fast):");
        output.WriteLine($"{"language",-9} {"voice",-24} {"rate",4} {"lines",6} {"syllables a second",18} {"fast lines",10} {"words a minute",14} {"pitch",6}");
        foreach (string language in languages.Scripts.Select(file => file.Language).Distinct().Order(StringComparer.Ordinal))
        {
            if (BuiltPace(language) is { } pace)
                output.WriteLine($"{language,-9} {languages.Setting(language, "voice"),-24} {languages.Rate(language),4} {pace.Lines,6} {pace.SyllablesPerSecond,18:0.00} {pace.FastLines,10} {pace.WordsPerMinute,14:0} {$"{pace.Pitch:0} Hz",6}");
        }

        return measures;
    }

    string Folder => Path.Combine(folders.Output, "..", "voices");

    Measure MeasureVoice(string voice, int rate, List<(string Key, string Text, string Spoken)> lines)
    {
        var synthesiser = new Synthesiser(folders);
        var ordered = lines.Select(line => synthesiser.Order(voice, line.Spoken, Synthesiser.KindOf(line.Spoken), rate)).ToList();
        string waves = Directory.CreateTempSubdirectory("kuvo-voices-").FullName;
        try
        {
            var spoken = new (bool Clipped, double Pause, float[] Heard)[lines.Count];
            Parallel.For(0, lines.Count, i =>
            {
                float[] samples = ordered[i]().Samples;
                float[] heard = Wave.Resample(Array.ConvertAll(SpeechSources.Levelled(samples), s => s / 32768f), AudioClip.SampleRate, RecogniserRate);
                short[] padded = new short[heard.Length + (2 * Lead)];
                for (int at = 0; at < heard.Length; at++)
                    padded[Lead + at] = (short)Math.Clamp(heard[at] * 32768f, short.MinValue, short.MaxValue);
                File.WriteAllBytes(Path.Combine(waves, $"{i}.wav"), Wave.Write(padded, RecogniserRate));
                spoken[i] = (samples.Count(s => Math.Abs(s) >= FullScale) > 2, LongestPause(heard, RecogniserRate), heard);
            });
            string[] heardWords = Recognise(waves, lines.Count);

            var report = new StringBuilder();
            int words = 0, wrong = 0;
            for (int i = 0; i < lines.Count; i++)
            {
                string[] meant = Words(lines[i].Text), heard = Words(heardWords[i]);
                int errors = Distance(meant, heard);
                (words, wrong) = (words + meant.Length, wrong + errors);
                report.Append($"{errors}\t{lines[i].Key}\t{string.Join(' ', meant)}\t{string.Join(' ', heard)}\n");
            }

            ContentBuild.WriteIfChanged(Path.Combine(Folder, $"{voice.Replace(' ', '-')}-{rate}.txt"), Encoding.UTF8.GetBytes(report.ToString()));
            var pace = PaceOf(Language, [.. lines.Select((line, i) => (line.Text, spoken[i].Heard))], RecogniserRate);
            return new Measure(voice, rate, words, wrong, spoken.Count(line => line.Clipped), spoken.Max(line => line.Pause), pace);
        }
        finally
        {
            Directory.Delete(waves, true);
        }
    }

    /// <summary>The pace of a language's built clips, as the app plays them; none before the language's voices are built.</summary>
    Pace? BuiltPace(string language)
    {
        string pack = Path.Combine(folders.Output, "voices", language + ".pack");
        if (!File.Exists(pack))
            return null;
        using var content = new ContentStore(folders.Output);
        content.Mount(Path.GetRelativePath(folders.Output, pack));
        string suffix = languages.Setting(language, "suffix");
        var clips = languages.Scripts.Where(file => file.Language == language)
            .SelectMany(file => file.Script.Lines.Where(line => line.Spoken is not null && !File.Exists(SpeechSources.RecordingOf(file, line)))
                .Select(line => (line.Text, Clip: content.FindClip(Script.ClipPath(language, file.Name, line, suffix)))))
            .Where(line => line.Clip is not null)
            .Select(line => (line.Text, Samples: Array.ConvertAll(line.Clip!.Samples(), s => s / 32768f)))
            .ToList();
        return clips.Count == 0 ? null : PaceOf(language, clips, AudioClip.SampleRate);
    }

    /// <summary>Words and syllables a second over the speech of the lines, without their pauses, and the voice's middle pitch.</summary>
    public static Pace PaceOf(string language, List<(string Text, float[] Samples)> lines, int rate)
    {
        var measured = lines.AsParallel().AsOrdered().Select(line => (Words: Letters().Count(line.Text), Syllables: Syllables(language, line.Text), Seconds: SpeechSeconds(line.Samples, rate), Pitches: Pitches(line.Samples, rate))).ToList();
        double seconds = measured.Sum(line => line.Seconds);
        double[] pitches = [.. measured.SelectMany(line => line.Pitches).Order()];
        int fast = measured.Count(line => line.Syllables >= FewestSyllables && line.Syllables > ChildsPace * line.Seconds);
        return new Pace(measured.Sum(line => line.Words) / seconds * 60, measured.Sum(line => line.Syllables) / seconds, pitches.Length == 0 ? 0 : pitches[pitches.Length / 2], fast, lines.Count);
    }

    /// <summary>How long a line speaks: its length without the pauses between words.</summary>
    public static double SpeechSeconds(float[] samples, int rate)
    {
        int frame = (int)(rate * Frame), shortest = (int)Math.Round(ShortestPause / Frame);
        float floor = samples.Length == 0 ? 0 : samples.Max(Math.Abs) * Silence;
        int spoken = 0, run = 0;
        foreach (var chunk in samples.Chunk(frame))
        {
            if (chunk.Max(Math.Abs) < floor)
            {
                run++;
                continue;
            }

            spoken += 1 + (run < shortest ? run : 0);
            run = 0;
        }

        return spoken * Frame;
    }

    /// <summary>The pitch of each voiced stretch of a line, found where the sound best repeats itself, between 70 and 450 Hz.</summary>
    static List<double> Pitches(float[] samples, int rate)
    {
        int window = rate * 3 / 100, step = rate / 50, shortest = rate / 450, longest = rate / 70;
        float loud = samples.Length == 0 ? 0 : samples.Max(Math.Abs) * 0.2f;
        List<double> pitches = [];
        for (int start = 0; start + window + longest < samples.Length; start += step)
        {
            var part = samples.AsSpan(start, window + longest);
            if (part[..window].ToArray().Max(Math.Abs) < loud)
                continue;
            double[] likeness = new double[longest + 1];
            for (int lag = shortest; lag <= longest; lag++)
            {
                double product = 0, first = 0, second = 0;
                for (int i = 0; i < window; i++)
                    (product, first, second) = (product + (part[i] * part[i + lag]), first + (part[i] * part[i]), second + (part[i + lag] * part[i + lag]));
                likeness[lag] = product / Math.Sqrt((first * second) + 1e-12);
            }

            double best = likeness.Max();
            if (best < 0.7)
                continue;
            // The period is the first peak nearly as alike as the best; its multiples repeat the sound as well.
            int period = Enumerable.Range(shortest, longest - shortest + 1).First(lag => likeness[lag] >= best * 0.9);
            while (period < longest && likeness[period + 1] > likeness[period])
                period++;
            pitches.Add((double)rate / period);
        }

        return pitches;
    }

    /// <summary>
    /// About how many syllables a line has: a run of vowel letters is one, and in an Indic script each letter that no virama silences.
    /// An English word's last "e" is silent after a consonant, as in "make", and its first "y" is a consonant, as in "yes".
    /// </summary>
    public static int Syllables(string language, string text)
    {
        int count = 0;
        foreach (Match word in Letters().Matches(text.ToLowerInvariant()))
        {
            string letters = word.Value;
            if (letters.Any(IsIndic))
            {
                count += letters.Where((c, at) => Rune.GetUnicodeCategory(new Rune(c)) == UnicodeCategory.OtherLetter && (at + 1 >= letters.Length || !Viramas.Contains(letters[at + 1]))).Count();
                // Hindi, Marathi, Punjabi and Gujarati leave the vowel of a word's last consonant unsaid, as in "कमल", kamal.
                if (language is "hi" or "mr" or "pa" or "gu" && letters.Length > 1 && (letters[^1] & 0x7F) is >= 0x15 and <= 0x39)
                    count--;
                continue;
            }

            if (language == "en" && letters.Length > 2 && letters[^1] == 'e' && !IsVowel(letters[^2]) && letters[..^1].Any(IsVowel))
                letters = letters[..^1];
            if (language == "en" && letters is ['y', _, ..])
                letters = "j" + letters[1..];
            int runs = letters.Where((c, at) => IsVowel(c) && (at == 0 || !IsVowel(letters[at - 1]))).Count();
            count += Math.Max(runs, 1);
        }

        return count;
    }

    static bool IsIndic(char c) => c is >= '\u0900' and <= '\u0DFF';

    const string Viramas = "\u094D\u09CD\u0A4D\u0ACD\u0B4D\u0BCD\u0C4D\u0CCD\u0D4D";

    static bool IsVowel(char c) => "aeiouyæøåäöõüāēīōūąęįųėóéáíúýàèìòùâêîôûаеєиіїоуюяыэё".Contains(c);

    /// <summary>The longest stretch inside a line where the voice falls silent.</summary>
    static double LongestPause(float[] samples, int rate)
    {
        int frame = (int)(rate * Frame);
        float floor = samples.Max(Math.Abs) * Silence;
        int longest = 0, run = 0;
        foreach (var chunk in samples.Chunk(frame))
        {
            run = chunk.Max(Math.Abs) < floor ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        return longest * Frame;
    }

    /// <summary>Runs the recogniser over the numbered wave files on all cores, and answers with what it heard in each.</summary>
    static string[] Recognise(string waves, int count)
    {
        var heard = new string[count];
        var parts = Enumerable.Range(0, count).Chunk((count / Environment.ProcessorCount) + 1).ToList();
        Parallel.ForEach(parts, (part, _, index) =>
        {
            string control = Path.Combine(waves, $"part{index}.ctl"), hypotheses = Path.Combine(waves, $"part{index}.hyp");
            File.WriteAllLines(control, part.Select(i => i.ToString()));
            using var process = Process.Start(new ProcessStartInfo("pocketsphinx_batch",
                ["-adcin", "yes", "-cepdir", waves, "-cepext", ".wav", "-ctl", control, "-hyp", hypotheses, "-logfn", "/dev/null"]))!;
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new InvalidOperationException("the speech recogniser failed");
            foreach (var match in File.ReadLines(hypotheses).Select(line => Hypothesis().Match(line)).Where(match => match.Success))
                heard[int.Parse(match.Groups["file"].Value)] = match.Groups["words"].Value;
        });
        return heard;
    }

    /// <summary>The recogniser spells the American way.</summary>
    static readonly Dictionary<string, string> Spellings = new()
    {
        ["color"] = "colour",
        ["colors"] = "colours",
        ["colored"] = "coloured",
        ["colorful"] = "colourful",
        ["gray"] = "grey",
        ["favorite"] = "favourite",
    };

    /// <summary>
    /// The words of a line, compared as they sound: lower case, without punctuation and apostrophes ("its" and "it's" are
    /// one word to a listener), in one spelling.
    /// </summary>
    public static string[] Words(string? text) =>
        [.. Word().Matches((text ?? "").ToLowerInvariant().Replace("’", "").Replace("'", "")).Select(match => Spellings.GetValueOrDefault(match.Value, match.Value))];

    /// <summary>How many words must be put in, left out or changed to turn the one list into the other.</summary>
    public static int Distance(string[] meant, string[] heard)
    {
        int[] row = [.. Enumerable.Range(0, heard.Length + 1)];
        for (int i = 1; i <= meant.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= heard.Length; j++)
                (diagonal, row[j]) = (row[j], Math.Min(Math.Min(row[j], row[j - 1]) + 1, diagonal + (meant[i - 1] == heard[j - 1] ? 0 : 1)));
        }

        return row[heard.Length];
    }

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Word();

    /// <summary>A written word, with the marks that join its letters into syllables.</summary>
    [GeneratedRegex(@"[\p{L}\p{M}]+")]
    private static partial Regex Letters();

    [GeneratedRegex(@"^(?<words>.*?)\s*\((?<file>\d+) [-\d]+\)$")]
    private static partial Regex Hypothesis();
}
