using Kuvo.Games;

namespace Kuvo;

/// <summary>Every game there is.</summary>
public static class GameList
{
    public static List<GameSettings> All() =>
    [
        .. SpokenLetterEntries.All(),
        .. OutlineTracingEntries.All(),
        .. LetterTracingEntries.All(),

        .. ShapesEntries.All(),
        .. CookiesEntries.All(),
    ];
}
