namespace Kuvo.Games;

/// <summary>A tall Kuvo on a stage, with a tap area over each of the seven parts that he asks for.</summary>
sealed class KuvoPartsScene : GameScene<KuvopartsManager>
{
    const float Height = 188, Scale = Height / 480, SmallestTarget = 26;

    /// <summary>
    /// Each part with its areas on the drawing of Kuvo (its pixels, y down): a centre and a size. The raised paw's area also takes in
    /// where the paw rests once he has asked, and the cape's areas stay below the paws, which are drawn in front of it.
    /// </summary>
    static readonly (string Part, (float X, float Y, float W, float H)[] Areas)[] Parts =
    [
        ("ears", [(78, 74, 80, 80), (322, 74, 80, 80)]),
        ("eyes", [(200, 158, 170, 62)]),
        ("nose", [(200, 198, 60, 50)]),
        ("tummy", [(200, 352, 130, 110)]),
        ("paws", [(112, 350, 64, 70), (326, 296, 80, 84)]),
        ("feet", [(200, 440, 190, 60)]),
        ("cape", [(72, 410, 64, 60), (328, 400, 60, 80)]),
    ];

    // The tall Kuvo is the one who speaks, so the small one stays away.
    protected override bool KuvoStays => false;

    protected override void Build(KuvopartsManager game)
    {
        Backdrop("stage");
        game.hideMainSceneKuvo = true;
        var kuvo = Mascot.Build(Container, Height);
        kuvo.Node.At(0, -4);
        kuvo.IsSpeaking = () => MainGameManager.Instance.sm.speechAudioSource.IsPlaying;
        game.KuvoMator = kuvo.Node.Animator()
            .Add(KuvopartsManager.DespawnState, new Motion().Y((0.6f, -220, Ease.InBack)).Alpha((0.5f, 1), (0.66f, 0)))
            .Add(Motions.WrongState, new Motion().Turn((0.1f, 4), (0.25f, -4), (0.4f, 2), (0.55f, 0)));

        foreach (var (i, (part, areas)) in Parts.Index())
        {
            var marker = Container.Child(part).On(Layer.Foreground);
            foreach (var (x, y, w, h) in areas)
            {
                var area = new Vector2(Math.Max(SmallestTarget, w * Scale), Math.Max(SmallestTarget, h * Scale));
                marker.Child("Area").At(FromDrawing(x, y)).Sized(area.X, area.Y).With(new BoxCollider()).OnPress(() => game.BodyPartTag(i));
            }

            var sparkle = marker.Child("Sparkle").At(FromDrawing(areas[0].X, areas[0].Y)).On(Layer.Effects).Add(Particles.Sparkle());
            game.animators.Add(marker.Animator().Add("touched", new Motion().Lasting(0.3f).At(0, sparkle.Play)).WhenTriggered(Animator.ToggleTrigger, "touched"));
        }

        game.faceSets = [.. Parts.Select((part, i) => new KuvopartsManager.FaceSet($"kuvo.{part.Part}", $"kuvo.{part.Part}.answer", i))];
    }

    /// <summary>From the drawing's pixels to the scene, with Kuvo's feet at the foot of his box.</summary>
    static Vector2 FromDrawing(float x, float y) => new Vector2(x - 200, 240 - y) * Scale + new Vector2(0, -4);
}
