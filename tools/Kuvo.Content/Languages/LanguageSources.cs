using System.Text;

namespace Kuvo.Content;

public sealed record ScriptFile(string Language, string Name, string File, Script Script)
{
    /// <summary>The file as it was read.</summary>
    public string Text { get; init; } = "";
}

/// <summary>The scripts and menu texts of every folder of content/languages that has a "language.txt".</summary>
public sealed class LanguageSources
{
    const string MenuFolder = "menu/";

    /// <summary>The script that describes the language itself: its name, font, voice and how the voice says it.</summary>
    public const string Description = "language";

    /// <summary>A script's first version among these sets its keys, rules and labels for all the others.</summary>
    static readonly string[] ReferenceLanguages = ["en", "et"];

    public LanguageSources(Folders folders, Problems problems)
    {
        Folder = Path.Combine(folders.Sources, "languages");
        foreach (var (file, path) in folders.Find("languages", "*.txt"))
        {
            if (path.Split('/', 2) is not [var language, var name] || !File.Exists(PathOf(language, Description)))
                continue;
            string text = ReadText(file, problems);
            bool menu = name.StartsWith(MenuFolder, StringComparison.Ordinal);
            var script = menu ? MenuScript(text) : Script.Parse(text, (line, message) => problems.Add(file, line, message));
            (menu ? Menus : Scripts).Add(new ScriptFile(language, name, file, script) { Text = text });
        }
    }

    public string Folder { get; }

    public List<ScriptFile> Scripts { get; } = [];

    /// <summary>The pieces of the menu-text tables: "key=text" lines, never spoken.</summary>
    public List<ScriptFile> Menus { get; } = [];

    public static ScriptFile Reference(IEnumerable<ScriptFile> versions) =>
        versions.MinBy(version => (uint)Array.IndexOf(ReferenceLanguages, version.Language))!;

    public string PathOf(string language, string script) => Path.Combine(Folder, language, script + ".txt");

    /// <summary>How fast the language's voice speaks, in percent of the voice's ordinary pace: "rate: N", or the voice's own default.</summary>
    public int Rate(string language) =>
        int.TryParse(Setting(language, "rate"), NumberStyles.None, CultureInfo.InvariantCulture, out int rate) ? rate : Synthesiser.DefaultRate(Setting(language, "voice"));

    /// <summary>A value of the language's own description.</summary>
    public string Setting(string language, string key) =>
        Scripts.Find(file => file.Language == language && file.Name == Description)!.Script.Find(key)?.Text ?? "";

    public IEnumerable<Product> Products() =>
        Scripts.Select(file => Product.Resource($"scripts/{file.Language}/{file.Name}", file.File, file.Text))
            .Concat(Menus.GroupBy(file => file.Language).Select(pieces =>
                Product.Resource($"I18n/{pieces.Key}", pieces.First().File, string.Join('\n', pieces.Select(piece => piece.Text)))));

    /// <summary>
    /// A menu file as the app will read it: its lines by the app's own reader, which trims nothing, so that a key the app would not
    /// find is a missing key here too. The "@" directives are the build's, and the app passes over them.
    /// </summary>
    static Script MenuScript(string text)
    {
        var script = Script.Parse(text);
        script.Lists.Clear();
        script.Lines.Clear();
        script.Lines.AddRange(MenuTable.Lines(text).Select(line => new ScriptLine(line.Key, line.Text, null, null, line.Number)));
        return script;
    }

    static readonly UTF8Encoding Strict = new(false, true);

    /// <summary>
    /// A text file in UTF-8, with or without a byte-order mark. Each line that holds bytes of another encoding is a problem, since
    /// they would show as boxes and the voice would read them aloud.
    /// </summary>
    public static string ReadText(string file, Problems problems)
    {
        byte[] bytes = File.ReadAllBytes(file);
        if (bytes is [0xFF, 0xFE, ..] or [0xFE, 0xFF, ..])
            return File.ReadAllText(file);
        int start = bytes is [0xEF, 0xBB, 0xBF, ..] ? 3 : 0;
        try
        {
            return Strict.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException)
        {
            int number = 1;
            for (int at = start; at <= bytes.Length; number++)
            {
                int end = Array.IndexOf(bytes, (byte)'\n', at) is >= 0 and var newline ? newline : bytes.Length;
                try
                {
                    Strict.GetString(bytes, at, end - at);
                }
                catch (DecoderFallbackException wrong)
                {
                    problems.Add(file, number, $"this line holds a byte that is not UTF-8 (0x{wrong.BytesUnknown![0]:X2}): save the file as UTF-8, not in an older encoding such as Latin-1");
                }

                at = end + 1;
            }

            return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
        }
    }
}
