namespace Kuvo.Content;

public sealed record ScriptFile(string Language, string Name, string File, Script Script);

/// <summary>The scripts and menu texts of every folder of content/languages that has a "language.txt".</summary>
public sealed class LanguageSources
{
    const string MenuFolder = "menu/", Description = "language";

    /// <summary>A script's first version among these sets its keys, rules and labels for all the others.</summary>
    static readonly string[] ReferenceLanguages = ["en", "et"];

    public LanguageSources(Folders folders, Problems problems)
    {
        Folder = Path.Combine(folders.Sources, "languages");
        foreach (var (file, path) in folders.Find("languages", "*.txt"))
        {
            if (path.Split('/', 2) is not [var language, var name] || !File.Exists(PathOf(language, Description)))
                continue;
            var script = Script.Parse(File.ReadAllText(file), (line, message) => problems.Add(file, line, message));
            (name.StartsWith(MenuFolder, StringComparison.Ordinal) ? Menus : Scripts).Add(new ScriptFile(language, name, file, script));
        }
    }

    public string Folder { get; }

    public List<ScriptFile> Scripts { get; } = [];

    /// <summary>The pieces of the menu-text tables: "key=text" lines, never spoken.</summary>
    public List<ScriptFile> Menus { get; } = [];

    public static ScriptFile Reference(IEnumerable<ScriptFile> versions) =>
        versions.MinBy(version => (uint)Array.IndexOf(ReferenceLanguages, version.Language))!;

    public string PathOf(string language, string script) => Path.Combine(Folder, language, script + ".txt");

    /// <summary>A value of the language's own description.</summary>
    public string Setting(string language, string key) =>
        Scripts.Find(file => file.Language == language && file.Name == Description)!.Script.Find(key)?.Text ?? "";

    public IEnumerable<Product> Products() =>
        Scripts.Select(file => Product.Resource($"scripts/{file.Language}/{file.Name}", file.File, File.ReadAllText(file.File)))
            .Concat(Menus.GroupBy(file => file.Language).Select(pieces =>
                Product.Resource($"I18n/{pieces.Key}", pieces.First().File, string.Join('\n', pieces.Select(piece => File.ReadAllText(piece.File))))));
}
