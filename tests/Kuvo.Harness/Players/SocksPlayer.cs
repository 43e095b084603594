/*
 * Plays the sock game by the index of the right sock, and tours it twice, the second time with the
 * Christmas flag on.
 */
namespace Kuvo.Harness;

sealed class SocksPlayer : Player<SockMatchingManager>
{
    public override bool CanMove => base.CanMove && !Game.hasSelectedCorrectAnswer && Game.hangingSockHolders.TrueForAll(sock => sock.Node.Get<Button>().Interactable);

    public override void MoveRight() => App.Tap(Game.hangingSockHolders[Game.correctSockIdx].Node);

    /// <summary>
    /// The next sock of the three, going round: with the right one at 2, (2 + 1) % 3 gives 0.
    /// </summary>
    public override void MoveWrong() => App.Tap(Game.hangingSockHolders[(Game.correctSockIdx + 1) % 3].Node);

    /// <summary>The socks of the line, the pair made, and the Christmas socks.</summary>
    public override void Tour(Action<string> shoot)
    {
        WaitForTurn();
        shoot("1-question");
        Answer();
        App.Wait(2);
        shoot("2-pair");
        App.LeaveGame();
        // The flag is set while no game is open, so that the game opened next starts with it.
        App.Do(() => App.Gm.rcm.Activate(new Dictionary<string, string> { [nameof(RemoteConfigKeys.is_sock_matching_christmas)] = "true" }));
        App.OpenGame("sock-pairs");
        WaitForTurn();
        App.Wait(3);
        shoot("3-christmas");
    }
}
