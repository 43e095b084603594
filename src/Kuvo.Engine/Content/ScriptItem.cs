namespace Kuvo.Engine;

/// <summary>A part of a script that is loaded by its labels: one spoken line, or a whole list.</summary>
public sealed record ScriptItem(string Key, bool IsList, IReadOnlyList<string> Labels)
{
    /// <summary>The labels of the menu levels, from the easiest.</summary>
    public static readonly IReadOnlyList<string> LevelLabels = ["Egg", "Chick", "Chicken", "BookChicken"];

    /// <summary>The labelled items of a script's reference version. One that names no level serves them all.</summary>
    public static IEnumerable<ScriptItem> AllOf(Script reference) =>
        reference.Lines.Where(line => line is { List: null, Spoken: not null }).Select(line => new ScriptItem(line.Key, false, line.Labels))
            .Concat(reference.Lists.Select(list => new ScriptItem(list.Name, true, list.Labels)))
            .Where(item => item.Labels.Count > 0)
            .Select(item => item.Labels.Any(LevelLabels.Contains) ? item : item with { Labels = [.. item.Labels, .. LevelLabels] });

    public string Address(string language, string script) => $"{language}/{script}/{(IsList ? $"[{Key}]" : Key)}";

    /// <summary>The lines that the item consists of in one language's version of the script.</summary>
    public IEnumerable<ScriptLine> LinesIn(Script version) => version.Lines.Where(line => IsList ? line.List == Key : line.List is null && line.Key == Key);
}
