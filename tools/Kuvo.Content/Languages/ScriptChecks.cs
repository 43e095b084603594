/*
 * Checks scripts and menu texts before the products are compiled, and files each slip in the
 * shared Problems list with a file and line instead of throwing. Run compares the scripts and the
 * menus as two separate sets: CheckSet picks a reference version for each script name, then holds
 * every version, the reference included, against it for keys, lists, pictures and text. Recordings
 * and voices are checked afterwards across all languages. None of the checks changes a script, so
 * their order affects only the order of the reports.
 */
using System.Text;

namespace Kuvo.Content;

/// <summary>
/// Holds every language's scripts against the reference version. There, "@only" or "@except" names the languages that have the script,
/// and a list's rules are "at least N", "pictures" (its keys are picture names) and "optional". A "pictures:" line names
/// words of the language's vocabulary by their pictures.
/// </summary>
public sealed class ScriptChecks(LanguageSources languages, ArtSources art, FontLibrary fonts, Problems problems)
{
    const string AtLeast = "at least ", PicturesKey = "pictures", Vocabulary = "vocabulary", VocabularyList = "words";

    public void Run()
    {
        CheckSet(languages.Scripts);
        CheckSet(languages.Menus);
        CheckRecordings();
        CheckVoices();
    }

    void CheckVoices()
    {
        foreach (var file in languages.Scripts.Where(file => file.Name == "language"))
        {
            if (file.Script.Find("voice") is { } voice)
            {
                if (!Synthesiser.IsVoice(voice.Text))
                    problems.Add(file.File, voice.Number, $"unknown voice '{voice.Text}': a voice is 'rhvoice NAME', 'espeak NAME', 'flite NAME' or 'festival NAME'");
                else if (Synthesiser.Unshippable(voice.Text) is { } licence)
                    problems.Add(file.File, voice.Number, $"the voice '{voice.Text}' may not speak in the app: its licence, {licence}, forbids use in a product that is sold or any work made from its speech; choose another");
            }

            // NumberStyles.None takes digits alone, so "+90", "90%" and "90.5" are refused.
            // LanguageSources.Rate parses the same way and would silently fall back to the voice's
            // default for them.
            if (file.Script.Find("rate") is { } rate && (!int.TryParse(rate.Text, NumberStyles.None, CultureInfo.InvariantCulture, out int percent) || percent is < Synthesiser.SlowestRate or > Synthesiser.FastestRate))
                problems.Add(file.File, rate.Number, $"the rate is a whole number from {Synthesiser.SlowestRate} to {Synthesiser.FastestRate}: how fast the voice speaks, in percent of its ordinary pace");
        }
    }

    /// <summary>A recording that no spoken line would take is a slip in its name, and the voice would speak the line instead.</summary>
    void CheckRecordings()
    {
        // Full paths are compared case-sensitively, so a recording whose path differs only in case
        // is reported.
        var wanted = languages.Scripts.SelectMany(file => file.Script.Lines.Where(line => line.Spoken is not null).Select(line => SpeechSources.RecordingOf(file, line)))
            .ToHashSet(StringComparer.Ordinal);
        if (!Directory.Exists(languages.Folder))
            return;
        // Sorted because GetFiles promises no order, so the reports come out in a fixed one.
        foreach (string file in Directory.GetFiles(languages.Folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(file);
            if (name.StartsWith('.') || name.EndsWith(".txt", StringComparison.Ordinal) || wanted.Contains(Path.GetFullPath(file)))
                continue;
            problems.Add(file, 1, !name.EndsWith(SpeechSources.RecordingExtension, StringComparison.Ordinal)
                ? "a recording must be a 16-bit PCM WAV file, \"KEY.wav\""
                : "this recording matches no spoken line: it must be SCRIPT/KEY.wav, or SCRIPT/LIST/KEY.wav for a line of a list");
        }
    }

    /// <summary>
    /// Without "only" every language is wanted; without "except" the empty default splits into one
    /// empty word, which matches no language. With "only" set to "en et", "hi" is left out, and a
    /// language named by both directives is left out too.
    /// </summary>
    static bool IsWanted(Script reference, string language) =>
        (!reference.Directives.TryGetValue("only", out string? only) || only.Split(' ').Contains(language))
        && !reference.Directives.GetValueOrDefault("except", "").Split(' ').Contains(language);

    void CheckSet(List<ScriptFile> files)
    {
        // Only languages with at least one file in this set are expected to have the others, so a
        // language without any menu file gets no report of missing menus.
        string[] codes = [.. files.Select(file => file.Language).Distinct()];
        foreach (var versions in files.GroupBy(file => file.Name))
        {
            // Reference prefers "en", then "et": a language outside that list has index -1, which
            // as a uint is 4294967295 and so sorts last. If neither has the script, the first
            // version found serves.
            var reference = LanguageSources.Reference(versions);
            foreach (string language in codes.Where(code => IsWanted(reference.Script, code) && versions.All(file => file.Language != code)))
                problems.Add(languages.PathOf(language, versions.Key), 1, "this script is missing");
            foreach (var file in versions)
            {
                if (!IsWanted(reference.Script, file.Language))
                    problems.Add(file.File, 1, $"unused script: {reference.File} leaves this language out");
                CheckKeys(file, reference.Script);
                CheckLists(file, reference.Script);
                CheckPictures(file);
                file.Script.Lines.ForEach(line => CheckText(file, line));
            }
        }
    }

    void CheckKeys(ScriptFile file, Script reference)
    {
        // A missing key is reported where it would go: after the key that comes before it in the reference. A group of lines
        // about one thing may be left out whole, by a language that has no word for that thing.
        var referenceFile = LanguageSources.Reference(FilesLike(file));
        var keys = reference.Lines.Where(line => line.List is null).ToList();
        // A group counts as left out only if the file has none of its keys; with one of three
        // present, the other two are reported as missing.
        var leftOut = keys.Where(line => line.Group is not null).GroupBy(line => line.Group)
            .Where(group => group.All(line => file.Script.Find(line.Key) is null)).Select(group => group.Key).ToHashSet();
        foreach (var (index, model) in keys.Index().Where(entry => file.Script.Find(entry.Item.Key) is null && !leftOut.Contains(entry.Item.Group)))
        {
            int before = keys[..index].Select(line => file.Script.Find(line.Key)?.Number ?? 0).LastOrDefault(number => number > 0, 1);
            problems.Add(file.File, before, $"missing key '{model.Key}', which stands at line {model.Number} of {Path.GetRelativePath(languages.Folder, referenceFile.File)}");
        }

        foreach (var line in file.Script.Lines)
        {
            var model = reference.Find(line.Key);
            // Find gives one line for a key within its list, so a line with another number is a
            // repeat, while the same key in two lists is no clash. The branches exclude each
            // other, so a line yields at most one report, and the last can rely on model being
            // set.
            if (file.Script.Find(line.Key, line.List)!.Number != line.Number)
                problems.Add(file.File, line.Number, $"key '{Shown(line.Key)}' stands twice");
            else if (line.List is null && model is null)
                problems.Add(file.File, line.Number, $"unused key '{Shown(line.Key)}'" + (reference.Find(line.Key.Trim()) is null ? "" : $": a menu key is all that stands before '=', spaces and tabs too, so write '{line.Key.Trim()}=' with nothing around the '='"));
            else if (line.List is null && (line.Spoken is null) != (model!.Spoken is null))
                problems.Add(file.File, line.Number, $"key '{line.Key}' takes '{(model.Spoken is null ? ':' : '=')}'");
        }
    }

    void CheckLists(ScriptFile file, Script reference)
    {
        foreach (var list in file.Script.Lists.Where(list => !reference.Lists.Exists(model => model.Name == list.Name)))
            problems.Add(file.File, list.Number, $"unused list '{list.Name}'");
        foreach (var model in reference.Lists)
        {
            string[] rules = model.Rules.Split(',', StringSplitOptions.TrimEntries);
            var header = file.Script.Lists.Find(list => list.Name == model.Name);
            var lines = file.Script.Lines.FindAll(line => line.List == model.Name);
            // Without a readable "at least N" the minimum is 1. An optional list may be empty but
            // not half filled: with "at least 4, optional", 0 entries pass, 3 are reported and 4
            // pass.
            int least = rules.Where(rule => rule.StartsWith(AtLeast, StringComparison.Ordinal)).Select(rule => int.TryParse(rule[AtLeast.Length..], out int n) ? n : 1).FirstOrDefault(1);
            if (lines.Count < least && (lines.Count > 0 || !rules.Contains("optional")))
                problems.Add(file.File, header?.Number ?? 1, $"list '{model.Name}' has {lines.Count} entries and needs {least}");
            if (rules.Contains("pictures"))
                lines.ForEach(line => art.Require(line.Key, file.File, line.Number));
        }
    }

    IEnumerable<ScriptFile> FilesLike(ScriptFile file) => (languages.Menus.Contains(file) ? languages.Menus : languages.Scripts).Where(version => version.Name == file.Name);

    /// <summary>The game looks each name of a "pictures:" line up among the words of the vocabulary, and faults on one it lacks.</summary>
    void CheckPictures(ScriptFile file)
    {
        if (file.Script.Find(PicturesKey) is not { Spoken: null } line)
            return;
        // A language without a vocabulary leaves this null, and then every name on the line is
        // reported.
        var vocabulary = languages.Scripts.Find(version => version.Language == file.Language && version.Name == Vocabulary)?.Script;
        foreach (string name in line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(name => vocabulary?.Find(name, VocabularyList) is null))
            problems.Add(file.File, line.Number, $"unknown picture '{name}': the list '{VocabularyList}' of {Path.GetRelativePath(languages.Folder, languages.PathOf(file.Language, Vocabulary))} has no word for it");
    }

    void CheckText(ScriptFile file, ScriptLine line)
    {
        // A spelling is checked like a spoken form, since Lexicon.Apply puts it into the spoken
        // line.
        string? given = line.Spoken ?? (file.Name == LanguageSources.Description && line.List == Lexicon.SpellingsList ? line.Text : null);
        // Brackets are checked first, so whether the voice takes the phonemes is asked only when
        // they are balanced.
        if (given is { } spoken && (UnclosedPhonemes(spoken) ?? PhonemesNotTaken(languages.Setting(file.Language, "voice"), spoken)) is { } problem)
            problems.Add(file.File, line.Number, problem);
        // Runes, not chars, so that a character beyond U+FFFF is looked up whole. Format
        // characters such as the zero-width joiner need no glyph of their own, and the replacement
        // character is passed over because ReadText reports undecodable bytes itself.
        foreach (var rune in line.Text.EnumerateRunes())
        {
            if (Rune.IsControl(rune))
                problems.Add(file.File, line.Number, $"the text holds {Named(rune)}, which shows as a box: put a space in its place");
            else if (Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format && rune != Rune.ReplacementChar && fonts.Default().FaceFor(rune.Value) is null)
                problems.Add(file.File, line.Number, $"no font has the character '{rune}' (U+{rune.Value:X4})");
        }
    }

    /// <summary>A character that prints as nothing, by its name, since a message would show it as blank space or not at all.</summary>
    static string Named(Rune rune) => rune.Value switch
    {
        '\t' => "a tab, U+0009",
        '\r' => "a carriage return, U+000D",
        _ => $"a control character, U+{rune.Value:X4}",
    };

    /// <summary>A key as the message names it, with each character that prints as nothing named.</summary>
    static string Shown(string key) => string.Concat(key.EnumerateRunes().Select(rune => Rune.IsControl(rune) ? $"<{Named(rune)}>" : rune.ToString()));

    /// <summary>Phonemes that the language's voice would read out as letters.</summary>
    static string? PhonemesNotTaken(string voice, string spoken) =>
        !spoken.Contains("[[") || Synthesiser.TakesPhonemes(voice, spoken) ? null
        : Synthesiser.TakesStressMarks(voice) ? $"this language's voice takes no [[phonemes]]: mark the stressed vowel with an acute accent (U+0301) after it, as in 'покажи{Synthesiser.StressMark}'"
        : "this language's voice takes [[phonemes]] only for a whole line";

    /// <summary>What is wrong with the "[[phonemes]]" of a spoken form, which the voice would otherwise spell out letter by letter.</summary>
    static string? UnclosedPhonemes(string spoken)
    {
        // One flag is enough because phonemes may not nest: "[[" is right only while it is false,
        // "]]" only while it is true.
        bool open = false;
        for (int at = 0; at < spoken.Length - 1; at++)
        {
            if (spoken[at] == spoken[at + 1] && spoken[at] is '[' or ']')
            {
                if ((spoken[at] == '[') == open)
                    return open ? "'[[' opens phonemes before the last '[[' is closed with ']]'" : "']]' closes phonemes that no '[[' opened";
                open = !open;
                // Steps past the second bracket, so "[[[a]]" reads as one opening pair and a
                // single "[". Otherwise the second and third brackets would count as another
                // opening and be reported.
                at++;
            }
        }

        return open ? "'[[' opens phonemes that no ']]' closes" : null;
    }
}
