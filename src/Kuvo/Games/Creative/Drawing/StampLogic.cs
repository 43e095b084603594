namespace Kuvo.Games;

/// <summary>A stamp's tile: after a short hold a copy follows the finger, and is pressed into the picture at the lift.</summary>
public sealed class StampLogic : AppComponent, IPointerHandler
{
    public const float HoldTime = 0.25f;

    /// <summary>What a tap too short to pick the stamp plays on its tile: it lifts a little and settles, so the child tries a hold.</summary>
    public const string TryState = "try";
    const int StampSide = 150;
    const float LiftHeight = 3;

    public required DrawingGameManager game;
    public required Sprite stamp;

    Job? spawn;
    Node? movable;

    /// <summary>Gives the tile its answer to a tap.</summary>
    public static Node Lifting(Node tile) =>
        tile.Animated(TryState, new Motion().Y((0.12f, LiftHeight, Ease.Out), (0.45f, 0, Ease.OutBack)).Scale((0.12f, 1.08f), (0.45f, 1)));

    public void OnPointerDown(Pointer pointer) => spawn = After(HoldTime, () =>
    {
        spawn = null;
        game.canDraw = false;
        MainGameManager.PlayClick();
        movable = game.canvas.Node.Picture(stamp, StampSide / Sprite.PixelsPerUnit).On(Layer.Effects);
        OnPointerHeld(pointer);
    });

    public void OnPointerHeld(Pointer pointer) => movable?.WorldPosition = pointer.Position;

    public void OnPointerUp(Pointer pointer)
    {
        if (spawn is not null)
        {
            spawn.Stop();
            spawn = null;
            MainGameManager.PlayClick();
            Node.Animator().Play(TryState);
        }

        if (movable is null)
            return;
        using var picture = Texture.Of(stamp, StampSide);
        game.canvas.drawable_texture.Stamp(picture, game.canvas.drawable_texture.PointAt(movable.Position));
        game.canvas.saveStep();
        sm.BubblePopSound();
        movable.Destroy();
        movable = null;
    }
}
