/*
 * Describes the sock game in one settings entry; its content label is the constant that
 * SockMatchingManager also returns among its asset labels, so the two agree.
 */
namespace Kuvo.Games;

static class SocksEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "sock-pairs",
            gameName = "SockGame",
            script = "socks",
            scene = () => new SocksScene(),
            category = Category.Discovery,
            icon = Art.Get("socks/tile"),
            difficulty = 300,
            gameSubject = GameSubjects.logic,
            keywords = [Keywords.colours],
            contentLabels = [SockMatchingManager.Label],
        },
    ];
}
