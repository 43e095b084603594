namespace Kuvo.Games.Multiplication;

/// <summary>One place on the wheel: the second factor on the middle ring and the product, or "?", on the outer one.</summary>
public sealed class WheelTextNumsPair
{
    public const float FlownOffDistance = 300;
    const float TooClose = 0.00001f;

    /// <summary>Sits at the wheel's centre; its child "AnswerHighlight" marks the selected question.</summary>
    public required Node parent;
    public required Label num1, answer;
    public required Node highlight;

    /// <summary>The answer's tap; the game adds and removes its listeners.</summary>
    public required Button answerButton;
    public required StarsCelebration answerStars;
    public bool isQuestion, isCompleted, isNum1Animating, isAnswerAnimating;

    Vector2 num1Home, answerHome;

    /// <summary>Remembers where both labels ride, so that the spinner can put them back.</summary>
    public void KeepHome() => (num1Home, answerHome) = (num1.Node.Position, answer.Node.Position);

    /// <summary>Puts both labels back on their rings, upright, and lets them ride again.</summary>
    public void PutBack()
    {
        (num1.Node.Position, num1.Node.Rotation, answer.Node.Position, answer.Node.Rotation) = (num1Home, 0, answerHome, 0);
        (isNum1Animating, isAnswerAnimating) = (false, false);
    }

    public static bool IsNumberFlewAway(Node label, Node centre) => Vector2.Distance(label.WorldPosition, centre.WorldPosition) > FlownOffDistance;

    public bool IsBothNumbersFlewAway(Node centre) => IsNumberFlewAway(num1.Node, centre) && IsNumberFlewAway(answer.Node, centre);

    /// <summary>The next label to throw off, the product before the factor, marked as thrown; none when both are.</summary>
    public Node? GetNumToFlyTransform(Node centre)
    {
        if (!isAnswerAnimating && !IsNumberFlewAway(answer.Node, centre))
        {
            isAnswerAnimating = true;
            return answer.Node;
        }

        if (!isNum1Animating && !IsNumberFlewAway(num1.Node, centre))
        {
            isNum1Animating = true;
            return num1.Node;
        }

        return null;
    }

    /// <summary>Whether a label is still riding its ring.</summary>
    public bool HasNumberNearWheel(Node centre) =>
        (!isAnswerAnimating && !IsNumberFlewAway(answer.Node, centre)) || (!isNum1Animating && !IsNumberFlewAway(num1.Node, centre));

    /// <summary>The labels that still ride the rings, each with its way of turning: the factor against the outer ring.</summary>
    public IEnumerable<(Node Label, int Axis)> GetNumsToRotateTransform()
    {
        if (!isNum1Animating)
            yield return (num1.Node, -1);
        if (!isAnswerAnimating)
            yield return (answer.Node, 1);
    }

    /// <summary>Turns a label about the wheel's centre, and with it, so that it stays on its ring.</summary>
    public static void RotateNumberAnimation(Node label, int axis, float angle, Node centre)
    {
        var pivot = label.Parent!.ToLocal(centre.WorldPosition);
        float turn = axis * angle;
        label.Position = pivot + Vector2.Transform(label.Position - pivot, Matrix3x2.CreateRotation(float.DegreesToRadians(turn)));
        label.Rotation += turn;
    }

    /// <summary>Moves a thrown label outwards and spins it about itself, both in step with the wheel's speed.</summary>
    public static void NumberFlyAnimation(Node label, Node centre, float angularVelocity, float deltaTime)
    {
        var toCentre = centre.WorldPosition - label.WorldPosition;
        var direction = toCentre.Length() < TooClose ? Vector2.Zero : Vector2.Normalize(toCentre);
        label.WorldPosition -= direction * 0.1f * angularVelocity * deltaTime;
        label.Rotation += angularVelocity * deltaTime;
    }
}
