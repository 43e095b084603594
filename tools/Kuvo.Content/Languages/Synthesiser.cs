using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Kuvo.Content;

/// <summary>
/// Runs the voices, each named "ENGINE NAME": "festival VOICE" and "espeak NAME" speak their lines in batches of one process each,
/// "flite NAME" and "rhvoice NAME" one line at a time.
/// </summary>
public sealed class Synthesiser(Folders folders)
{
    const int BatchSize = 80;

    /// <summary>espeak's words a minute at a rate of 100, its own ordinary pace.</summary>
    const int EspeakOrdinaryPace = 175;

    public enum Kind { Telling, Asking, Cheering }

    /// <summary>
    /// espeak's pitch (0 to 100), pitch range (0 to 100) and words a minute for each kind of line; a question lifts its last word
    /// to a higher pitch, since espeak's own questions end flat in most of its languages, and a cheer goes a little faster.
    /// </summary>
    static string EspeakManner(Kind kind, int rate)
    {
        int pace = EspeakOrdinaryPace * rate / 100;
        return kind switch
        {
            Kind.Asking => $"55 100 {pace} 80",
            Kind.Cheering => $"62 95 {pace + 10}",
            _ => $"52 85 {pace}",
        };
    }

    public const int SlowestRate = 50, FastestRate = 150;

    /// <summary>
    /// How fast a voice speaks when its language names no rate, in percent of its own ordinary pace: flite, festival and espeak
    /// slowed for young listeners, RHVoice at its own.
    /// </summary>
    public static int DefaultRate(string voice) => voice.Split(' ')[0] switch
    {
        "espeak" => 80,
        "flite" or "festival" => 89,
        _ => 100,
    };

    readonly Dictionary<string, (List<string> Texts, Lazy<List<(float[], string)>> Results)> open = [];

    /// <summary>A line asks when it ends in a question mark, and cheers when it ends in an exclamation mark.</summary>
    public static Kind KindOf(string spoken) => spoken.TrimEnd() switch
    {
        [.., '?'] => Kind.Asking,
        [.., '!'] => Kind.Cheering,
        _ => Kind.Telling,
    };

    /// <summary>
    /// How the voice is set to say a kind of line at a rate. It goes into the line's recipe, so that a change speaks the line again.
    /// </summary>
    public static string Manner(string voice, Kind kind, int rate) => voice.Split(' ')[0] switch
    {
        "espeak" => EspeakManner(kind, rate),
        "flite" => FliteStretch(rate),
        "festival" => FestivalSpeed(rate),
        "rhvoice" => $"{rate}",
        _ => "",
    };

    /// <summary>flite stretches each sound: the slower, the longer.</summary>
    static string FliteStretch(int rate) => (100.0 / rate).ToString("0.00", CultureInfo.InvariantCulture);

    static string FestivalSpeed(int rate) => (rate / 100.0).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Voices whose licence forbids their speech in a product that is sold, or any work made from it, by the copyright files of
    /// their Debian packages; espeak's "mb-" voices speak through MBROLA's, which forbid the same.
    /// </summary>
    static readonly Dictionary<string, string> Forbidden = new (string Licence, string Voices)[]
    {
        ("CC BY-NC-ND 4.0", "artemiy arina evgeniy-eng evgeniy-rus lyubov magda mikhail natan pavel suze tatiana victoria vitaliy yuriy"),
        ("CC BY-NC-SA 4.0", "hana kiko"),
        ("CC BY-ND 4.0", "marianna volodymyr"),
        ("a licence only for use that is not sold", "talgat"),
    }.SelectMany(group => group.Voices.Split(' ').Select(name => (Voice: "rhvoice " + name, group.Licence))).ToDictionary(entry => entry.Voice, entry => entry.Licence);

    /// <summary>Why the voice's speech may not ship in the app's clips; none for a voice that may.</summary>
    public static string? Unshippable(string voice) =>
        Forbidden.TryGetValue(voice, out string? licence) ? licence : voice.StartsWith("espeak mb-", StringComparison.Ordinal) ? "the MBROLA voices' licence" : null;

    public static bool IsVoice(string voice) => voice.Split(' ') is ["flite" or "festival" or "rhvoice" or "espeak", { Length: > 0 }];

    /// <summary>
    /// Notes a line as wanted, said at the rate (in percent of the voice's ordinary pace). The function speaks it, and may be called
    /// from any thread once all lines are ordered.
    /// </summary>
    public Func<(float[] Samples, string Phonemes)> Order(string voice, string text, Kind kind, int rate)
    {
        string manner = Manner(voice, kind, rate);
        return voice.Split(' ') switch
        {
            ["flite", var name] => () => Flite(name, manner, text),
            ["rhvoice", var name] => () => RhVoice(name, manner, text),
            ["festival", var name] => Batched($"{voice} {manner}", text, texts => Festival(name, manner, texts)),
            ["espeak", var name] => Batched($"{voice} {manner}", text, texts => Espeak([name, .. manner.Split(' ')], texts)),
            _ => () => throw new InvalidDataException($"there is no voice '{voice}'"),
        };
    }

    Func<(float[], string)> Batched(string voice, string text, Func<List<string>, List<(float[], string)>> speak)
    {
        if (!open.TryGetValue(voice, out var batch) || batch.Texts.Count == BatchSize)
        {
            List<string> texts = [];
            open[voice] = batch = (texts, new Lazy<List<(float[], string)>>(() => speak(texts)));
        }

        int index = batch.Texts.Count;
        batch.Texts.Add(text);
        return () => batch.Results.Value[index];
    }

    /// <summary>espeak takes "[[phonemes]]" within a line, flite and festival only for a whole line, RHVoice not at all.</summary>
    public static bool TakesInlinePhonemes(string voice) => voice.StartsWith("espeak ", StringComparison.Ordinal);

    public static bool TakesPhonemes(string voice, string spoken) =>
        TakesInlinePhonemes(voice) || (voice.Split(' ')[0] is "flite" or "festival" && PhonesOnly(spoken) is { } phones && !phones.Contains("[["));

    /// <summary>RHVoice takes a stressed vowel marked with an acute accent after it, as in "покажи́".</summary>
    public static bool TakesStressMarks(string voice) => voice.StartsWith("rhvoice ", StringComparison.Ordinal);

    public const char StressMark = '\u0301';

    /// <summary>A spoken form that is all "[[phones]]" goes to the voice as it stands.</summary>
    static string? PhonesOnly(string text) => text is ['[', '[', .. var phones, ']', ']'] ? phones : null;

    static (float[], string) Flite(string voice, string stretch, string text) => InTemporaryFolder(folder =>
    {
        string file = Path.Combine(folder, "line.wav");
        string[] input = PhonesOnly(text) is { } phones ? ["-p", $"pau {phones} pau"] : ["-t", text];
        string phonemes = Run("flite", ["-voice", voice, "--setf", $"duration_stretch={stretch}", "-ps", .. input, "-o", file], "");
        return (Wave.Read(File.ReadAllBytes(file)), phonemes.Trim());
    });

    /// <summary>This voice tells nothing of the phonemes it spoke.</summary>
    static (float[], string) RhVoice(string voice, string rate, string text) => InTemporaryFolder(folder =>
    {
        string file = Path.Combine(folder, "line.wav");
        Run("RHVoice-test", ["-p", voice, "-r", rate, "-o", file], text);
        return (Wave.Read(File.ReadAllBytes(file)), "");
    });

    /// <summary>One festival process speaks the whole batch, each line to its own file, and prints the phones of each.</summary>
    static List<(float[], string)> Festival(string voice, string speed, List<string> texts) => InTemporaryFolder(folder =>
    {
        var script = new StringBuilder($"(voice_{voice})\n(set! hts_engine_params (append hts_engine_params '((\"-r\" {speed}))))\n");
        for (int i = 0; i < texts.Count; i++)
        {
            // Phones are said through a word of their own, which festival syllabifies by their stress marks.
            string utterance = PhonesOnly(texts[i]) is { } phones
                ? !phones.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == ' ')
                    ? throw new InvalidDataException($"festival's phones are lower-case letters with a stress digit, not '{phones}'")
                    : $"(lex.add.entry (list \"kuvophones\" nil (lex.syllabify.phstress '({phones}))))\n(set! u (SynthText \"kuvophones\"))"
                : $"(set! u (SynthText {SchemeString(texts[i])}))";
            script.Append($"{utterance}\n(utt.save.wave u {SchemeString(Path.Combine(folder, $"{i}.wav"))} 'riff)\n")
                .Append("(format t \"%l\\n\" (mapcar item.name (utt.relation.items u 'Segment)))\n");
        }

        string scheme = Path.Combine(folder, "lines.scm");
        File.WriteAllText(scheme, script.ToString());
        string[] phonemes = Run("festival", ["-b", scheme], "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (phonemes.Length != texts.Count)
            throw new InvalidOperationException("festival could not speak every line of this batch");
        return texts.Select((_, i) => (Wave.Read(File.ReadAllBytes(Path.Combine(folder, $"{i}.wav"))), phonemes[i].Trim('(', ')').Replace("\"", ""))).ToList();
    });

    static T InTemporaryFolder<T>(Func<string, T> use)
    {
        string folder = Directory.CreateTempSubdirectory("kuvo-voice-").FullName;
        try
        {
            return use(folder);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    static string SchemeString(string text) => "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";

    static string Run(string program, string[] arguments, string input)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        process.StandardInput.Write(input);
        process.StandardInput.Close();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new InvalidOperationException($"{program} could not speak this line");
    }

    /// <summary>Speaks with the named voice and its pitch, pitch range and words a minute.</summary>
    List<(float[], string)> Espeak(string[] voice, List<string> texts) =>
        [.. JsonDocument.Parse(Run("node", [Path.Combine(folders.Tool, "speak.mjs"), .. voice], JsonSerializer.Serialize(texts))).RootElement.EnumerateArray()
            .Select(result => (Wave.FromPcm(result.GetProperty("pcm").GetBytesFromBase64(), result.GetProperty("rate").GetInt32()), result.GetProperty("phonemes").GetString()!))];
}
