namespace Kuvo.Harness;

sealed class MemoryPlayer : Player<MemoryManager>
{
    const float TurnPause = 0.25f;

    public override bool CanMove => Game.CanTurn;

    /// <summary>Turns the partner of a lone open card, or else any closed card.</summary>
    public override void MoveRight() => Turn(Lone() is int lone ? Closed().First(card => Pair(card) == Pair(lone)) : Closed().First());

    /// <summary>Turns a card that does not match the lone open one, turning one first when none is open.</summary>
    public override void MoveWrong()
    {
        if (Lone() is not int lone)
        {
            Turn(lone = Closed().First());
            App.WaitUntil(() => CanMove);
        }

        Turn(Closed().Where(card => Pair(card) != Pair(lone)).DefaultIfEmpty(Closed().First()).First());
    }

    /// <summary>The cards face down, a pair found, and two cards that differ.</summary>
    public override void Tour(Action<string> shoot)
    {
        WaitForTurn();
        App.Wait(0.5f);
        shoot("1-question");
        Answer();
        Answer();
        App.Wait(0.3f);
        shoot("2-pair");
        Answer(right: false);
        shoot("3-mismatch");
    }

    void Turn(int card)
    {
        App.Tap(Game.cardContainers[card]);
        App.Wait(TurnPause);
    }

    int? Lone() => Enumerable.Range(0, Game.cards.Count).Where(Game.IsOpen).Cast<int?>().FirstOrDefault(card => Closed().Any(other => Pair(other) == Pair(card!.Value)));

    IEnumerable<int> Closed() => Enumerable.Range(0, Game.cards.Count).Where(card => !Game.IsOpen(card));

    int? Pair(int card) => Game.cards[card].Node.Order;
}
