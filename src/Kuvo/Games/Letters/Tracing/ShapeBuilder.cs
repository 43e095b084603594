namespace Kuvo.Games;

/// <summary>Builds what a child sees and touches of a stroke from its centre line.</summary>
public static class ShapeBuilder
{
    /// <summary>Orders in the foreground: a drawn line covers every road, and the next stroke's signs cover every line.</summary>
    public const int RoadOrder = 1, GuideOrder = 2, TrailOrder = 3, SignOrder = 4;
    const float ArrowSpacing = 18, ArrowSize = 14, StartSize = 24, GoalSize = 19;
    static readonly Color GuideColor = 0xFF8FBDF2;

    /// <summary>Makes the strokes under the shape, each on a road of the given width.</summary>
    public static List<TracableLetterPart> Strokes(this Node shape, IReadOnlyList<StrokePath> paths, float roadWidth) => shape.Fill(paths.Count, (_, i) =>
    {
        var path = paths[i];
        var stroke = shape.Child($"Stroke{i + 1}");
        var bounds = Box.Enclosing([.. path.Points]);

        // The stroke takes every press that its start area counts as inside, on every side.
        stroke.Add(new BoxCollider { Offset = bounds.Centre, Size = bounds.Size + new Vector2(2 * TracableLetterPart.AreaReach) });
        var part = stroke.Add(new TracableLetterPart
        {
            path = path,
            road = Line(stroke, path, roadWidth, Palette.CardLip, RoadOrder).Fading(),
            lineRenderer = Line(stroke, path, roadWidth, GuideColor, GuideOrder).Hidden().Fading().Get<Polyline>(),
            arrows = Arrows(stroke, path),
            end = Sign(stroke, path.At(path.Length)).With(goal => goal.Picture(Art.Get("shapes/star"), GoalSize)),
            start = Sign(stroke, path.At(0)).With(sign => StartDot(sign, path)),
            middlePoints = [.. path.Checkpoints().Select((at, index) => stroke.Child($"Point{index}").At(at).Add(new TracableLetterCheckpoint { index = index }))],
        });
        var sparkle = stroke.Child("Sparkle").At(path.At(path.Length)).On(Layer.Effects).Add(Particles.Sparkle());
        part.finishedEvent.Add(_ => sparkle.Play());
        return part;
    });

    static Node Line(Node stroke, StrokePath path, float width, Color color, int order) =>
        stroke.Child("Line").On(Layer.Foreground, order).With(node => node.Add(new Polyline { Width = width, Color = color }).Set(path.Points));

    static Node Sign(Node stroke, Vector2 place) => stroke.Child("Sign").At(place).On(Layer.Foreground, SignOrder).Hidden().Fading();

    static void StartDot(Node sign, StrokePath path)
    {
        var dot = sign.Animated(Motions.WrongState, new Motion().Scale((0.15f, 1.4f, Ease.Out), (0.5f, 1, Ease.OutBack))).Plate(StartSize, StartSize, Palette.White);
        dot.Playing(Motions.Pulse(1.14f, 1.2f)).Plate(StartSize - 3, StartSize - 3, Palette.Green);
        dot.Picture(path.IsDot ? Art.Icon("sparkle") : Art.Get("tracing/arrow"), ArrowSize).Turned(path.HeadingAt(0));
    }

    static Node Arrows(Node stroke, StrokePath path)
    {
        var arrows = Sign(stroke, Vector2.Zero).Named("Arrows");
        List<Vector2> taken = [path.At(0), path.At(path.Length)];
        for (float along = 0; along < path.Length; along++)
        {
            // An arrow on a corner points nowhere, and one on top of another contradicts it.
            bool isStraight = Vector2.Distance(path.At(along - (ArrowSize / 2)), path.At(along + (ArrowSize / 2))) > ArrowSize * 0.92f;
            if (!isStraight || taken.Exists(place => Vector2.Distance(place, path.At(along)) < ArrowSpacing))
                continue;
            taken.Add(arrows.Picture(Art.Icon("next"), ArrowSize).At(path.At(along)).Turned(path.HeadingAt(along)).Position);
        }

        return arrows;
    }
}
