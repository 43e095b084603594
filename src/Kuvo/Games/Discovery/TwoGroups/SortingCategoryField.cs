namespace Kuvo.Games;

/// <summary>
/// A field to sort into, with three places. It belongs to no category until its first thing comes, and then takes only that category.
/// Of the fields that a released thing overlaps, the one whose centre is nearest judges it.
/// </summary>
public sealed class SortingCategoryField : Component
{
    public const string Unclaimed = "Redundant", ObjectJump = "ObjectJump";
    public const int Capacity = 3;

    public SortingCategoryField anotherCategoryField = null!;

    /// <summary>The places, in filling order; each one's first child is its star burst.</summary>
    public List<Node> positions = [];

    public List<Node> objects { get; private set; } = [];

    /// <summary>Raised when a field has received its third thing.</summary>
    public static Signal CheckWinCondition => AppScope.Shared<Events>().CheckWin;

    static SortingManagerKana? game => SortingManagerKana.gameManager;

    /// <summary>The field that judges a thing released now: of those it overlaps, the one with the nearest centre.</summary>
    public static SortingCategoryField? JudgeOf(Node thing, IEnumerable<SortingCategoryField> fields) =>
        thing.Find<Collider>() is not { } body ? null : fields
            .Where(field => field.Enabled && field.Node.Find<Collider>() is { Enabled: true } area && area.Overlaps(body))
            .MinBy(field => Vector2.DistanceSquared(field.Node.WorldPosition, thing.WorldPosition));

    public void ShowStars()
    {
        foreach (var position in positions.Take(Capacity))
            position.Children[0].Get<StarsCelebration>().ShowStars();
    }

    public void ObjectsJump()
    {
        foreach (var position in positions)
            position.Animator().Play(ObjectJump);
    }

    public void ObjectDrop(Node thing)
    {
        // One let go while it glides, home from the edge or still flying in, was not dropped here, whatever it crosses.
        if (game is not { } manager || manager.IsMoving(thing) || JudgeOf(thing, [this, anotherCategoryField]) != this || objects.Contains(thing))
            return;
        if (thing.Tag == anotherCategoryField.Node.Tag)
        {
            SendBack(thing);
            manager.PlayIncorrectSound();
        }
        else if (objects.Count == 0)
        {
            Node.Tag = thing.Tag;
            AddObject(thing);
        }
        else if (thing.Tag != Node.Tag)
        {
            manager.PlayIncorrectSound();
            SendBack(thing);
        }
        else
        {
            AddObject(thing);
            if (objects.Count == Capacity)
                CheckWinCondition.Raise();
        }
    }

    protected override void Start() => Node.Tag = Unclaimed;

    protected override void OnEnable()
    {
        SortingObjectBehaviour.ObjectClicked.Add(ObjectDrop, this);
        SortingManagerKana.ResetCategoryFields.Add(ResetField, this);
    }

    protected override void OnDisable()
    {
        SortingObjectBehaviour.ObjectClicked.Remove(ObjectDrop);
        SortingManagerKana.ResetCategoryFields.Remove(ResetField);
    }

    void ResetField() => (objects, Node.Tag) = ([], Unclaimed);

    void SendBack(Node thing)
    {
        game!.MoveObjectToPosition(thing, Vector2.Zero, SortingManagerKana.MoveSpeed, 0, sound: false, always: true);
        thing.Get<SortingObjectBehaviour>().WrongAnsAnim();
    }

    void AddObject(Node thing)
    {
        if (!objects.Contains(thing))
            objects.Add(thing);
        thing.SetParent(positions[objects.Count - 1]);
        thing.Get<Collider>().Enabled = false;
        game!.MoveObjectToPosition(thing, Vector2.Zero, SortingManagerKana.MoveSpeed, 0, sound: true, always: true);
    }

    sealed class Events
    {
        public Signal CheckWin { get; } = new();
    }
}
