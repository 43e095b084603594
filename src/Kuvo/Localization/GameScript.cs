namespace Kuvo.Localization;

/// <summary>One script of content/languages in one language: its texts, and its clips as far as they are built in.</summary>
public sealed class GameScript(string name, AppLocaleLanguageSettings language)
{
    /// <summary>Praise, "nope" and the other lines that all games share.</summary>
    public static GameScript Common => Of("common");

    public static GameScript Alphabet => Of("alphabet");

    public static GameScript Numbers => Of("numbers");

    /// <summary>The pictured words.</summary>
    public static GameScript Vocabulary => Of("vocabulary");

    public bool Exists => Parsed(language.folder, name) is not null;

    /// <summary>The version that holds the script's list rules and content labels.</summary>
    public Script Reference => Parsed("en", name) ?? Parsed("et", name) ?? Own;

    public Script Own => Parsed(language.folder, name) ?? throw new InvalidOperationException($"{language.name} has no script '{name}'.");

    /// <summary>The script in the current language.</summary>
    public static GameScript Of(string name) => new(name, LocalizationManager.Instance.Current);

    public static Script? Parsed(string folder, string name)
    {
        var known = AppScope.Shared<Dictionary<string, Script?>>();
        string resource = $"scripts/{folder}/{name}";
        if (!known.TryGetValue(resource, out var script))
            known[resource] = script = Services.Content.Text(resource) is { } text ? Script.Parse(text) : null;
        return script;
    }

    public bool Has(string key) => Own.Find(key) is not null;

    public string Text(string key) => Line(key)?.Text ?? "";

    /// <summary>The line's clip; none in a downloaded language, whose clips come through the <see cref="ContentLoader"/>.</summary>
    public AudioClip? Clip(string key) => Line(key) is { } line ? BuiltInClip(line) : null;

    /// <summary>The built-in clips of all lines that carry a content label.</summary>
    public List<AudioClip> ClipsLabelled(string label) =>
        [.. Reference.Lines.Where(line => line.List is null && line.Labels.Contains(label)).Select(line => Clip(line.Key)).OfType<AudioClip>()];

    /// <summary>The entries of a list, in order. An entry's text is its key, except that a picture's is its word.</summary>
    public List<GeneralSetObject> Sets(string list) => Sets(list, BuiltInClip);

    public List<GeneralSetObject> Sets(string list, Func<ScriptLine, AudioClip?> clipOf)
    {
        bool pictures = Reference.Lists.Exists(header => header.Name == list && header.Rules.Contains("pictures", StringComparison.Ordinal));
        return [.. Own.Lines.Where(line => line.List == list)
            .Select(line => new GeneralSetObject(pictures ? line.Text : line.Key, clipOf(line)) { Key = line.Key, Words = line.Text, IsPicture = pictures })];
    }

    public string ClipPath(ScriptLine line) => Script.ClipPath(language.folder, name, line, language.suffix);

    AudioClip? BuiltInClip(ScriptLine line) => language.isDownloaded || line.Spoken is null ? null : Services.Content.Clip(ClipPath(line));

    ScriptLine? Line(string key)
    {
        var line = Own.Find(key);
        if (line is null)
            Log.Fault($"GameScript: '{name}' has no line '{key}' in {language.name}.");
        return line;
    }
}
