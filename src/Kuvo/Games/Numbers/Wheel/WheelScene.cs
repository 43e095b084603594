/*
 * Builds the node tree of the multiplication wheel and hands its parts to the game manager, which
 * runs the rounds. Build sets the rules and colours first, then the rings with their ten places,
 * the dial, the closing spinner and the number balls. Place and Ball make one item each, and
 * OnRing and SwipeHint work out positions from angles. Play begins with a ball's press, which
 * calls back into the manager; the dial, the highlights and the swipe hint stay hidden until the
 * manager or the spinner shows them.
 */
namespace Kuvo.Games.Multiplication;

/// <summary>A times wheel at the fair: a hub, two rings of numbers, a dial beside it, and the balls to pick a number from.</summary>
sealed class WheelScene : GameScene<MultiplicationWheelGameManager>
{
    /// <summary>
    /// Places sizes the tasks, the ring places and the balls alike. The manager picks a place and
    /// its task by the same index, so those two lists must stay equally long.
    /// </summary>
    public const int Places = 10, Rounds = 3, FirstRoundQuestions = 3;
    /// <summary>
    /// Halved, the sizes give edges at 23, 56 and 90, so factors at radius 41 ride the middle ring
    /// and products at 73 the outer one. Resizing a ring means moving its radius too.
    /// </summary>
    const float OuterSize = 180, MiddleSize = 112, HubSize = 46, FactorRadius = 41, ProductRadius = 73, BallSize = 44, BallStep = 52;
    static readonly Vector2 WheelPlace = new(-6, -2), DialPlace = new(128, 18);

    protected override void Build(MultiplicationWheelGameManager game)
    {
        Backdrop("fairground");
        (game.isAutoStartDisabled, game.SESSION_COUNT, game.tasksAmount) = (true, Rounds, FirstRoundQuestions);
        (game.questionMarkColor, game.standardColor, game.correctColor, game.notCompletedColor) = (Palette.Orange, Palette.Ink, Palette.Green, Palette.Slate);
        (game.popSound, game.popSound2) = (Sounds.Get("wheel/pick"), Sounds.Pop);
        // The spinner looks this source up on the game's node to play its ticks.
        game.Node.Add(new AudioSource());
        // The first factor 1 only fills the place: OnNumberSelected overwrites it in every task
        // before the game starts.
        game.tasks = [.. Enumerable.Range(1, Places).Select(factor => new Task(1, Operations.Multiply, factor))];

        var wheel = Container.Child("Wheel").At(WheelPlace);
        game.outerWheel = wheel.Picture(Art.Get("wheel/ring-outer"), OuterSize).Named("OuterWheel");
        game.middleWheel = wheel.Picture(Art.Get("wheel/ring-middle"), MiddleSize).Named("MiddleWheel");
        game.centralWheel = wheel.Picture(Art.Get("wheel/hub"), HubSize).Named("CentralWheel");
        game.centralNumText = game.centralWheel.Text("", 19, Palette.White).Sized(HubSize - 8, 26).Get<Label>();
        game.wheelTextNumsPairs = [.. Enumerable.Range(0, Places).Select(i => Place(wheel, i))];
        // Must follow the placing of the labels. The manager's opening number choice already locks
        // the spinner, which puts each label back at its remembered home; without this they would
        // all land at zero.
        game.wheelTextNumsPairs.ForEach(pair => pair.KeepHome());

        game.dialContainer = Container.Child("DialContainer").At(DialPlace).Popping();
        var dial = Dial.Build(game.dialContainer, withConfirmButton: true);
        dial.automaticScroll = true;
        dial.confirmButton!.At(0, -96);
        game.dialContainer.Hide();

        // The stars that stream from a turning wheel are smaller than a round's.
        var thrower = StarsCelebration.Build(wheel);
        (thrower.stars.Burst, thrower.stars.Size, thrower.stars.Lifetime) = (0, (5, 11), 1.2f);
        game.fortuneWheel = wheel.Add(new FortuneWheel
        {
            starsThrower = thrower,
            tutorialAnimator = SwipeHint(wheel, out var trail),
            tutorialTrail = trail,
            wheelSpinSound = Sounds.Get("wheel/tick"),
        });

        game.numberSelectionView = Root.Child("NumberChoice").At(BesideKuvo + 6, -6).Hidden();
        game.numberBalls = [.. Enumerable.Range(1, Places).Select(number => Ball(game.numberSelectionView, number, game))];
    }

    static WheelTextNumsPair Place(Node wheel, int index)
    {
        var parent = wheel.Child($"Place{index}");
        var (factorAt, productAt) = (OnRing(index, FactorRadius), OnRing(index, ProductRadius));
        var highlight = parent.Picture(Art.Get("wheel/highlight"), 36).Named("AnswerHighlight").At(productAt).Hidden();
        // The factor gets a node of its own because the manager shows the label's parent each
        // round.
        var factor = parent.Child("Factor");
        var num1 = factor.Text("", 16).Sized(24, 20).At(factorAt);
        var answer = parent.Text("", 19).Named("Answer").Sized(32, 26).At(productAt).WithFeedback()
            .Animated(MultiplicationWheelGameManager.Shake, new Motion().Turn((0.08f, 12), (0.2f, -10), (0.32f, 7), (0.44f, -4), (0.55f, 0)).Scale((0.15f, 1.2f), (0.55f, 1)));
        foreach (var label in (Node[])[num1, answer])
            label.Popping();
        return new WheelTextNumsPair
        {
            parent = parent,
            num1 = num1.Get<Label>(),
            answer = answer.Get<Label>(),
            highlight = highlight,
            answerButton = answer.Add(new Button()),
            answerStars = StarsCelebration.Build(answer),
        };
    }

    /// <summary>The place of a number on a ring, the first at the top and the rest clockwise.</summary>
    static Vector2 OnRing(int index, float radius)
    {
        // Sine gives x and cosine y, so angle 0 points up. Index 3 at radius 73 is 108 degrees,
        // about (69, -23), right of the centre and a little below it.
        float angle = float.DegreesToRadians(index * 360f / Places);
        return new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius;
    }

    /// <summary>A finger that sweeps round the wheel's edge along a dotted arrow.</summary>
    static Animator SwipeHint(Node wheel, out Node trail)
    {
        trail = wheel.Picture(Art.Get("wheel/swipe-trail"), OuterSize + 12).Named("SwipeTrail").On(Layer.Effects).Hidden();
        var hint = wheel.Child("SwipeHint").On(Layer.Effects, 1).Hidden();
        hint.Picture(Art.Emoji("backhand-index-pointing-up"), 34).At(8, -14);
        var (motion, steps) = (new Motion(), 6);
        // Seven points run from -60 to 52 degrees, timed from 0.2 to 1.3 seconds; step 3 is at -4
        // degrees after 0.75 seconds.
        var path = Enumerable.Range(0, steps + 1).Select(step => OnArc(-60 + (112f * step / steps))).ToList();
        motion.X([.. path.Select((at, step) => (0.2f + (1.1f * step / steps), at.X))]).Y([.. path.Select((at, step) => (0.2f + (1.1f * step / steps), at.Y))]);
        motion.Alpha((0, 0), (0.2f, 1), (1.2f, 1), (1.4f, 0));
        return hint.Add(new Animator().Add(FortuneWheel.SwipeHint, motion));

        static Vector2 OnArc(float degrees) => new Vector2(MathF.Sin(float.DegreesToRadians(degrees)), MathF.Cos(float.DegreesToRadians(degrees))) * (OuterSize / 2 * 0.85f);
    }

    /// <summary>A number ball, in two rows of five.</summary>
    static Node Ball(Node choice, int number, MultiplicationWheelGameManager game)
    {
        // Number 7 gets column 1, row 1 and so stands at (-52, -26). The seven ball pictures
        // repeat from number 8.
        var (column, row) = ((number - 1) % 5, (number - 1) / 5);
        var ball = choice.Picture(Art.Get($"wheel/ball-{(number - 1) % 7}"), BallSize).Named($"Ball{number}").At((column - 2) * BallStep, (0.5f - row) * BallStep);
        ball.Text(number.ToText(), 22).Sized(28, 24);
        ball.Animator().Add(MultiplicationWheelGameManager.ButtonBlob, Motions.Arrive()).WhenTriggered(MultiplicationWheelGameManager.ButtonBlob, MultiplicationWheelGameManager.ButtonBlob);
        return ball.OnPress(() => game.OnNumberSelected(number));
    }
}
