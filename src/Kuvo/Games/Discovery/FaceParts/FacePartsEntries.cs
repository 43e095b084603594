/*
 * Describes the face-parts game as a one-element settings array, its scene given as a factory so
 * that no FacePartsScene is built until that is called.
 */
namespace Kuvo.Games;

static class FacePartsEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "face-parts",
            gameName = "FaceParts",
            script = "face-parts",
            scene = () => new FacePartsScene(),
            category = Category.Discovery,
            icon = Art.Get("face-parts/tile"),
            difficulty = 100,
            gameSubject = GameSubjects.environment,
            keywords = [Keywords.faceParts],
            contentLabels = [FacepartsManager.Label],
        },
    ];
}
