/*
 * Plays rounds in which a randomly taken picture is traced. Setup fills the templates from the
 * content, copies them into remainingObjects and settles the number of rounds; StartNewSession
 * then takes one out, builds it in gameContainer and presents it.
 */
namespace Kuvo.Games;

/// <summary>Before letters: the child traces a picture's outline, and the picture appears and is named.</summary>
public sealed class ObjectTracingManager : TracingGameManager
{
    public const string Label = "WritingPrePracticeGame";

    public List<ShapeTemplate> objects = [];
    public AudioClip? traceFailedClip;
    public Func<Node, ShapeTemplate, TracableObject> buildShape = null!;

    List<ShapeTemplate> remainingObjects = [];

    protected override string[] GetAssetLabels() => [Label];

    protected override void Setup()
    {
        objects = ShapeTemplate.For(objects.Select(template => template.Name), Content.Sets("words", GameScript.Vocabulary));
        (gameStartClip, sessionStartClip, callToAction) = (Content.Clip("26.1.intro"), Content.Clip("26.trace"), Content.Clip("26.calltoact"));
        // A copy, because rounds remove entries from it while objects must stay whole for the
        // fallback pick.
        remainingObjects = [.. objects];
        incorrectSound = traceFailedClip ?? incorrectSound;
        // Capped so that no picture has to repeat: a count of 10 with 7 pictures becomes 7.
        SESSION_COUNT = isDevMode ? objects.Count : Math.Min(SESSION_COUNT, objects.Count);
        base.Setup();
    }

    protected override void StartNewSession()
    {
        base.StartNewSession();

        // Only the developer panel can ask for more rounds than there are pictures.
        var template = remainingObjects.Count > 0 ? Rng.Take(remainingObjects) : Rng.Pick(objects);
        var currentObject = gameContainer!.Spawn(container => buildShape(container, template));
        Present(currentObject);
        if (hideEndSessionStars)
            currentObject.audioFilesStartedEvent.Add(ShowStars);
    }
}
