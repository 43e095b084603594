namespace Kuvo.Localization;

/// <summary>An item of the content catalogue: where it is, its labels, and how it is loaded.</summary>
public sealed record ContentLocation(string Address, IReadOnlyList<string> Labels, Func<IContentItem?> Load);

/// <summary>Finds content by labels. A spoken line of a script is a clip, a list is a <see cref="LocaleGeneralSetHolder"/>.</summary>
public sealed class ContentSystem
{
    List<ContentLocation>? catalogue;

    public static ContentSystem Instance => AppScope.Shared<ContentSystem>();

    /// <summary>The items that carry every one of the labels.</summary>
    public async Task<List<ContentLocation>> Locate(IReadOnlyList<string> labels)
    {
        await Stage.Current.Delay();
        catalogue ??= [.. LocalizationManager.Instance.Languages.SelectMany(LocationsOf)];
        return catalogue.FindAll(location => labels.All(location.Labels.Contains));
    }

    static IEnumerable<ContentLocation> LocationsOf(AppLocaleLanguageSettings language)
    {
        string folder = $"scripts/{language.folder}/";
        foreach (string resource in Services.Content.ResourceNames(folder))
        {
            var script = new GameScript(resource[folder.Length..], language);
            AudioClip? ClipOf(ScriptLine line) => Services.Content.FindClip(script.ClipPath(line));
            foreach (var line in script.Reference.Lines.Where(line => line is { List: null, Spoken: not null, Labels.Count: > 0 }))
                yield return new($"{resource}/{line.Key}", [.. line.Labels, language.name], () => ClipOf(line));
            foreach (var list in script.Reference.Lists.Where(list => list.Labels.Count > 0))
                yield return new($"{resource}/{list.Name}", [.. list.Labels, language.name], () => new LocaleGeneralSetHolder($"{list.Name}.{language.suffix}", list.Name, script.Sets(list.Name, ClipOf)));
        }
    }
}
