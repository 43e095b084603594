using System.Text;
using System.Text.Json;

namespace Kuvo.Content;

/// <summary>Copies the compiled content that one edition needs, for a published build.</summary>
public static class Export
{
    const string DataPack = "data.pack", Editions = ContentStore.ResourcePrefix + "editions/", Scripts = ContentStore.ResourcePrefix + "scripts/";

    public static void Run(string compiled, string edition, string target)
    {
        using var data = new ContentPack(Path.Combine(compiled, DataPack));
        string[] languages = [.. JsonElement.Parse(data.Read(Editions + edition)).GetProperty("languages").EnumerateArray().Select(folder => folder.GetString()!)];

        // Only the first language is built in; an edition's others are the downloadable packs. The fonts are the menu's and the languages' own.
        string[] fonts = [.. languages.Select(language => Script.Parse(Encoding.UTF8.GetString(data.Read($"{Scripts}{language}/language")))
            .Find("font")?.Text).OfType<string>().Append(Fonts.Latin).Distinct().Select(font => $"fonts/{font}-")];
        string[] wanted = [.. fonts, $"voices/{languages[0]}.pack", $"previews/{edition}/", .. languages.Length > 1 ? ["packs/"] : (string[])[]];
        foreach (string file in Directory.GetFiles(compiled, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(compiled, file).Replace('\\', '/');
            if (!name.Contains('/') || wanted.Any(start => name.StartsWith(start, StringComparison.Ordinal)))
                ContentBuild.WriteIfChanged(Path.Combine(target, name), name == DataPack ? WithoutOtherEditions() : File.ReadAllBytes(file));
        }

        byte[] WithoutOtherEditions() => ContentPack.Build(
            [.. data.Names.Where(name => name == Editions + edition || !name.StartsWith(Editions, StringComparison.Ordinal)).Select(name => (name, data.Read(name)))]);
    }
}
