/*
 * Checks what is typed into the parents' forms and tidies the birth date during typing.
 * TidyBirthDate only shapes the text: typing "12" gives "12/", and deleting that slash gives "1".
 * Whether the result is a real date is for IsValidBirthDate to decide.
 */
using System.Text.RegularExpressions;

namespace Kuvo.Profile;

/// <summary>What the parents' forms accept.</summary>
public static partial class FormRules
{
    public const string DateFormat = "dd/MM/yyyy";
    const int ShortestPassword = 8, EarliestYear = 1900;

    [GeneratedRegex(@"^[^@\s]+@[^@\s]+(\.[^@\s]+)+$", RegexOptions.IgnoreCase | RegexOptions.NonBacktracking)]
    private static partial Regex Email { get; }

    public static bool IsValidEmail(string text) => Email.IsMatch(text);

    public static bool IsValidPassword(string text) => text.Length >= ShortestPassword;

    /// <summary>
    /// Today is accepted and tomorrow is not; 31/02/2020 already fails to parse.
    /// </summary>
    public static bool IsValidBirthDate(string text, DateTimeOffset now) =>
        DateOnly.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
        && date.Year >= EarliestYear && date <= DateOnly.FromDateTime(now.Date);

    /// <summary>The birth-date field after a change: the slashes come and go by themselves, and nothing but digits stays.</summary>
    public static string TidyBirthDate(string text, int prevLength) => text switch
    {
        "" => text,
        [.., '/', '/'] => text[..^1],
        [.., var last] when last != '/' && !char.IsAsciiDigit(last) => text[..^1],
        { Length: 2 or 5 } => text.Length < prevLength ? text[..^1] : text + "/",
        _ => text,
    };
}
