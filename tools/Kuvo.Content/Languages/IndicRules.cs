using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kuvo.Content;

/// <summary>Shapes every syllable of a script once, and writes what came out as replacement rules and as the tables of the prepared fonts.</summary>
public static class IndicRules
{
    static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static List<Product> Prepare(Folders folders, LanguageSources languages)
    {
        // The scripts' lines, and the samples that the developer's script demos show.
        string[] texts = [.. languages.Scripts.SelectMany(file => file.Script.Lines).SelectMany(line => new[] { line.Key, line.Text }),
            .. folders.Find("data/JsonTexts", "*.txt").Select(sample => File.ReadAllText(sample.File))];
        return [.. IndicScript.All.Select(script => Product.Resource(script.Resource, languages.Folder, Prepare(script, texts, Path.Combine(folders.Output, "fonts"))))];
    }

    static string Prepare(IndicScript script, string[] texts, string fonts)
    {
        string regularFile = Path.Combine(fonts, script.Font + "-Regular.ttf"), boldFile = Path.Combine(fonts, script.Font + "-Bold.ttf");
        using FontFace regular = new(regularFile), bold = new(boldFile);

        // One code serves both weights, so that a converted text does not depend on its label's font.
        OrderedDictionary<(PreparedGlyph Regular, PreparedGlyph Bold), char> codes = [];
        JsonArray rules = [];

        // Longest first: a syllable must be replaced before any rule can match a part of it.
        foreach (string syllable in script.Grid().Concat(script.SyllablesOf(texts)).Distinct().OrderByDescending(text => text.Length).ThenBy(text => text, StringComparer.Ordinal))
        {
            PreparedGlyph[] thin = regular.Place(syllable), thick = bold.Place(syllable);
            var glyphs = Enumerable.Range(0, Math.Max(thin.Length, thick.Length)).Select(i => (thin.ElementAtOrDefault(i), thick.ElementAtOrDefault(i)));
            rules.Add(Rule(syllable, string.Concat(glyphs.Select(CodeOf))));
        }

        if (codes.Count > script.CodeCount)
            throw new InvalidOperationException($"{script.Font} needs {codes.Count} private-use codes and has {script.CodeCount}.");
        WriteTable(regularFile, codes.Keys.Select(pair => pair.Regular));
        WriteTable(boldFile, codes.Keys.Select(pair => pair.Bold));
        return rules.ToJsonString(Compact);

        char CodeOf((PreparedGlyph, PreparedGlyph) pair) => codes.TryGetValue(pair, out char code) ? code : codes[pair] = (char)(script.FirstCode + codes.Count);

        void WriteTable(string font, IEnumerable<PreparedGlyph> glyphs) =>
            ContentBuild.WriteIfChanged(PreparedGlyphs.PathBeside(font), new PreparedGlyphs(script.FirstCode, [.. glyphs]).ToBytes());
    }

    static JsonObject Rule(string syllable, string codes) => new()
    {
        ["CharacterCombinations"] = new JsonArray(syllable),
        ["CharacterHexValue"] = codes is [var single] ? $"{(int)single:X4}" : "",
        ["CharName"] = codes.Length == 1 ? null : codes,
    };
}
