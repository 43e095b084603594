namespace Kuvo.Engine;

/// <summary>A text under a key, in a list or not, with the content labels in force where it stands.</summary>
/// <param name="Spoken">What the voice says; none for a text that is only shown.</param>
public sealed record ScriptLine(string Key, string Text, string? Spoken, string? List, int Number)
{
    public IReadOnlyList<string> Labels { get; init; } = [];

    /// <summary>The thing the line is about, where a language without a word for it may leave out all its lines.</summary>
    public string? Group { get; init; }
}

/// <summary>A list's header: its name and the rules after it.</summary>
public sealed record ScriptList(string Name, string Rules, int Number)
{
    public IReadOnlyList<string> Labels { get; init; } = [];
}

/// <summary>
/// What one screen says and shows in one language. A line is "key = text", "key = text | spoken form" or, unspoken, "key: text".
/// "[name] rules" opens a list, whose keys differ between languages, and "[]" closes it. "@name value" is a directive, "#" a comment;
/// "@group name" puts the lines below, up to the next "@group", together as the lines about one thing.
/// </summary>
public sealed class Script
{
    public const string LabelsDirective = "labels", GroupDirective = "group";

    public List<ScriptLine> Lines { get; } = [];

    public List<ScriptList> Lists { get; } = [];

    public Dictionary<string, string> Directives { get; } = [];

    /// <summary>Reads a script, reporting each line that it cannot read with its number.</summary>
    public static Script Parse(string source, Action<int, string>? complain = null)
    {
        var script = new Script();
        string? list = null;
        foreach (var (index, raw) in source.Split('\n').Index())
        {
            string line = raw.Trim();
            int number = index + 1;
            if (line is "" or ['#', ..])
                continue;
            if (line[0] == '@')
            {
                string[] parts = line[1..].Split(' ', 2, StringSplitOptions.TrimEntries);
                script.Directives[parts[0]] = parts.ElementAtOrDefault(1) ?? "";
            }
            else if (line[0] == '[' && line.IndexOf(']') is > 0 and var close)
            {
                list = close > 1 ? line[1..close] : null;
                if (list is not null)
                    script.Lists.Add(new ScriptList(list, line[(close + 1)..].Trim(), number) { Labels = script.CurrentLabels() });
            }
            else if (line.AsSpan().IndexOfAny('=', ':') is > 0 and var split)
            {
                string[] forms = line[split] == '=' ? line[(split + 1)..].Split('|', 2, StringSplitOptions.TrimEntries) : [line[(split + 1)..].Trim()];
                script.Lines.Add(new ScriptLine(line[..split].Trim(), forms[0], line[split] == '=' ? forms[^1] : null, list, number) { Labels = script.CurrentLabels(), Group = script.CurrentGroup() });
            }
            else
            {
                complain?.Invoke(number, "expected \"key = spoken text\" or \"key: shown text\"");
            }
        }

        return script;
    }

    /// <summary>Where a line's clip lies among the sounds; the last part is the clip's name.</summary>
    public static string ClipPath(string language, string script, ScriptLine line, string suffix) =>
        $"voice/{language}/{script}/{(line.List is null ? "" : line.List + "/")}{line.Key}.{suffix}";

    public ScriptLine? Find(string key, string? list = null) => Lines.Find(line => line.Key == key && line.List == list);

    string? CurrentGroup() => Directives.GetValueOrDefault(GroupDirective) is { Length: > 0 } group ? group : null;

    string[] CurrentLabels() => Directives.GetValueOrDefault(LabelsDirective, "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
}
