/*
 * Describes the animal tracks game in one settings entry; the script name is AnimalTracking's own
 * constant, and a scene is made only when the factory runs.
 */
namespace Kuvo.Games;

static class TracksEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "animal-tracks",
            gameName = "AnimalTracks",
            script = AnimalTracking.ScriptName,
            scene = () => new TracksScene(),
            category = Category.Discovery,
            icon = Art.Get("tracks/tile"),
            difficulty = 80,
            gameSubject = GameSubjects.environment,
            keywords = [Keywords.animals, Keywords.nature],
        },
    ];
}
