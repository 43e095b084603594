namespace Kuvo.Games;

/// <summary>Divides what a language can trace into groups of three to six.</summary>
public static class TracingGroups
{
    const int LargestGroup = 6;

    /// <summary>International digits, which Indian schools teach too, whatever numerals a language has of its own.</summary>
    public static string[][] Digits => [["1", "2", "3"], ["4", "5", "6"], ["7", "8", "9", "0"]];

    /// <summary>The letters that have strokes, in the order of the alphabet; none in a script without any.</summary>
    public static string[][] Letters(AppLocaleLanguageSettings language)
    {
        string[] letters = [.. new GameScript("alphabet", language).Text("order").Split(' ').Intersect(StrokeLibrary.Instance.Characters)];
        int count = (letters.Length + LargestGroup - 1) / LargestGroup;
        return [.. Enumerable.Range(0, count).Select(i => letters[(i * letters.Length / count)..((i + 1) * letters.Length / count)])];
    }

    public static string IdOf(string[] group) => string.Concat(group);

    public static KeyValuePair<string, string>[] Titles(IEnumerable<string[]> groups) => [.. groups.Select(group => KeyValuePair.Create(IdOf(group), string.Join(' ', group)))];

    /// <summary>Files a language's number words under the digits that they name, going by value.</summary>
    public static IEnumerable<GeneralSetObject> ByDigit(IEnumerable<GeneralSetObject> numbers) => numbers.Select((number, value) => number with { Key = value.ToText() });
}
