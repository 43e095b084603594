namespace Kuvo.Harness;

sealed class ComparisonPlayer : Player<NumbersComparisonManager>
{
    public override bool CanMove => Game.canPlay && !Game.answerCooldown && !Game.isRoutineRunning && (Game.IsDialsCompleted || !DialsShowCounts);

    bool DialsShowCounts => Game.leftSideDial.currentNumber == Pair.leftSet.Count && Game.rightSideDial.currentNumber == Pair.rightSet.Count;

    NumbersComparisonManager.RunTimeSetPair Pair => Game.currentRoundSetPair;

    /// <summary>Turns the first wrong dial to its count by its arrows, or taps the true sign.</summary>
    public override void MoveRight()
    {
        if (!Game.IsDialsCompleted)
        {
            var (dial, count) = Game.leftSideDial.currentNumber != Pair.leftSet.Count ? (Game.leftSideDial, Pair.leftSet.Count) : (Game.rightSideDial, Pair.rightSet.Count);
            TurnDial(dial, count, pause: 0.1f);
            return;
        }

        App.Tap(Sign(Pair.GetSetsRightComparison()));
    }

    /// <summary>Turns an open dial one past its count, or taps a sign that is not true.</summary>
    public override void MoveWrong()
    {
        if (!Game.IsDialsCompleted)
        {
            var dial = Game.leftSideDial;
            App.Tap(dial.currentNumber < 9 ? dial.rightArrow : dial.leftArrow);
            return;
        }

        App.Tap(Sign(Enum.GetValues<NumbersComparisonManager.ComparisonType>().First(type => type != Pair.GetSetsRightComparison())));
    }

    Node Sign(NumbersComparisonManager.ComparisonType type) => Game.comparisonTypeToButton[type];
}
