namespace Kuvo.Games;

/// <summary>A damp sandy path by the meadow: three grey animals above it, and each one's tracks pressed into the sand below.</summary>
sealed class TracksScene : GameScene<AnimalTracking>
{
    const float PictureSize = 66, TargetSize = 80, TrackY = -66, TrackStart = -72, TrackEnd = 168;
    const float PanelWidth = 150, PanelHeight = 30, BulbSize = 20, TextWidth = PanelWidth - BulbSize - 22;

    /// <summary>How an animal moves: a walker sets its feet one after the other, left and right; a hopper lands all four at once.</summary>
    enum Gait { Walk, Hop }

    /// <summary>
    /// The animals, each with its own recorded call, its footprint as drawn in the sheet (toes ahead), the print's size, the
    /// length of its stride and the time between steps.
    /// </summary>
    static readonly (string Key, Gait Gait, float Print, float Stride, float Interval)[] Animals =
    [
        ("duck", Gait.Walk, 20, 30, 0.4f),
        ("chicken", Gait.Walk, 18, 28, 0.35f),
        ("deer", Gait.Walk, 16, 40, 0.45f),
        ("goat", Gait.Walk, 15, 34, 0.4f),
        ("horse", Gait.Walk, 24, 48, 0.5f),
        ("dog", Gait.Walk, 18, 36, 0.4f),
        ("fox", Gait.Walk, 15, 36, 0.4f),
        ("cat", Gait.Walk, 14, 30, 0.4f),
        ("bear", Gait.Walk, 26, 46, 0.6f),
        ("rabbit", Gait.Hop, 34, 62, 0.55f),
        ("cow", Gait.Walk, 22, 44, 0.55f),
        ("elephant", Gait.Walk, 32, 58, 0.7f),
    ];

    /// <summary>The calls recorded under another name than the picture's.</summary>
    static readonly Dictionary<string, string> Calls = new() { ["chicken"] = "hen" };

    static readonly Vector2[] Places = [new(BesideKuvo - 104, 22), new(BesideKuvo, 30), new(BesideKuvo + 104, 22)];

    protected override void Build(AnimalTracking game)
    {
        Backdrop("sandy-path");
        game.SESSION_COUNT = 4;
        game.disableSoundReplayBtn = true;
        game.animalFootstepsClip = Sounds.Get("tracks/footstep");
        game.spawnPoints = Places;
        game.trackContainer = Container.Child("Tracks");
        game.spawnContainer = Container.Child("Animals");
        game.animalTemplate = AnimalTemplate;
        game.didYouKnowContainer = Panel(Script.Text("didyouknow.text")).Hidden();
        game.animalData = [.. Animals.Select(animal => Data(animal.Key, animal.Gait, animal.Print, animal.Stride, animal.Interval))];
    }

    /// <summary>A grey animal that answers a tap with a jump and a sparkle.</summary>
    static Animal AnimalTemplate(Node parent)
    {
        var node = parent.Child("Animal").Sized(TargetSize, TargetSize);
        var sparkle = node.Child("Sparkle").On(Layer.Effects).Add(Particles.Sparkle());
        var motion = node.Child("Motion").Animated(AnimalTracking.JumpState, Jump().At(0, sparkle.Play));
        var picture = motion.Picture(null, PictureSize);
        var animal = node.Add(new Animal { spriteRenderer = picture.Get<SpriteRenderer>() });
        node.OnPress(animal.OnTap);
        return animal;
    }

    static Motion Jump() => new Motion().Y((0.2f, 22, Ease.Out), (0.42f, 0, Ease.In), (0.56f, 7, Ease.Out), (0.7f, 0, Ease.In))
        .ScaleX((0.08f, 1.1f), (0.2f, 0.94f), (0.42f, 1.08f), (0.7f, 1)).ScaleY((0.08f, 0.88f), (0.2f, 1.12f), (0.42f, 0.92f), (0.7f, 1));

    Node Panel(string text)
    {
        var panel = Container.Plate(PanelWidth, PanelHeight, Palette.White).Named("DidYouKnow").At(BesideKuvo, 86);
        var row = panel.Row(spacing: 6);
        row.Picture(Art.Emoji("light-bulb"), BulbSize);
        row.Text(text, 15, Palette.Ink).Sized(TextWidth, PanelHeight - 4);
        return panel;
    }

    AnimalTracking.AnimalData Data(string key, Gait gait, float print, float stride, float interval)
    {
        int steps = (int)((TrackEnd - TrackStart) / stride) + 1;
        var sprite = Art.Get($"tracks/{key}");
        var drawing = new Motion().Alpha((0, 1), (steps * interval, 1));
        return new()
        {
            key = key,
            animalSprite = Art.Emoji(key),
            animalAudio = Sounds.Get("calls/" + Calls.GetValueOrDefault(key, key)),
            footstepInterval = interval,
            trackAnimation = drawing,
            factKeys = [$"fact.{key}"],
            trackTemplate = parent => Trail(parent, sprite, gait, print, stride, interval, steps, drawing),
        };
    }

    /// <summary>
    /// Prints pressed one by one from left to right along the path, toes ahead. A walker's feet take turns on either side of
    /// its line; a hopper's whole group of four lands at each hop.
    /// </summary>
    static Node Trail(Node parent, Sprite? sprite, Gait gait, float print, float stride, float interval, int steps, Motion drawing)
    {
        var trail = parent.Child("Trail").At(0, TrackY);
        trail.Animator().Add(AnimalTracking.DrawState, drawing);
        for (int i = 0; i < steps; i++)
        {
            float side = gait == Gait.Walk ? (i % 2 == 0 ? 1 : -1) * print * 0.45f : 0, at = i * interval;
            trail.Child("Print").At(TrackStart + (i * stride), side).Turned(-90)
                .Playing(new Motion().Alpha((0, 0), (at, 0), (at + 0.1f, 1)).Scale((0, 0.7f), (at, 0.7f), (at + 0.18f, 1, Ease.OutBack)))
                .Picture(sprite, print);
        }

        return trail;
    }
}
