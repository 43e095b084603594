using Kuvo.Games.Ruler;

namespace Kuvo.Harness;

sealed class RulerPlayer : Player<RulerManager>
{
    /// <summary>Nudges the ruler, which unlocks the numbers, and taps the object's length.</summary>
    public override void MoveRight() => TouchAndAnswer(answer => answer == Game.currentQuestion!.correctAnswer);

    /// <summary>Nudges the ruler and taps a number that is not the object's length.</summary>
    public override void MoveWrong() => TouchAndAnswer(answer => answer != Game.currentQuestion!.correctAnswer);

    public override void Tour(Action<string> shoot) => TourWithMistake(shoot);

    void TouchAndAnswer(Func<int, bool> pick)
    {
        if (!Game.hasMovedRuler)
        {
            if (ReachablePartOfRuler() is not { } at)
            {
                App.Step();
                return;
            }

            // To and fro, so that over the rounds the ruler stays where it started instead of drifting onto the answers.
            App.Drag(at, at + new Vector2(Game.sessionCounter % 2 == 0 ? 4 : -4, 2));
        }

        App.Tap(Game.answerButtons[Game.currentQuestion!.answers.FindIndex(answer => pick(answer))]);
    }

    /// <summary>A point of the ruler, or of its grip, that a finger can take: other things may lie over parts of it.</summary>
    Vector2? ReachablePartOfRuler()
    {
        var ruler = Game.ruler.Node;
        var along = new Vector2(MathF.Cos(float.DegreesToRadians(ruler.WorldRotation)), MathF.Sin(float.DegreesToRadians(ruler.WorldRotation)));
        var grip = App.Find("Grip")!;
        var view = App.Stage.Camera.View;
        return new[] { 0f, -40, 40, -80, 80 }.Select(offset => ruler.WorldPosition + (along * offset)).Append(grip.WorldPosition)
            .Cast<Vector2?>()
            .FirstOrDefault(point => view.Contains(point!.Value) && App.Stage.Input.Pick(point.Value)?.Node is { } hit && hit.IsWithin(ruler));
    }
}
