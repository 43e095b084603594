/*
 * Plays the drawing game by a move counter, since nothing in the scene tells which step comes
 * next. Moves 0 to 4 draw stripes, move 5 places a stamp, and later ones save and accept. OpenBar
 * gives both MoveRight and Tour the buttons of a tool bar.
 */
namespace Kuvo.Harness;

/// <summary>Draws a rainbow stripe by stripe, stamps and saves; the game has no end of its own, unless the developer panel ends it.</summary>
sealed class DrawingPlayer : Player<DrawingGameManager>
{
    const int Stripes = 5;

    int moves;

    /// <summary>
    /// Seven moves must have been made, the seventh being the first save, and the save question
    /// must be gone.
    /// </summary>
    public override bool IsDone => (moves > Stripes + 1 && !Game.askUserForSave) || Game.isGameEnded;

    public override void MoveRight()
    {
        App.CloseViews();
        int move = moves++;
        if (move < Stripes)
        {
            App.Tap(OpenBar(0, "pen")[move]);
            App.Wait(0.3f);
            // Half circles drawn from right to left round one centre; the radius shrinks from 100
            // to 68 in steps of 8.
            App.Drag([.. Enumerable.Range(0, 31).Select(i => new Vector2(-6, -70) + ((100 - (move * 8)) * new Vector2(float.CosPi(i / 30f), float.SinPi(i / 30f))))]);
        }
        else if (move == Stripes)
        {
            App.Press(OpenBar(2, "stamp")[3].WorldPosition);
            App.Wait(StampLogic.HoldTime + 0.1f);
            App.Release(new Vector2(105, 10));
        }
        else
        {
            App.Tap("save");
            App.Tap("accept");
        }
    }

    public override void Tour(Action<string> shoot)
    {
        App.Tap("brush0");
        // Stops after the stamp, before a move would save.
        while (moves <= Stripes)
            Answer();
        shoot("1-drawing");
        App.Tap("pictures");
        App.Wait(0.6f);
        shoot("2-offer");
        App.Tap("accept");
        App.Wait(0.6f);
        shoot("3-pictures");
        App.Tap("creative/scenes/village");
        App.Tap(OpenBar(1, "bucket")[5]);
        App.Wait(0.3f);
        App.Tap(new Vector2(-20, 60));
        OpenBar(1, "bucket");
        shoot("4-bucket");
    }

    IReadOnlyList<Node> OpenBar(int index, string tool)
    {
        var bar = Game.UIController.bars[index];
        if (!bar.IsPresent())
            App.Tap(tool);
        App.Wait(0.5f);
        return bar.Children[0].Children;
    }
}
