namespace Kuvo.Games.Ruler;

/// <summary>A craft table with the object to measure in the middle, the three answers at the right, clear of the progress bar, and the ruler below with its turning grip.</summary>
public sealed class RulerScene : GameScene<RulerManager>
{
    /// <summary>One ruler step in world units; the ruler has ten.</summary>
    public const float Step = 20;
    public const int Steps = 10;
    const float Margin = 8, RulerHeight = 34, GripSide = 26, AnswerSide = 42, AnswerGap = 48;
    // Objects begin this far left, so that a ruler laid from an object's left end keeps its grip left of the answers.
    const float KuvoHeight = 50, ObjectStartX = -120;

    // Kuvo speaks from the upper left, clear of the ruler's end and of the object.
    static readonly Vector2 RulerPlace = new(-16, -64), ObjectPlace = new(-16, 14), AnswersPlace = new(148, -12), PlayArea = new(300, 150), KuvoPlace = new(-152, 30);

    /// <summary>The objects to measure: the shortest and longest length drawn, and how each may be shown.</summary>
    public static readonly (string Name, int Shortest, int Longest, bool FlipX, bool FlipY, bool Turned)[] Objects =
    [
        ("pencil", 3, 8, true, false, false),
        ("crayon", 2, 4, false, true, true),
        ("carrot", 3, 7, false, true, false),
        ("spoon", 3, 7, true, false, false),
        ("paintbrush", 4, 8, false, true, false),
        ("toothbrush", 3, 7, false, false, false),
        ("key", 2, 4, false, false, true),
        ("comb", 3, 7, false, true, false),
    ];

    /// <summary>The Indian edition's questions, each at a fixed length.</summary>
    public static readonly (string Name, int Length)[] DemoObjects = [("pencil", 6), ("carrot", 4), ("spoon", 5)];

    /// <summary>The local x of a ruler mark, from 0 at its left end to <see cref="Steps"/> at its right.</summary>
    public static float MarkX(int mark) => (mark - (Steps / 2f)) * Step;

    protected override bool KuvoStays => false;

    protected override void Build(RulerManager game)
    {
        Backdrop("craft-table");
        game.kuvo.Node.Scaled(KuvoHeight / game.kuvo.Node.Size.Y).At(KuvoPlace);
        game.objectHolderAnimator = Container.Child("Table").At(ObjectPlace).Popping();
        game.objectHolder = game.objectHolderAnimator.Child("Object");
        game.objectStartX = ObjectStartX - ObjectPlace.X;
        game.questionSets = [.. Objects.Select(o => Question(o.Name, o.Shortest, o.Longest, o.FlipX, o.FlipY, o.Turned))];
        game.demoQuestionSets = [.. DemoObjects.Select(o => Question(o.Name, o.Length, o.Length, false, false, false, fixedLength: o.Length))];

        // The answers stay in front, so that a ruler slid over them never hides them; only the ruler's grip comes before them.
        game.answersHolder = Container.Child("Answers").At(AnswersPlace).On(Layer.Foreground).Popping();
        game.answerButtons = [.. Enumerable.Range(0, 3).Select(i => Answer(game, i))];

        var borders = Container.Child("Borders").With(new BoxCollider { Size = PlayArea, IsTrigger = true }).Get<BoxCollider>();
        game.ruler = Ruler(borders);
    }

    static RulerManager.QuestionSet Question(string name, int shortest, int longest, bool flipX, bool flipY, bool turned, int fixedLength = 0)
    {
        var sprite = Art.Get("ruler/" + name);
        float width = shortest * Step, height = sprite is null ? width / 8 : width * sprite.Size.Y / sprite.Size.X;
        return new RulerManager.QuestionSet
        {
            operationName = name,
            clipName = "10." + name,
            objectTemplate = parent => parent.Picture(sprite, width, height).Named(name),
            defaultScaleAnswer = shortest,
            maxScaleAnswer = longest,
            flipX = flipX,
            flipY = flipY,
            randomRotation = turned,
            correctAnswer = fixedLength,
        };
    }

    static Node Answer(RulerManager game, int index)
    {
        var button = game.answersHolder.Child($"Answer{index}").At(0, (1 - index) * AnswerGap).Sized(AnswerSide, AnswerSide).OnPress(() => game.OnAnswerSelect(index));
        var face = button.Card(AnswerSide, AnswerSide).Named("Face").WithFeedback();
        face.Text("", 26, Palette.Blue).Sized(AnswerSide - 6, AnswerSide - 6);
        return button;
    }

    /// <summary>A yellow ruler of ten equal steps, numbered 0 to 10, with half marks between them and a round grip at its right end.</summary>
    DraggableRotatableObject Ruler(BoxCollider borders)
    {
        float length = (Steps * Step) + (2 * Margin), edge = RulerHeight / 2;
        var node = Container.Child("Ruler").At(RulerPlace).With(new BoxCollider { Size = new Vector2(length, RulerHeight) });
        node.Card(length, RulerHeight, Palette.Yellow, radius: 6);
        var marks = node.Child("Marks");
        for (int mark = 0; mark <= Steps; mark++)
        {
            marks.Plate(1.6f, 12, Palette.Ink, radius: 0.5f).Named($"Mark{mark}").At(MarkX(mark), edge - 6);
            node.Text(mark.ToText(), 10, Palette.Ink).Sized(14, 12).At(MarkX(mark), edge - 19);
            if (mark < Steps)
                marks.Plate(1.2f, 6, Palette.Ink.Faded(0.7f), radius: 0.5f).At(MarkX(mark) + (Step / 2), edge - 3);
        }

        // In front of the answers, so that a grip slid onto them can still be seen and taken.
        var grip = node.Child("Grip").At((length / 2) + (GripSide / 2) + 3, 0).On(Layer.Foreground, 1).With(new CircleCollider { Radius = GripSide / 2 + 4 });
        grip.Card(GripSide, GripSide, Palette.Teal, Panel.Round);
        grip.Picture(Art.Icon("restart"), GripSide * 0.6f);
        // Wherever a shake is cut off, at its end or by a finger, the ruler lies straight again, so that it measures true.
        var animator = node.Add(new Animator()
            .Add(Motions.RestState, new Motion().Turn((0, 0)))
            .Add(DraggableRotatableObject.ShakeState, new Motion().Turn((0.1f, 2.5f), (0.3f, -2.5f), (0.5f, 1.5f), (0.7f, 0)).Looping()));
        var ruler = node.Add(new DraggableRotatableObject { borders = borders, animator = animator, objectCollider = node.Get<BoxCollider>() });
        grip.Add(new RulerGrip { ruler = ruler });
        return ruler;
    }
}
