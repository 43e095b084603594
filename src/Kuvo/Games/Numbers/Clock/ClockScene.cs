namespace Kuvo.Games.Clock;

/// <summary>A clock on the wall of a quiet room, its numbers on the face, and beside it the asked time in digits on a card.</summary>
sealed class ClockScene(bool halfHours) : GameScene<ClockManager>
{
    const float FaceSize = 176, NumberRadius = 51, NumberSize = 19, CapSize = 22;
    const float DisplayWidth = 66, DisplayHeight = 44;
    static readonly Vector2 ClockPlace = new(0, -4), DisplayPlace = new(140, 24);

    /// <summary>Each hand in world units: its picture, how far its tip reaches from the pivot, and its touch area, wider than it looks.</summary>
    static readonly HandShape MinuteHand = new("clock/minute-hand", Width: 15.2f, Height: 76, PivotToCentre: 28.9f, Reach: 66, TouchWidth: 30);
    static readonly HandShape HourHand = new("clock/hour-hand", Width: 21, Height: 52.5f, PivotToCentre: 17.25f, Reach: 42, TouchWidth: 34);

    protected override void Build(ClockManager game)
    {
        Backdrop("clock");
        game.questionSets = [.. ClockManager.AllQuestions.Where(set => halfHours || set.minutes == 0)];

        var clock = Container.Child("Clock").At(ClockPlace);
        var face = clock.Child("Face").Sized(FaceSize, FaceSize);
        face.Picture(Art.Get("clock/face"), FaceSize);
        for (int number = 1; number <= 12; number++)
        {
            float angle = float.DegreesToRadians(number * 30);
            face.Text(number.ToText(), NumberSize).Named($"Number{number}").Sized(30, 26).At(MathF.Sin(angle) * NumberRadius, MathF.Cos(angle) * NumberRadius);
        }

        var sparkle = face.Child("Sparkle").On(Layer.Effects).Add(Particles.Sparkle());
        // The face swells in place, so that the hands' pivot stays where a finger turning them expects it.
        face.Animated(Motions.RightState, Motions.Bounce(0).At(0, sparkle.Play)).Animated(Motions.WrongState, Motions.Wobble());
        game.clockFace = face;

        // The short hand lies over the long one, so that where they cross it is the short one that is picked up.
        var tick = Sounds.Get("clock/tick");
        game.minuteHand = Hand(face, game, MinuteHand, tick, "MinuteHand", turn: 300);
        game.hourHand = Hand(face, game, HourHand, tick, "HourHand", turn: 60);
        face.Picture(Art.Get("clock/cap"), CapSize).Named("Cap");

        var display = Container.Child("Time").At(DisplayPlace);
        var card = display.Card(DisplayWidth, DisplayHeight, Palette.Cream).Named("Digits").Popping();
        game.timeHolder = card.Animator();
        game.hourText = card.Text("", 26, Palette.Orange).Sized(28, 32).At(-17, 1).Get<Label>();
        card.Text(":", 26, Palette.Ink).Sized(8, 32).At(0, 3);
        game.minuteText = card.Text("", 26, Palette.Blue).Sized(28, 32).At(17, 1).Get<Label>();
    }

    /// <summary>A hand turning about the clock's centre, with its glow behind it and its touch area along it.</summary>
    static Node Hand(Node face, ClockManager game, HandShape shape, AudioClip? tick, string name, float turn)
    {
        var hand = face.Child(name);
        hand.Rotation = turn;
        float touchFrom = -8, touchTo = shape.Reach + 6, half = shape.TouchWidth / 2;
        hand.Add(new PolygonCollider([new(-half, touchFrom), new(half, touchFrom), new(half, touchTo), new(-half, touchTo)]));
        var marker = hand.Plate(shape.Width + 10, shape.Height + 8, Palette.Yellow.Faded(0.75f), radius: (shape.Width + 10) / 2).Named("Marker").At(0, shape.PivotToCentre);
        hand.Picture(Art.Get(shape.Picture), shape.Width, shape.Height).At(0, shape.PivotToCentre);
        hand.Add(new ClockHand { clockManager = game, marker = marker, tick = tick });
        return hand;
    }

    readonly record struct HandShape(string Picture, float Width, float Height, float PivotToCentre, float Reach, float TouchWidth);
}
