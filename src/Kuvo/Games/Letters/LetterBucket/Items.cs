namespace Kuvo.Games;

/// <summary>A letter that is dragged: the right one falls when it is let go on the bucket, and any other glides home.</summary>
public sealed class Items : AppComponent, IPointerHandler
{
    const float GlideTime = 0.5f, ShrinkTime = 1, FallGravity = 6, InBucketScale = 0.7f;

    static readonly Vector2 IndianHitBox = new(40, 45), WideIndianHitBox = new(60, 45);

    public required Alphabet3Manager a3m;
    public required Label label;
    public required Body rb;

    Vector2 mOffset, initialPosition;

    public bool dragging { get; private set; }

    public bool IsAtRest { get; private set; } = true;

    public bool IsAsked => label.Text == a3m.nextLetter;

    /// <summary>Hides the letter and forgets whatever it was doing.</summary>
    public void PutAway()
    {
        Node.Hide();
        StopFalling();
        (dragging, IsAtRest, Node.Scale, Node.Order) = (false, true, Vector2.One, null);
    }

    /// <summary>Shows the letter at its place in the row.</summary>
    public void Lay(string text, Color color, float x)
    {
        (label.Text, label.Color, label.Font) = (text, color, gm.appSettings.currentLanguageSettings.font);
        if (LocaleHelper.IsIndian(gm.appSettings))
            Node.Get<BoxCollider>().Size = text.Length > 1 ? WideIndianHitBox : IndianHitBox;
        Node.Position = initialPosition = new Vector2(x, 0);
        Node.Show();
    }

    /// <summary>Carries the letter to a point inside the bucket while it becomes small enough to fit.</summary>
    public Wait Carry(Vector2 target, float seconds)
    {
        var from = Node.WorldPosition;
        return Wait.Over(seconds, t => (Node.WorldPosition, Node.Scale) = (Vector2.Lerp(from, target, t), new Vector2(float.Lerp(1, InBucketScale, t))));
    }

    public void Fall() => (rb.GravityScale, rb.Enabled) = (FallGravity, true);

    public void StopFalling() => (rb.Velocity, rb.Enabled) = (Vector2.Zero, false);

    public void Shrink()
    {
        var from = Node.Scale;
        if (IsRunning)
            Run(Wait.Tween(ShrinkTime, t => Node.Scale = from * (1 - t)));
    }

    void IPointerHandler.OnPointerDown(Pointer pointer)
    {
        if (!a3m.CanGrab)
            return;
        (dragging, IsAtRest, Node.Order, mOffset) = (true, false, Bucket.LetterOrder, Node.WorldPosition - pointer.Position);
        sm.BtnClickSound();
    }

    void IPointerHandler.OnPointerHeld(Pointer pointer)
    {
        if (dragging)
            Node.WorldPosition = pointer.Position + mOffset;
    }

    void IPointerHandler.OnPointerUp(Pointer pointer)
    {
        if (!dragging)
            return;
        dragging = false;
        Run(IsAsked && a3m.Kibu.bc.Overlaps(Node.Get<Collider>()) ? a3m.Kibu.Settle(this) : GlideHome());
    }

    IEnumerable<Wait> GlideHome()
    {
        var from = Node.Position;
        yield return Wait.Over(GlideTime, t => Node.Position = Vector2.Lerp(from, initialPosition, t));
        (IsAtRest, Node.Order) = (true, null);
    }
}
