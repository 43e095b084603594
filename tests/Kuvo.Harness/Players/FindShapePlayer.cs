/*
 * Finds a sprite by its data and taps the holder at the same index, so both lists must keep one
 * order.
 */
namespace Kuvo.Harness;

sealed class FindShapePlayer : Player<FindShapeManager>
{
    public override void MoveRight() => Tap(sprite => sprite is { isCorrect: true, isTagged: false });

    public override void MoveWrong() => Tap(sprite => !sprite.isCorrect);

    void Tap(Predicate<ClickableSpriteData> which) => App.Tap(Game.spriteHolders[Game.sprites.FindIndex(which)]);
}
