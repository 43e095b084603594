using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Kuvo.Content;

/// <summary>
/// Measures how well a listener understands each English voice: every English line is spoken by each candidate, a speech
/// recogniser writes down what it hears, and the words it gets wrong are counted. Each voice's lines, as meant and as heard,
/// are written to artifacts/voices.
/// </summary>
public sealed partial class VoiceReport(Folders folders, LanguageSources languages)
{
    const string Language = "en";
    const int RecogniserRate = 16000;
    const float Silence = 0.01f, FullScale = 0.999f;
    const double Frame = 0.01;

    /// <summary>The recogniser hears each line with this much silence around it, as it would hear a line in the room.</summary>
    const int Lead = RecogniserRate * 3 / 10;

    static readonly string[] Candidates = ["flite slt", "festival cmu_us_slt_arctic_hts", "rhvoice slt", "rhvoice clb", "rhvoice bdl", "rhvoice alan", "espeak en+f5"];

    public record Measure(string Voice, int Words, int Wrong, int ClippedLines, double LongestPause, double WordsPerMinute)
    {
        public double ErrorRate => (double)Wrong / Words;
    }

    public List<Measure> Run(TextWriter output)
    {
        // A recogniser writes a letter's name as the letter, so the alphabet is left out.
        var lines = languages.Scripts.Where(file => file.Language == Language && file.Name != "alphabet")
            .SelectMany(file => file.Script.Lines.Where(line => line.Spoken is { } spoken && !spoken.Contains("[[")).Select(line => (Key: $"{file.Name}/{line.Key}", line.Spoken)))
            .ToList();
        string current = languages.Setting(Language, "voice");
        output.WriteLine($"Every English line ({lines.Count}) spoken by each voice and written down by a speech recogniser:");
        output.WriteLine($"{"voice",-34} {"words wrong",16} {"clipped lines",14} {"longest pause",14} {"words a minute",15}");
        List<Measure> measures = [];
        foreach (string voice in Candidates.Append(current).Distinct())
        {
            var measure = MeasureVoice(voice, lines!);
            measures.Add(measure);
            output.WriteLine($"{voice + (voice == current ? " (speaks now)" : ""),-34} {$"{measure.Wrong}/{measure.Words} {measure.ErrorRate:P1}",16} {measure.ClippedLines,14} {$"{measure.LongestPause:0.00} s",14} {measure.WordsPerMinute,15:0}");
        }

        output.WriteLine($"What each voice was heard to say: {Path.GetFullPath(Folder)}");
        return measures;
    }

    string Folder => Path.Combine(folders.Output, "..", "voices");

    Measure MeasureVoice(string voice, List<(string Key, string Spoken)> lines)
    {
        var synthesiser = new Synthesiser(folders);
        var ordered = lines.Select(line => synthesiser.Order(voice, line.Spoken)).ToList();
        string waves = Directory.CreateTempSubdirectory("kuvo-voices-").FullName;
        try
        {
            var spoken = new (bool Clipped, double Pause, double Seconds)[lines.Count];
            Parallel.For(0, lines.Count, i =>
            {
                float[] samples = ordered[i]().Samples;
                float[] heard = Wave.Resample(Array.ConvertAll(SpeechSources.Levelled(samples), s => s / 32768f), AudioClip.SampleRate, RecogniserRate);
                short[] padded = new short[heard.Length + (2 * Lead)];
                for (int at = 0; at < heard.Length; at++)
                    padded[Lead + at] = (short)Math.Clamp(heard[at] * 32768f, short.MinValue, short.MaxValue);
                File.WriteAllBytes(Path.Combine(waves, $"{i}.wav"), Wave.Write(padded, RecogniserRate));
                spoken[i] = (samples.Count(s => Math.Abs(s) >= FullScale) > 2, LongestPause(heard, RecogniserRate), (double)heard.Length / RecogniserRate);
            });
            string[] heardWords = Recognise(waves, lines.Count);

            var report = new StringBuilder();
            int words = 0, wrong = 0;
            for (int i = 0; i < lines.Count; i++)
            {
                string[] meant = Words(lines[i].Spoken), heard = Words(heardWords[i]);
                int errors = Distance(meant, heard);
                (words, wrong) = (words + meant.Length, wrong + errors);
                report.Append($"{errors}\t{lines[i].Key}\t{string.Join(' ', meant)}\t{string.Join(' ', heard)}\n");
            }

            ContentBuild.WriteIfChanged(Path.Combine(Folder, voice.Replace(' ', '-') + ".txt"), Encoding.UTF8.GetBytes(report.ToString()));
            return new Measure(voice, words, wrong, spoken.Count(line => line.Clipped), spoken.Max(line => line.Pause), words / spoken.Sum(line => line.Seconds) * 60);
        }
        finally
        {
            Directory.Delete(waves, true);
        }
    }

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

    [GeneratedRegex(@"^(?<words>.*?)\s*\((?<file>\d+) [-\d]+\)$")]
    private static partial Regex Hypothesis();
}
