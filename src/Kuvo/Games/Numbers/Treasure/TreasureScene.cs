/*
 * Builds the stage that the treasure games share and connects it to their manager. Build sets the
 * rounds and script keys, makes the tray, the chest with its wheels and the three celebrations,
 * and then calls the subclass's Build to fill the tray. Slots and Sign give a subclass parts whose
 * animators answer to the trigger names that the manager sends. The chest waits with its animator
 * off and the celebrations wait hidden, until the manager's OpenChest turns on the one and shows
 * one of the others. From there the timed callbacks inside the motions start the sounds, confetti
 * and fireworks.
 */
namespace Kuvo.Games;

/// <summary>
/// A chest on a beach, shut by a lock of four number wheels across its seam, and a tray beside it with what to count or work out.
/// Each round sets one wheel; when all are set the lock falls away, the lid tips open and a balloon, a party popper or a rocket comes out.
/// </summary>
public abstract class TreasureScene<TManager> : GameScene<TManager> where TManager : TreasureCountingManager, new()
{
    /// <summary>
    /// This is the number of wheels as well as of rounds. The manager's Setup limits the rounds to
    /// the smaller of the wheel and object counts, so a subclass needs at least four objects for a
    /// full game.
    /// </summary>
    public const int Rounds = 4;
    /// <summary>
    /// A wheel's box is 48 * 0.86 = 41.3 wide, so a step of 43 leaves a gap of about 1.7 between
    /// neighbours. The four span about 170, inside the lock plate's 174.
    /// </summary>
    const float ChestWidth = 176, WheelScale = 0.86f, WheelStep = 43;
    /// <summary>
    /// Both heights follow the width, at about 102.7 for the body and 73.3 for the lid. The
    /// multiplication by the float width comes first, so no integer division cuts the ratio to 0.
    /// </summary>
    const float BodyHeight = ChestWidth * 280 / 480, LidHeight = ChestWidth * 200 / 480, KuvoHeight = 48;

    // How far the popper rises out of the chest: its fizzing string stays below the top of the view.
    const float PopperRise = 30;

    // Kuvo flies into the corner below the tray's left edge, clear of the pictures and numbers in it.
    static readonly Vector2 ChestPlace = new(84, -44), TrayPlace = new(-82, -8), TraySize = new(144, 144), KuvoPlace = new(-157, -78);

    protected override bool KuvoStays => false;

    /// <summary>The highest number on the wheels.</summary>
    protected abstract int WheelTop { get; }

    /// <summary>The script keys of this game's lines begin with it.</summary>
    protected abstract string Prefix { get; }

    /// <summary>
    /// Null until Build makes it, which happens before the subclass's own Build is called.
    /// </summary>
    protected Node Tray { get; private set; } = null!;

    protected override void Build(TManager game)
    {
        Backdrop("treasure-cove");
        // Dividing by the node's own height makes Kuvo 48 high whatever its size: a node 96 high
        // would be scaled by 0.5.
        game.kuvo.Node.Scaled(KuvoHeight / game.kuvo.Node.Size.Y).At(KuvoPlace);
        (game.SESSION_COUNT, game.isProgressBarDisabled, game.hideEndSessionStars, game.disableDimmer) = (Rounds, true, true, true);
        (game.introKey, game.questionKey, game.callToActionKey) = (Prefix + "intro", Prefix + "question", Prefix + "calltoact");
        // These keys take no Prefix, because the treasure games share their round-end lines.
        game.sessionEndKeys = ["treasure.end1", "treasure.end2", "treasure.end3"];
        Tray = Container.Plate(TraySize.X, TraySize.Y, Palette.Cream, radius: 22).Named("Tray").At(TrayPlace).On(Layer.Backdrop, 1);
        // The strip's middle lies at -8 - 72 - 1 = -81, just under the tray's bottom edge at -80,
        // so it shows as a ledge below the tray.
        Container.Plate(TraySize.X, 6, new Color(0xE8, 0xD9, 0xB8), radius: 3).At(TrayPlace.X, TrayPlace.Y - (TraySize.Y / 2) - 1).On(Layer.Backdrop, 1);
        Chest(game);
        game.celebrations = [Balloon(), Popper(), Rocket()];
        Build(game, Container.Child("Task").At(TrayPlace));
    }

    /// <summary>Puts the round's pictures or numbers into <paramref name="task"/>, which sits in the middle of the tray.</summary>
    protected abstract void Build(TManager game, Node task);

    /// <summary>Rows of slots: each slot is a parent that is scaled to fit its picture to <see cref="TreasureCountingManager.SlotSize"/>.</summary>
    protected static (List<SpriteRenderer> Slots, List<Node> Rows) Slots(Node parent, int rows, float worldSize, float y)
    {
        // Inside the grid a slot measures SlotSize, 2.3 units. A worldSize of 32 gives a scale of
        // about 13.9, which brings the slot to 32 and the manager's SlotPitch of 2.875 to 40.
        var grid = parent.Child("Slots").At(0, y).Scaled(worldSize / TreasureCountingManager.SlotSize);
        List<SpriteRenderer> slots = [];
        List<Node> made = [];
        for (int r = 0; r < rows; r++)
        {
            // Rows and slots get no position here: the manager's ArrangeRows centres them each
            // round, according to how many are shown.
            var row = grid.Child($"Row{r}");
            made.Add(row);
            // The manager shows its second row above a count of 3 and its third above 6, so the
            // row length has to stay at three.
            for (int k = 0; k < 3; k++)
            {
                // The nesting of row, slot and picture matters. The manager shows, hides and fits
                // the slot, while the animator scales the picture inside it, so a zoom does not
                // undo the fit. It also finds the first row as the grandparent of the first
                // picture.
                var picture = row.Child($"Slot{k}").Child("Picture").With(new SpriteRenderer()).On(Layer.Background);
                picture.Add(new Animator()
                    .Add("rest", new Motion())
                    .Add(TreasureCountingManager.Spawn, Motions.Arrive())
                    .Add(TreasureCountingManager.ZoomIn, new Motion().Scale((0.35f, 1.3f, Ease.OutBack)))
                    .Add(TreasureCountingManager.ZoomOut, new Motion().Scale((0.3f, 1, Ease.InOut)))
                    .WhenTriggered(TreasureCountingManager.Spawn, TreasureCountingManager.Spawn)
                    .WhenTriggered(TreasureCountingManager.ZoomIn, TreasureCountingManager.ZoomIn)
                    .WhenTriggered(TreasureCountingManager.ZoomOut, TreasureCountingManager.ZoomOut));
                // Slots are listed row by row, so index 4 is the middle slot of the second row.
                // SetSprites fills them in this order, which completes a row before the next one
                // starts.
                slots.Add(picture.Get<SpriteRenderer>());
            }
        }

        return (slots, made);
    }

    /// <summary>A sign that zooms with the pictures, to <paramref name="zoom"/> times its size.</summary>
    protected static Node Sign(Node parent, string text, Color color, float size, float zoom = 1.25f)
    {
        var sign = parent.Child(text);
        // A corner radius of half the side turns the square plate into a disc.
        sign.Plate(size, size, color, radius: size / 2).Child().Text(text, size * 0.8f, Palette.White).Sized(size, size);
        // The animator sits on the sign's root, so the disc and its character zoom together, and
        // ZoomOut brings them back to 1.
        sign.Add(new Animator()
            .Add("rest", new Motion())
            .Add(TreasureCountingManager.Spawn, Motions.Arrive())
            .Add(TreasureCountingManager.ZoomIn, new Motion().Scale((0.35f, zoom, Ease.OutBack)))
            .Add(TreasureCountingManager.ZoomOut, new Motion().Scale((0.3f, 1, Ease.InOut)))
            .WhenTriggered(TreasureCountingManager.ZoomIn, TreasureCountingManager.ZoomIn)
            .WhenTriggered(TreasureCountingManager.ZoomOut, TreasureCountingManager.ZoomOut));
        return sign;
    }

    void Chest(TManager game)
    {
        var chest = Container.Child("Chest").At(ChestPlace);
        var creak = chest.Add(new AudioSource());
        var rays = chest.Picture(Art.Get("treasure/rays"), 230).Named("Rays").At(0, BodyHeight / 2).Hidden();
        // A full turn ends at the angle where it began, so the loop shows no jump.
        rays.Playing(new Motion().Turn((0, 0), (12, 360)).Looping());

        // The lid tips back about its back edge, at the seam: the shut lid flattens away and its underside rises behind the gold,
        // no higher than the shut lid stood, so that the open chest stays in view.
        var seam = (BodyHeight / 2) - 4;
        // This node is a pivot at the underside's bottom edge. The picture is raised by half its
        // height, so ScaleY on the pivot makes it grow upwards instead of from its middle.
        var back = chest.Child("Back").At(0, seam - 6).Hidden();
        back.Picture(Art.Get("treasure/chest-lid-open"), ChestWidth, LidHeight).Named("OpenLid").At(0, LidHeight / 2);
        var inside = chest.Picture(Art.Get("treasure/chest-inside"), ChestWidth, ChestWidth * 140 / 480).Named("Inside").At(0, (BodyHeight / 2) + 6).Hidden();
        chest.Picture(Art.Get("treasure/chest-body"), ChestWidth, BodyHeight).Named("Body");

        // The hinge is a pivot in the same way: flattening it pulls the lid down onto the seam.
        var hinge = chest.Child("Hinge").At(0, seam);
        hinge.Picture(Art.Get("treasure/chest-lid"), ChestWidth, LidHeight).Named("Lid").At(0, LidHeight / 2);

        var lockPlate = chest.Child("Lock").At(0, (BodyHeight / 2) - 12);
        lockPlate.Plate(ChestWidth - 2, 82, new Color(0xE0, 0xA4, 0x20), radius: 16).At(0, -3);
        lockPlate.Plate(ChestWidth - 2, 82, new Color(0xFF, 0xE3, 0x9A), radius: 16);
        // The offsets are -64.5, -21.5, 21.5 and 64.5. The manager steps through this list by
        // index, so the wheels are played from left to right.
        game.scrollers = [.. Enumerable.Range(0, Rounds).Select(i => Wheel(lockPlate, (i - ((Rounds - 1) / 2f)) * WheelStep))];

        // All parts run on one clock. The lock fades by 0.3 s, the lid flattens from 0.3 to 0.55
        // s, and its underside rises from 0.55 to 0.95 s, so times that meet must be moved
        // together. The manager's ChestOpenDelay of 1 s brings the celebration out just after the
        // underside is up.
        var open = new Motion()
            .Of(lockPlate).Scale((0.3f, 0.6f, Ease.InBack)).Alpha((0.3f, 0))
            .Of(hinge).ScaleY((0.3f, 1), (0.55f, 0, Ease.In))
            .Of(back).ScaleY((0.55f, 0), (0.95f, 1, Ease.OutBack))
            .Of(inside).Alpha((0, 0), (0.4f, 0), (0.6f, 1))
            .Of(rays).Alpha((0, 0), (0.5f, 0), (1.2f, 1)).Scale((0.5f, 0.4f), (1.3f, 1, Ease.OutBack))
            .At(0.3f, () =>
            {
                // At 0.3 s the inside and the rays are still at alpha 0, so showing them here is
                // not seen as a jump.
                inside.Show();
                back.Show();
                rays.Show();
                creak.PlayOneShot(Sounds.Get("treasure/open"));
            });
        game.chestAnimator = chest.Add(new Animator().Add("open", open));
        // The motion has to wait for the last round, when OpenChest enables the animator.
        game.chestAnimator.Enabled = false;
    }

    TreasureScroller Wheel(Node lockPlate, float x)
    {
        var box = lockPlate.Plate(48, 92, Palette.Orange, radius: 14).Named("ActiveBox").At(x, 0).Scaled(WheelScale).Playing(Motions.Pulse(1.05f));
        var dial = Dial.Build(lockPlate);
        dial.Node.At(x, 0).Scaled(WheelScale);
        // A round can be won only if its answer is on the wheel, so WheelTop must not be below the
        // largest answer in the subclass's table.
        dial.SetNumbersRange(0, WheelTop);
        // All the scrollers are added to the one lock plate, so a lookup by type on that node does
        // not tell them apart; use game.scrollers.
        return lockPlate.Add(new TreasureScroller { dial = dial, activeBox = box });
    }

    /// <summary>The confetti that a celebration throws, where it goes off.</summary>
    static Node Confetti(Node parent, float y)
    {
        var confetti = parent.Child("Confetti").At(0, y).On(Layer.Effects).Hidden();
        var particles = Particles.Confetti();
        (particles.Burst, particles.Rate) = (120, 40);
        confetti.Add(particles);
        return confetti;
    }

    TreasureCelebration Balloon()
    {
        // Starts at the chest's upper edge, 51.3 above its middle, and stays hidden until
        // OpenChest shows it.
        var node = Container.Child("Balloon").At(ChestPlace.X, ChestPlace.Y + (BodyHeight / 2)).Hidden();
        var balloon = node.Picture(Art.Get("treasure/balloon"), 48, 82).Named("Picture").On(Layer.Foreground);
        // The animator is added empty because the two need each other: the celebration takes the
        // animator, and the "pop" motion takes the celebration's DoConfetti.
        var motion = balloon.Add(new Animator());
        // The confetti hangs from Container, so it does not move or hide with the balloon's node.
        var celebration = node.Add(new TreasureBalloon { psHolder = Confetti(Container, 0), explosionAnimator = motion, bangClip = Sounds.Get("treasure/bang") });
        // "rise" ends at 42, where "float" begins and ends, so neither the change nor the loop
        // jumps. "pop" calls DoConfetti at 0.2 s, just before the picture is gone at 0.22 s.
        motion.Add("rise", new Motion().Y((0, 0), (3, 42, Ease.OutBack)).Turn((1, -6), (2, 6), (3, 0)).Then("float"))
            .Add("float", new Motion().Y((0, 42), (1, 47, Ease.InOut), (2, 42, Ease.InOut)).Looping())
            .Add("pop", new Motion().Scale((0.12f, 1.25f), (0.22f, 0.2f, Ease.In)).Alpha((0.12f, 1), (0.22f, 0)).At(0.2f, celebration.DoConfetti))
            .WhenTriggered(TreasureCelebration.ExplosionTrigger, "pop");
        return celebration;
    }

    /// <summary>A round, smiling party popper with a fizzing string, which bursts into confetti.</summary>
    TreasureCelebration Popper()
    {
        var node = Container.Child("Popper").At(ChestPlace.X, ChestPlace.Y + (BodyHeight / 2)).Hidden();
        // The body carries the button and the motion, so the popper, its fuse and its spark move
        // as one.
        var body = node.Child("Body").On(Layer.Foreground).Sized(72, 80).Scaled(0.8f);
        body.Picture(Art.Get("treasure/popper"), 66, 71).Named("Picture");
        body.Picture(Art.Get("treasure/fuse"), 22).At(-2, 44).Turned(-10);
        var spark = body.Picture(Art.Get("treasure/spark"), 18).Named("Spark").At(6, 56);
        var fuse = spark.Add(new Animator().Add("fizz", new Motion().Scale((0, 0.7f), (0.15f, 1.2f), (0.3f, 0.7f)).Turn((0, 0), (0.3f, 40)).Looping()));
        var motion = body.Add(new Animator());
        // The confetti sits at PopperRise, the height at which "arrive" leaves the body, so it
        // bursts where the popper is.
        var bomb = node.Add(new TreasureBomb
        {
            psHolder = Confetti(node, PopperRise),
            explosionAnimator = motion,
            fuseAnimator = fuse,
            button = body.Add(new Button()),
            bangClip = Sounds.Get("treasure/bang"),
        });
        // StartFuseAnimation is called at 0.9 s, as the body comes to rest. "wiggle" and "pop" set
        // PopperRise again to keep it at that height.
        motion.Add("arrive", new Motion().Y((0, -20), (0.9f, PopperRise, Ease.OutBack)).Scale((0, 0.4f), (0.9f, 1, Ease.OutBack)).At(0.9f, bomb.StartFuseAnimation).Then("wiggle"))
            .Add("wiggle", new Motion().Y((0, PopperRise)).Turn((0.25f, -5), (0.5f, 5), (0.75f, 0)).Looping())
            .Add("pop", new Motion().Y((0, PopperRise)).Scale((0.1f, 1.3f, Ease.Out), (0.22f, 0.1f, Ease.In)).Alpha((0.12f, 1), (0.22f, 0)).At(0.15f, bomb.DoConfetti))
            .WhenTriggered(TreasureCelebration.ExplosionTrigger, "pop");
        return bomb;
    }

    TreasureCelebration Rocket()
    {
        var node = Container.Child("Rocket").At(ChestPlace.X, ChestPlace.Y + (BodyHeight / 2)).Hidden();
        var body = node.Child("Body").On(Layer.Foreground);
        body.Picture(Art.Get("treasure/flame"), 18, 29).Named("Flame").At(0, -40).Playing(new Motion().ScaleY((0.1f, 1.3f), (0.2f, 0.9f)).Looping());
        body.Picture(Art.Get("treasure/rocket"), 32, 60).Named("Picture");
        // The trigger names "launch" before that state exists. It can be added only once the
        // rocket below is there to supply StartFireworks, and must be in place before the trigger
        // is fired.
        var motion = new Animator()
            .Add("rise", new Motion().Y((0, 0), (1.6f, 40, Ease.OutBack)).Then("hover"))
            .Add("hover", new Motion().Y((0, 40), (0.6f, 43, Ease.InOut), (1.2f, 40, Ease.InOut)).Turn((0.3f, -3), (0.9f, 3), (1.2f, 0)).Looping())
            .WhenTriggered(TreasureCelebration.ExplosionTrigger, "launch");
        body.Add(motion);
        var sky = new[] { new Vector2(-120, 60), new Vector2(-40, 70), new Vector2(40, 55), new Vector2(120, 65), new Vector2(-80, 20), new Vector2(80, 25) };
        // The template is the Firework method itself, so each call to it makes a new burst.
        var rocket = node.Add(new TreasureRocket
        {
            psHolder = Confetti(node, 0),
            explosionAnimator = motion,
            fireworksTemplate = Firework,
            explosionLoc = new Vector2(0, 60),
            locations = sky,
            audioClip = Sounds.Get("treasure/fireworks"),
            audioSource = node.Add(new AudioSource()),
            bangClip = Sounds.Get("treasure/bang"),
        });
        // The climb starts at 40, the height of "hover", and StartFireworks runs as it ends at
        // 260.
        motion.Add("launch", new Motion().Y((0, 40), (1.1f, 260, Ease.In)).At(1.1f, rocket.StartFireworks));
        return rocket;
    }

    /// <summary>One burst of a firework, which fades and is gone.</summary>
    static Node Firework(Node parent)
    {
        var burst = parent.Child("Firework").On(Layer.Effects);
        var sparkle = Particles.Sparkle();
        (sparkle.Burst, sparkle.Colors) = (24, Palette.Rainbow);
        burst.Child("Sparkle").Add(sparkle);
        var picture = burst.Picture(Art.Get("treasure/burst"), 70);
        picture.Playing(new Motion().Scale((0, 0.2f), (0.5f, 1.1f, Ease.Out)).Alpha((0, 1), (0.8f, 1), (1.4f, 0)).Turn((0, 0), (1.4f, 20)));
        // The burst destroys itself, so its caller has nothing to clear up. The picture has faded
        // by 1.4 s, and the node lives on to 2.5 s, which leaves the sparkles time to finish.
        burst.Add(new Animator().Add("live", new Motion().Lasting(2.5f).AtEnd(burst.Destroy)));
        sparkle.Play();
        return burst;
    }
}
