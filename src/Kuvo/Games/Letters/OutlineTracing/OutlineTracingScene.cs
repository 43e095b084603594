/*
 * Sets up the garden canvas and builds each picture to trace. Build gives the manager its
 * templates and BuildShape, which it calls once a round; the TracableObject made there receives
 * the shadow, the hidden final image and the animator that its reveal uses in turn.
 */
namespace Kuvo.Games;

/// <summary>A canvas in a painter's garden, with the pale shadow of a picture under its outline.</summary>
public sealed class OutlineTracingScene : TracingScene<ObjectTracingManager>
{
    const float RoadWidth = 17, CanvasSize = 178;
    const string ColouringState = "colouring";

    public static TracableObject BuildShape(Node holder, ShapeTemplate template)
    {
        var shape = holder.Child(template.Name).On(Layer.Foreground).Fading();
        var (sprite, picture) = (Art.Picture(template.Name), shape.Child("Picture"));
        var shadow = picture.Picture(sprite, StrokeLibrary.PictureSize).Tinted(Palette.CreamLip.Faded(0.5f)).Get<SpriteRenderer>();
        shadow.Look = Look.Silhouette;
        // Ends at turn 0 and scale 1, so the picture is left upright and at full size.
        var swell = new Motion().Turn((0.2f, 5), (0.45f, -5), (0.7f, 3), (0.9f, 0)).Scale((0.9f, 0.86f), (1.2f, 1.05f, Ease.Out), (1.5f, 1));
        // The final image starts hidden and without a sprite; Reveal gives it the coloured one and
        // lets it arrive. The ToColor trigger that Reveal sets plays the swell.
        return shape.Add(new TracableObject
        {
            parts = shape.Strokes(StrokeLibrary.Instance.Outline(template.Name), RoadWidth),
            clips = template.Clips,
            objectImage = shadow,
            finalImage = picture.Picture(null, StrokeLibrary.PictureSize).Hidden().Fading().Get<SpriteRenderer>(),
            coloredObjectSprite = sprite,
            animator = picture.Animator().Add(ColouringState, swell).WhenTriggered(TracableObject.ToColor, ColouringState),
        });
    }

    protected override void Build(ObjectTracingManager game)
    {
        base.Build(game);
        Backdrop("tracing-garden");
        // One step behind the foreground, where the shapes are put, so that the canvas does not
        // cover them.
        Container.Card(CanvasSize, CanvasSize, Palette.Cream, radius: 18).On(Layer.Foreground, -1);
        game.objects = ShapeTemplate.For(StrokeLibrary.Instance.Outlines, GameScript.Vocabulary.Sets("words"));
        game.buildShape = BuildShape;
        game.animateArrows = true;
        game.traceFailedClip = Sounds.Get("tracing/slip");
    }
}
