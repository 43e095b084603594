/*
 * Small text helpers; the Base64 pair uses UTF-8 both ways, so decoding restores well-formed text
 * that was encoded here.
 */
using System.Text;

namespace Kuvo.Utils;

public static class StringExtensions
{
    public static string EncodeBase64(this string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Throws a FormatException when the text is not valid Base64.
    /// </summary>
    public static string DecodeBase64(this string base64) => Encoding.UTF8.GetString(Convert.FromBase64String(base64));

    /// <summary>
    /// Letters of any alphabet stay, so "õ-1!" becomes "õ-1".
    /// </summary>
    public static string removeAllNonAlphanumericCharsExceptDashes(this string text) => string.Concat(text.Where(c => char.IsLetterOrDigit(c) || c == '-'));

    /// <summary>The number in plain digits, whatever the system's culture.</summary>
    public static string ToText(this int number) => number.ToString(CultureInfo.InvariantCulture);
}
