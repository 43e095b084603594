namespace Kuvo.Games;

/// <summary>The bucket: a wrong letter that touches it is a mistake, and the right one falls to its floor.</summary>
public sealed class Bucket : Component
{
    /// <summary>The sorting order of a letter in hand; the bucket's front comes before it only once the letter is inside.</summary>
    public const int LetterOrder = 1;
    const float CarrySpeed = 100, ShortestCarry = 0.15f;

    /// <summary>Where the drop area and the drop points are measured from.</summary>
    static readonly Vector2 Origin = new(-125, -122);

    public required Alphabet3Manager a3m;
    public required Collider bc;
    public required Node frontKibu;

    /// <summary>The floor; it is far wider and deeper than the bucket, so that no letter can miss it.</summary>
    public required Collider kibuCollider;

    public void Empty() => (kibuCollider.Enabled, frontKibu.Order) = (false, null);

    /// <summary>Takes the right letter from where it was let go until it has landed.</summary>
    public IEnumerable<Wait> Settle(Items letter)
    {
        var released = letter.Node.WorldPosition - Origin;
        var target = released is { X: > 90 and < 160, Y: > 30 and < 110 } ? released : new Vector2(Rng.Range(90f, 150f), Rng.Range(45f, 85f));
        yield return letter.Carry(target + Origin, Math.Max(ShortestCarry, Vector2.Distance(released, target) / CarrySpeed));
        (kibuCollider.Enabled, frontKibu.Order) = (true, LetterOrder + 1);
        letter.Fall();
        var shape = letter.Node.Get<Collider>();
        yield return Wait.Until(() => kibuCollider.Overlaps(shape));
        letter.StopFalling();
        a3m.CorrectLetterTag();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Find<Items>() is not { dragging: true, IsAsked: false } letter)
            return;
        a3m.WrongLetterTag();
        letter.Node.Animator().Play(Motions.WrongState);
    }
}
