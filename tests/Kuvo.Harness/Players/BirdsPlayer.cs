/*
 * Plays the birds game by working out a place and tapping the sprite holder there, as birds,
 * sprites and holders share one index.
 */
namespace Kuvo.Harness;

sealed class BirdsPlayer : Player<BirdManager>
{
    public override void MoveRight()
    {
        int place = Game.difficulty == BirdManager.TapAny
            ? Enumerable.Range(0, Game.birdObjects.Count).First(i => Game.birdObjects[i].IsShown && Game.spriteHolders[i].Node.IsShown)
            : Game.sprites.FindIndex(sprite => sprite.isCorrect);
        App.Tap(Game.spriteHolders[place].Node);
    }

    public override void MoveWrong()
    {
        // Under `TapAny` this makes no tap at all.
        if (Game.difficulty != BirdManager.TapAny)
            App.Tap(Game.spriteHolders[Game.sprites.FindIndex(sprite => !sprite.isCorrect)].Node);
    }
}
