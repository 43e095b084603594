namespace Kuvo.Harness;

sealed class PuzzlePlayer : Player<PuzzleManager>
{
    public override bool CanMove => Game.clickCheck && !Game.GetIsRandomRotaion();

    /// <summary>Turns the first tile that is not yet upright.</summary>
    public override void MoveRight() => App.Tap(Game.CurrentTiles.First(tile => !tile.Get<TouchTileRotate>().IsUpright));

    /// <summary>The turned tiles, one tile turned, and the whole picture with its name.</summary>
    public override void Tour(Action<string> shoot)
    {
        WaitForTurn();
        App.Wait(0.6f);
        shoot("1-turned");
        Answer();
        App.Wait(0.4f);
        shoot("2-one-turn");
        int round = Game.sessionCounter;
        while (Game.sessionCounter == round && Game.clickCheck)
            Answer();
        App.Wait(1.6f);
        shoot("3-whole");
        App.Wait(2.2f);
        shoot("4-next");
    }
}
