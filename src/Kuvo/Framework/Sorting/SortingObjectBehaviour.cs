namespace Kuvo;

/// <summary>One picture with its word, made as a child of a tile; it reports presses and drags and animates its tile.</summary>
public sealed class SortingObjectBehaviour : Component, IPointerHandler
{
    public const string ImageName = "ObjImage", WordName = "ItemName";
    public const string RightTrigger = "RightAns", WrongTrigger = "WrongAns", ShowWordTrigger = "ShowWord";
    const float TurnStep = 0.004f, TurnDegrees = 2, FacingFront = 3, EdgeOn = 90, ShowObjectDelay = 1;

    public delegate void ObjectInteraction(Node target);

    public Node ObjImage { get; private set; } = null!;

    public Node ItemName { get; private set; } = null!;

    /// <summary>The tile that the object was made in; its animations and its turning act on it.</summary>
    public Node parentTile { get; private set; } = null!;

    /// <summary>The object's collider was pressed.</summary>
    public static Signal<Node> ObjectMouseDown => AppScope.Shared<Events>().MouseDown;

    /// <summary>Every frame while that press lasts.</summary>
    public static Signal<Node> ObjectDragged => AppScope.Shared<Events>().Dragged;

    /// <summary>The press that began on the object has ended, wherever the pointer is.</summary>
    public static Signal<Node> ObjectClicked => AppScope.Shared<Events>().Clicked;

    TileTurn Turn => TileTurn.Of(parentTile);

    public void OnPointerDown(Pointer pointer) => ObjectMouseDown.Raise(Node);

    public void OnPointerHeld(Pointer pointer) => ObjectDragged.Raise(Node);

    public void OnPointerUp(Pointer pointer) => ObjectClicked.Raise(Node);

    public void RightAnsAnim() => parentTile.Animator().Play(RightTrigger);

    public void WrongAnsAnim() => parentTile.Animator().Play(WrongTrigger);

    public void ShowWord() => parentTile.Animator().Play(ShowWordTrigger);

    public void ActivateObjImage() => ObjImage.Show();

    public void DeactivateObjImage() => ObjImage.Hide();

    public void ActivateObjText() => ItemName.Show();

    public void DeactivateObjText() => ItemName.Hide();

    public void ShowPicture() => Run(ShowPictureWithDelay());

    /// <summary>Turns a tile that shows the word back to its picture side, two degrees a step; the picture takes over once past edge-on.</summary>
    public IEnumerable<Wait> ShowPictureWithDelay()
    {
        var turn = Turn;
        while (turn.Yaw > FacingFront)
        {
            yield return TurnStep;
            turn.Straighten();
            turn.Yaw -= TurnDegrees;
            if (turn.Yaw < EdgeOn)
            {
                DeactivateObjText();
                ActivateObjImage();
            }
        }

        turn.Face(0);
    }

    public IEnumerable<Wait> ShowObject()
    {
        yield return ShowObjectDelay;
        parentTile.Scale = Vector2.One;
    }

    protected override void Awake()
    {
        ObjImage = Node.Children.First(child => child.Name == ImageName);
        ItemName = Node.Children.First(child => child.Name == WordName);
        ItemName.Hide();
    }

    protected override void Start() => parentTile = Node.Parent!;

    sealed class Events
    {
        public Signal<Node> MouseDown { get; } = new();

        public Signal<Node> Dragged { get; } = new();

        public Signal<Node> Clicked { get; } = new();
    }
}

/// <summary>
/// A tile's turn about its upright axis, shown by narrowing it: past 90 degrees it shows its back, mirrored, so a word meant for the back
/// is drawn mirrored to read right. The tilt is the turn in the picture plane.
/// </summary>
public sealed class TileTurn : Component
{
    float yaw;

    /// <summary>Degrees, 0 to 360.</summary>
    public float Yaw
    {
        get => yaw;
        set
        {
            yaw = ((value % 360) + 360) % 360;
            Node.Scale = Node.Scale with { X = MathF.Cos(float.DegreesToRadians(yaw)) };
        }
    }

    public static TileTurn Of(Node tile) => tile.Find<TileTurn>() ?? tile.Add<TileTurn>();

    /// <summary>Clears any tilt about the other axes.</summary>
    public void Straighten() => Node.Rotation = 0;

    /// <summary>Faces the tile at exactly this angle, untilted.</summary>
    public void Face(float degrees)
    {
        Straighten();
        Yaw = degrees;
    }
}
