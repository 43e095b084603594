namespace Kuvo.Engine;

/// <summary>A "key=text" line of a menu-text table, with its number in the table.</summary>
public readonly record struct MenuLine(string Key, string Text, int Number);

/// <summary>
/// Reads a table of menu texts. Lines end with "\r\n" or "\n"; a line without "=", or one that begins with "#", holds nothing. The key
/// is everything before the first "=" and the text everything after it, and neither is trimmed. The app reads its menu texts with
/// this, and the content build checks them with it, so that both see the same keys.
/// </summary>
public static class MenuTable
{
    public static IEnumerable<MenuLine> Lines(string table)
    {
        foreach (var (index, line) in table.Split(["\r\n", "\n"], StringSplitOptions.None).Index())
        {
            if (!line.StartsWith('#') && line.Split('=', 2) is [var key, var text])
                yield return new MenuLine(key, text, index + 1);
        }
    }
}
