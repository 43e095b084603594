/*
 * Taps the holder at the index of the first sprite marked correct, or of the first one not so
 * marked.
 */
namespace Kuvo.Harness;

sealed class SizesPlayer : Player<SizesManager>
{
    public override void MoveRight() => App.Tap(Game.spriteHolders[Game.sprites.FindIndex(sprite => sprite.isCorrect)]);

    public override void MoveWrong() => App.Tap(Game.spriteHolders[Game.sprites.FindIndex(sprite => !sprite.isCorrect)]);
}
