/*
 * Plays the multiplication wheel through its three phases: picking a number ball, swiping the
 * wheel, and answering the questions it leaves open on the dial. MoveRight looks at the game's
 * state to see which phase it is in, so repeated calls carry a round forward. Solve handles right
 * and wrong answers alike, and the tour stops between its steps for pictures.
 */
using Kuvo.Games.Multiplication;

namespace Kuvo.Harness;

public sealed class WheelPlayer : Player<MultiplicationWheelGameManager>
{
    /// <summary>
    /// An index into the balls, so this is the seventh one.
    /// </summary>
    const int PickedBall = 6;

    /// <summary>
    /// While the choice is up, the balls must have appeared and no start may be pending; after
    /// that, either the wheel may be turned or a question must be open.
    /// </summary>
    public override bool CanMove => Game.numberSelectionView.IsShown
        ? Game.numberBalls.TrueForAll(ball => ball.IsShown) && !Game.IsStartPending
        : Game.canPlay && (Game.fortuneWheel.allowRotation || Open.Any());

    IEnumerable<WheelTextNumsPair> Open => Game.wheelTextNumsPairs.Where(pair => pair.isQuestion);

    public override void MoveRight()
    {
        if (Game.numberSelectionView.IsShown)
            App.Tap(Game.numberBalls[PickedBall]);
        else if (Game.fortuneWheel.allowRotation)
            Swipe();
        else
            Solve(right: true);
    }

    public override void MoveWrong()
    {
        // Neither the choice nor the swipe can be wrong, so both are made as usual to reach a
        // question.
        if (Game.numberSelectionView.IsShown || Game.fortuneWheel.allowRotation)
            MoveRight();
        else
            Solve(right: false);
    }

    /// <summary>One brisk swipe round the wheel's edge.</summary>
    public void Swipe()
    {
        var centre = Game.centralWheel.WorldPosition;
        // Twelve points on a circle of radius 60, 15 degrees apart, from 0 to 165 degrees: nearly
        // half a turn.
        App.Drag([.. Enumerable.Range(0, 12).Select(step => centre + (60 * new Vector2(MathF.Cos(step * MathF.PI / 12), MathF.Sin(step * MathF.PI / 12))))]);
    }

    /// <summary>Opens a question, turns the dial to its product (or one past it) and confirms.</summary>
    void Solve(bool right)
    {
        // A question already opened is taken up again without a tap; otherwise the first open one
        // is tapped, which must happen before its task is read below.
        var pair = Game.currentWheelTextNumsPair ?? Open.First();
        if (Game.currentWheelTextNumsPair != pair)
            App.Tap(pair.answer.Node);
        // For 6 times 7 the dial goes to 42, or to 43 for a mistake.
        int goal = Game.currentTask!.Multiply() + (right ? 0 : 1);
        TurnDialTo(goal);
        App.Tap(Game.Dial.confirmButton!);
    }

    public void TurnDialTo(int goal) => TurnDial(Game.Dial, goal);

    public override void Tour(Action<string> shoot)
    {
        WaitForTurn();
        shoot("1-choice");
        Answer();
        WaitForTurn();
        App.Wait(0.5f);
        shoot("2-wheel");
        var pair = Open.First();
        App.Tap(pair.answer.Node);
        // One short of the product and not confirmed, so the question is still open for the
        // answers that follow.
        TurnDialTo(Game.currentTask!.Multiply() - 1);
        App.Wait(0.4f);
        shoot("3-dial");
        // Answers what is left until the wheel may be swiped again.
        while (!Game.fortuneWheel.allowRotation)
            Answer();
        App.Wait(1.5f);
        shoot("4-spinner");
        for (int i = 0; i < 3; i++)
            Swipe();
        App.Wait(0.3f);
        shoot("5-spinning");
    }
}
