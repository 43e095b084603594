namespace Kuvo.Games;

/// <summary>Kuvo's big face in the bathroom mirror, made of his own parts, with a tap area over each of the six parts.</summary>
sealed class FacePartsScene : GameScene<FacepartsManager>
{
    const float Scale = 0.68f, SmallestTarget = 28;

    /// <summary>Each part: the drawing's pieces, the point it turns about, its tap areas (centre and size, in the drawing's pixels) and its animation.</summary>
    static readonly (string Part, string[] Pieces, (float X, float Y) Pivot, (float X, float Y, float W, float H)[] Areas, Motion Motion)[] Parts =
    [
        ("ears", ["ears"], (200, 110), [(78, 74, 90, 80), (322, 74, 90, 80)], new Motion().Turn((0.1f, 7), (0.25f, -7), (0.4f, 5), (0.55f, -3), (0.7f, 0))),
        ("hair", ["hair"], (200, 96), [(201, 44, 110, 84)], new Motion().Turn((0.12f, -14), (0.3f, 12), (0.48f, -7), (0.62f, 4), (0.75f, 0)).ScaleY((0.12f, 1.12f), (0.4f, 0.95f), (0.75f, 1))),
        ("eyes", ["eyes"], (200, 160), [(200, 160, 176, 74)], new Motion().ScaleY((0.08f, 0.15f), (0.18f, 1), (0.3f, 0.15f), (0.4f, 1)).Scale((0.55f, 1.12f), (0.8f, 1))),
        ("nose", ["nose"], (200, 198), [(200, 196, 64, 40)], new Motion().Scale((0.12f, 1.4f, Ease.Out), (0.3f, 0.9f), (0.45f, 1.15f), (0.6f, 1))),
        ("mouth", ["mouth"], (200, 218), [(200, 226, 96, 30)], new Motion().ScaleY((0.15f, 1.45f, Ease.Out), (0.5f, 1.45f), (0.7f, 1, Ease.In)).ScaleX((0.15f, 1.12f), (0.5f, 1.12f), (0.7f, 1))),
        ("tongue", ["tongue"], (200, 246), [(200, 268, 64, 34)], new Motion().Y((0.15f, -10, Ease.Out), (0.35f, -4), (0.5f, -10), (0.75f, 0, Ease.In)).ScaleX((0.2f, 1.15f), (0.5f, 0.95f), (0.75f, 1))),
    ];

    /// <summary>The tongue pokes out below the mouth, so that it can be seen and tapped.</summary>
    const float TongueOut = 16;

    // Kuvo's face is the one who speaks, so the small one stays away.
    protected override bool KuvoStays => false;

    protected override void Build(FacepartsManager game)
    {
        Backdrop("bathroom");
        game.hideMainSceneKuvo = true;
        game.isProgressBarDisabled = game.isRoundCounterDisabled = game.isTimerDisabled = game.disableSoundReplayBtn = true;

        var sheet = Container.Child("Sheet").Scaled(Scale).At(0, (240 - 147) * -Scale);
        var head = Mascot.Joint(sheet, 200, 170, "head");
        var parts = Parts.Select(part => (part, joint: Piece(sheet, part.Part, part.Pivot, part.Pieces))).ToList();

        // The ears stand behind the head; the rest lie on it.
        parts[0].joint.SiblingIndex = head.SiblingIndex;
        var tongue = parts[5].joint;
        tongue.Position += new Vector2(0, -TongueOut);
        tongue.SiblingIndex = parts[4].joint.SiblingIndex + 1;
        var eyes = parts[2].joint;
        var closedEyes = Mascot.Joint(eyes, 200, 160, "eyes-closed").Hidden();
        eyes.Add(new KuvoEyeBlink { openEyes = eyes.Children[0], closedEyes = closedEyes });

        foreach (var (i, ((part, _, _, areas, motion), joint)) in parts.Index())
        {
            var marker = Container.Child(part).On(Layer.Foreground);
            foreach (var (x, y, w, h) in areas)
            {
                var area = new Vector2(Math.Max(SmallestTarget, w * Scale), Math.Max(SmallestTarget, h * Scale));
                marker.Child("Area").At(FromDrawing(x, y)).Sized(area.X, area.Y).With(new BoxCollider()).OnPress(() => game.OnFacePartClick(i));
            }

            var sparkle = marker.Child("Sparkle").At(FromDrawing(areas[0].X, areas[0].Y)).On(Layer.Effects).Add(Particles.Sparkle());
            game.animators.Add(joint.Animator().Add("touched", motion.At(0, sparkle.Play)).WhenTriggered(Animator.ToggleTrigger, "touched"));
        }
    }

    static Node Piece(Node sheet, string part, (float X, float Y) pivot, string[] pieces) =>
        Mascot.Joint(sheet, pivot.X, pivot.Y, pieces).Named(part);

    /// <summary>From the drawing's pixels to the scene.</summary>
    static Vector2 FromDrawing(float x, float y) => new Vector2(x - 200, 147 - y) * Scale;
}
