using System.Text;
using System.Text.RegularExpressions;

namespace Kuvo.Content;

/// <summary>A clip for every spoken line: the recording "SCRIPT/KEY.wav" (or "SCRIPT/LIST/KEY.wav") beside the script, else the language's voice.</summary>
public sealed partial class SpeechSources(Folders folders, LanguageSources languages, Cache cache)
{
    public const string RecordingExtension = ".wav";
    const int BitsPerSecond = 28000;
    const float Loudness = 0.17f, Peak = 0.8f;

    readonly List<(ScriptFile File, ScriptLine Line, string PhonemeKey)> synthesised = [];
    readonly Lexicon lexicon = new(languages);
    readonly Synthesiser synthesiser = new(folders);

    public List<Product> Products() =>
        [.. languages.Scripts.SelectMany(file => file.Script.Lines.Where(line => line.Spoken is not null).Select(line => ProductOf(file, line)))];

    /// <summary>Writes, for each language, what its voice made of every line.</summary>
    public void WritePhonemes()
    {
        foreach (var language in synthesised.Where(entry => cache.Has(entry.PhonemeKey)).GroupBy(entry => entry.File.Language))
        {
            var lines = language.Select(e => $"{e.File.Name}/{e.Line.Key}\t{e.Line.Spoken}\t{Encoding.UTF8.GetString(cache.Read(e.PhonemeKey))}\n");
            ContentBuild.WriteIfChanged(Path.Combine(folders.Phonemes, language.Key + ".txt"), Encoding.UTF8.GetBytes(string.Concat(lines)));
        }
    }

    /// <summary>Where a recording of the line would lie.</summary>
    public static string RecordingOf(ScriptFile file, ScriptLine line) =>
        Path.GetFullPath(Path.Combine(Path.ChangeExtension(file.File, null), line.List ?? "", line.Key + RecordingExtension));

    static byte[] Finish(float[] samples) => Wave.Compressed(Levelled(samples), BitsPerSecond);

    /// <summary>A line as the app plays it, before it is compressed: without silence at its ends, at the level of every other line.</summary>
    public static short[] Levelled(float[] samples) => Wave.Level(Wave.Trim(samples), Loudness, Peak);

    Product ProductOf(ScriptFile file, ScriptLine line)
    {
        string pack = $"voices/{file.Language}.pack";
        string entry = ContentStore.ClipPrefix + Script.ClipPath(file.Language, file.Name, line, languages.Setting(file.Language, "suffix"));
        string recording = RecordingOf(file, line);
        if (File.Exists(recording))
            return new Product(pack, entry, recording, $"recording 3 {Product.Hash(File.ReadAllBytes(recording))}", () => Finish(Wave.Recorded(Wave.Read(File.ReadAllBytes(recording)))));

        string voice = languages.Setting(file.Language, "voice");
        var kind = Synthesiser.KindOf(line.Spoken!);
        line = line with { Spoken = GivenToVoice(lexicon, file.Language, line.Spoken!) };
        int rate = languages.Rate(file.Language);
        string recipe = $"speech 2 {voice} {Synthesiser.Manner(voice, kind, rate)} {line.Spoken}";
        string key = Product.Hash(Encoding.UTF8.GetBytes(recipe)), phonemeKey = key + ".phonemes";
        synthesised.Add((file, line, phonemeKey));
        var ordered = cache.Has(key) ? null : synthesiser.Order(voice, line.Spoken!, kind, rate);
        return new Product(pack, entry, file.File, recipe, () =>
        {
            var (samples, phonemes) = ordered!();
            cache.Write(phonemeKey, Encoding.UTF8.GetBytes(phonemes));
            return Finish(samples);
        })
        { SourceLine = line.Number };
    }

    /// <summary>What the language's voice is given to say a spoken form: the words of its lexicon as the lexicon has them.</summary>
    public static string GivenToVoice(Lexicon lexicon, string language, string spoken) => PauseInPhonemes(lexicon.Apply(language, spoken));

    /// <summary>
    /// The voice names a punctuation mark that follows inline phonemes aloud ("comma"), so the mark becomes a pause inside them:
    /// a short one for a comma, a longer one at the end of a sentence.
    /// </summary>
    public static string PauseInPhonemes(string spoken) =>
        PhonemesThenMark().Replace(spoken, mark => mark.Groups["mark"].Value[0] is ',' or ';' or ':' ? "_]] " : "_:_:]] ").TrimEnd();

    [GeneratedRegex(@"\]\]\s*(?<mark>[,;:]|[.!?…]+)\s*")]
    private static partial Regex PhonemesThenMark();
}
