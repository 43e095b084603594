namespace Kuvo.Content;

/// <summary>Copies the fonts out of their packages.</summary>
public static class Fonts
{
    /// <summary>The font of the menu, and of every text that a language's own font lacks.</summary>
    public const string Latin = "Andika";

    static readonly string[] IndicScripts = ["Devanagari", "Gujarati", "Gurmukhi", "Kannada", "Tamil", "Telugu"];

    public static FontLibrary Install(Folders folders)
    {
        string target = Path.Combine(folders.Output, "fonts");
        foreach (var (weight, number) in new[] { ("Regular", 400), ("Bold", 700) })
        {
            Copy(folders.Package($"@expo-google-fonts/andika/Andika_{number}{weight}.ttf"), $"{Latin}-{weight}.ttf");
            foreach (string name in IndicScripts.Select(script => $"NotoSans{script}-{weight}.ttf"))
                Copy(Path.Combine(folders.NotoFonts, name), name);
        }

        return new FontLibrary(target);

        void Copy(string source, string name) => ContentBuild.WriteIfChanged(Path.Combine(target, name), File.ReadAllBytes(source));
    }
}
