/*
 * Turns text into the codes of a prepared font by means of replacement rules read from JSON. Parse
 * makes one rule object per array element, and Apply then runs the rules over a text in order. A
 * rule with a CharacterHexValue is replaced by that one code; for others Apply calls the compose
 * function it was given, which can use the Replacement method of the Hindi or Kannada rules. Those
 * methods build the result from literal text and hexadecimal fields, as the rule's flags direct.
 */
using System.Text.Json;

namespace Korvelstrand;

/// <summary>A rule that replaces sequences of letters by codes of a prepared font. A hexadecimal field holds one UTF-16 code unit.</summary>
public abstract class CharacterAttributes(JsonElement rule)
{
    /// <summary>
    /// The field names double as the JSON member names, so renaming a field changes the file
    /// format. A member that is absent gives null.
    /// </summary>
    public string? Character = Text(rule, nameof(Character)), CharacterHexValue = Text(rule, nameof(CharacterHexValue)), CharName = Text(rule, nameof(CharName));
    public List<string> CharacterCombinations = rule.TryGetProperty(nameof(CharacterCombinations), out var list) ? [.. list.EnumerateArray().Select(item => item.GetString() ?? "")] : [];

    /// <summary>The rules of a JSON array, in order; none when the text is anything else.</summary>
    public static List<T>? Parse<T>(string json, Func<JsonElement, T> read)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            // The rules are read into the list before the document is disposed, because its
            // elements cannot be used after that. A single rule that fails to read gives up the
            // whole list.
            return [.. document.RootElement.EnumerateArray().Select(read)];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Runs the rules over the text, each on what the one before left. A rule without a single code gets its replacement from <paramref name="compose"/>.</summary>
    public static string Apply<T>(IEnumerable<T>? rules, string text, Func<T, string?> compose) where T : CharacterAttributes
    {
        foreach (var rule in rules ?? [])
        {
            foreach (string sequence in rule.CharacterCombinations)
            {
                // Order decides the result. With "ab" to X before "a" to Y, "ab a" becomes "X Y";
                // the other way round it becomes "Yb Y". Compose runs once for each sequence
                // found, not for each occurrence, and a null from it removes the sequence.
                if (sequence.Length > 0 && text.Contains(sequence, StringComparison.Ordinal))
                    text = text.Replace(sequence, string.IsNullOrEmpty(rule.CharacterHexValue) ? compose(rule) : Code(rule.CharacterHexValue), StringComparison.Ordinal);
            }
        }

        return text;
    }

    /// <summary>
    /// "0041" gives "A". Null, text that is not hexadecimal and values above FFFF throw, and only
    /// when a rule is used, not when it is read.
    /// </summary>
    protected static string Code(string? hexadecimal) => ((char)ushort.Parse(hexadecimal!, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToString();

    protected static string? Text(JsonElement rule, string name) => rule.TryGetProperty(name, out var value) ? value.GetString() : null;

    protected static bool Flag(JsonElement rule, string name) => rule.TryGetProperty(name, out var value) && value.GetBoolean();
}

/// <summary>
/// Has no Replacement, so for a rule without a CharacterHexValue the caller of Apply must bring its
/// own compose function.
/// </summary>
public sealed class CharacterAttributesTamil(JsonElement rule) : CharacterAttributes(rule);

public sealed class CharacterAttributesHindi(JsonElement rule) : CharacterAttributes(rule)
{
    /// <summary>
    /// Compared with Character, not with CharName, and by exact case.
    /// </summary>
    static readonly string[] DottedNames = ["ndh", "ravo", "ravi", "rathi", "shki", "kriy", "iksii", "dhrii"];

    /// <summary>
    /// Replacement tests Append, AppendBefore, AppendFirst and AppendStart in that order, so the
    /// first one set wins.
    /// </summary>
    public bool Append = Flag(rule, nameof(Append)), AppendBefore = Flag(rule, nameof(AppendBefore));
    public bool AppendFirst = Flag(rule, nameof(AppendFirst)), AppendStart = Flag(rule, nameof(AppendStart));
    public string? CharacterHexValue2 = Text(rule, nameof(CharacterHexValue2)), CharRetain = Text(rule, nameof(CharRetain)), CharRetain2 = Text(rule, nameof(CharRetain2));

    /// <param name="alsoDotted">A further rule name that takes the code of <see cref="CharRetain2"/>.</param>
    /// <param name="onDot">Is told that code whenever it is used.</param>
    public string? Replacement(string? alsoDotted = null, Action<string>? onDot = null)
    {
        // CharName is literal text here and in AppendBefore, but a hexadecimal code under
        // AppendFirst and AppendStart. With "k" and "0041", Append gives "kA" and AppendBefore
        // "Ak".
        if (Append)
            return CharName + Code(CharacterHexValue2);
        if (AppendBefore)
            return Code(CharacterHexValue2) + CharName;
        // AppendStart puts the retained text between two codes: "0041", "x" and "0042" give "AxB".
        // With no flag set, CharName is the replacement as it stands.
        if (!AppendFirst)
            return AppendStart ? Code(CharName) + CharRetain + Code(CharacterHexValue2) : CharName;
        // This one code goes after the second instead of before it, and CharRetain is left out.
        if (CharName == "006B")
            return Code(CharacterHexValue2) + Code(CharName);
        string start = Code(CharName) + Code(CharacterHexValue2);
        // Null is ruled out first, as it would otherwise equal an alsoDotted that was not given.
        if (Character is null || (Character != alsoDotted && !DottedNames.Contains(Character)))
            return start + CharRetain;
        string dot = Code(CharRetain2);
        onDot?.Invoke(dot);
        // With start "AB", retained "x" and dot "C", the result is "ABxC" for "iksii" and "ABCx"
        // for the other dotted names.
        return Character == "iksii" ? start + CharRetain + dot : start + dot + CharRetain;
    }
}

public class CharacterAttributesKannada(JsonElement rule) : CharacterAttributes(rule)
{
    public bool Append = Flag(rule, nameof(Append)), Append2 = Flag(rule, nameof(Append2)), Append3 = Flag(rule, nameof(Append3));
    public bool Append4 = Flag(rule, nameof(Append4)), Append5 = Flag(rule, nameof(Append5));
    public string? CharacterHexValue2 = Text(rule, nameof(CharacterHexValue2)), CharacterHexValue3 = Text(rule, nameof(CharacterHexValue3));
    public string? CharacterHexValue4 = Text(rule, nameof(CharacterHexValue4)), CharacterHexValue5 = Text(rule, nameof(CharacterHexValue5));

    /// <summary>
    /// The first flag set wins. Append keeps CharName as literal text in front, while the other
    /// flags read it as a code and put it last: Append3 with "0041", "0042" and CharName "0043"
    /// gives "ABC".
    /// </summary>
    public string? Replacement() => this switch
    {
        { Append: true } => CharName + Code(CharacterHexValue2),
        { Append2: true } => Codes(CharacterHexValue2, CharName),
        { Append3: true } => Codes(CharacterHexValue2, CharacterHexValue3, CharName),
        { Append4: true } => Codes(CharacterHexValue2, CharacterHexValue3, CharacterHexValue4, CharName),
        { Append5: true } => Codes(CharacterHexValue2, CharacterHexValue3, CharacterHexValue4, CharacterHexValue5, CharName),
        _ => CharName,
    };

    /// <summary>
    /// Each field gives one character and a missing one throws, so a rule must fill all the fields
    /// that its flag uses.
    /// </summary>
    static string Codes(params string?[] fields) => string.Concat(fields.Select(Code));
}

/// <summary>
/// Shares the Kannada fields and Replacement, so a change there changes the Telugu rules too.
/// </summary>
public sealed class CharacterAttributesTelugu(JsonElement rule) : CharacterAttributesKannada(rule);
