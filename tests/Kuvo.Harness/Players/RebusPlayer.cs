/*
 * Selects the first cell, types each cell's target letter in order and confirms; the wrong move
 * confirms without typing.
 */
namespace Kuvo.Harness;

sealed class RebusPlayer : Player<RebusManager>
{
    public override void MoveRight()
    {
        App.Tap(Game.Cells[0].Node);
        App.TapKeys(Game.Cells.Select(cell => cell.targetLetter));
        App.Tap(Game.enterButton.Node);
    }

    public override void MoveWrong() => App.Tap(Game.enterButton.Node);

    public override void Tour(Action<string> shoot)
    {
        base.Tour(shoot);
        App.LeaveGame();
        // Set between leaving and reopening, so that the game starts anew with the flag on.
        App.Do(() => App.Gm.rcm.Activate(new Dictionary<string, string> { [nameof(RemoteConfigKeys.is_rebus_game_christmas)] = "true" }));
        App.OpenGame("rebus");
        Answer();
        App.Wait(0.7f);
        shoot("3-winter");
    }
}
