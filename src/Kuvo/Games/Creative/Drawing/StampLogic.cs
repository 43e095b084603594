namespace Kuvo.Games;

/// <summary>A stamp's tile: after a short hold a copy follows the finger, and is pressed into the picture at the lift.</summary>
public sealed class StampLogic : AppComponent, IPointerHandler
{
    public const float HoldTime = 0.25f;
    const int StampSide = 150;

    public required DrawingGameManager game;
    public required Sprite stamp;

    Job? spawn;
    Node? movable;

    public void OnPointerDown(Pointer pointer) => spawn = After(HoldTime, () =>
    {
        game.canDraw = false;
        movable = game.canvas.Node.Picture(stamp, StampSide / Sprite.PixelsPerUnit).On(Layer.Effects);
        OnPointerHeld(pointer);
    });

    public void OnPointerHeld(Pointer pointer) => movable?.WorldPosition = pointer.Position;

    public void OnPointerUp(Pointer pointer)
    {
        spawn?.Stop();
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
