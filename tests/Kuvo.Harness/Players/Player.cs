namespace Kuvo.Harness;

/// <summary>Plays one game by looking at its scene and using the pointer. Every subclass is found by itself.</summary>
public abstract class Player
{
    const float TimeLimit = 900;

    protected HeadlessApp App { get; private set; } = null!;

    /// <summary>Whether the game waits for a move.</summary>
    public virtual bool CanMove => App.Game!.canPlay;

    /// <summary>Whether the game has come to its end; by default, to the balloons.</summary>
    public virtual bool IsDone => App.Game!.balloonManager!.IsActive;

    /// <summary>The player of the game that is running.</summary>
    public static Player For(HeadlessApp app) =>
        Discovery.All<Player>().Select(player => player.In(app)).SingleOrDefault(player => player.Plays(app.Game!))
        ?? throw new InvalidOperationException($"{app.Game!.GetType().Name} has no player.");

    /// <summary>Makes one move that brings the game nearer to its end, from whatever state it is in.</summary>
    public abstract void MoveRight();

    /// <summary>Makes a mistake, in a game that knows any.</summary>
    public virtual void MoveWrong() { }

    public void WaitForTurn() => App.WaitUntil(() => CanMove || IsDone);

    public void Answer(bool right = true)
    {
        WaitForTurn();
        if (!IsDone)
            (right ? MoveRight : (Action)MoveWrong)();
        App.Step();
    }

    public void PlayToEnd()
    {
        for (float end = App.Stage.Time + TimeLimit; !IsDone; Answer())
        {
            if (App.Stage.Time > end)
                throw new TimeoutException($"{App.Gm.CurrentGameSettings} has not ended after {TimeLimit} s, in round {App.Game!.sessionCounter}.");
        }
    }

    /// <summary>Takes the game's pictures; by default its first question and its first right move.</summary>
    public virtual void Tour(Action<string> shoot)
    {
        WaitForTurn();
        App.Wait(0.5f);
        shoot("1-question");
        Answer();
        App.Wait(0.4f);
        shoot("2-answer");
    }

    /// <summary>A tour of the first question, a mistake and then a right move, for a game whose mistakes show.</summary>
    protected void TourWithMistake(Action<string> shoot)
    {
        WaitForTurn();
        App.Wait(0.5f);
        shoot("1-question");
        Answer(right: false);
        App.Wait(0.3f);
        shoot("2-mistake");
        Answer();
        App.Wait(0.4f);
        shoot("3-right");
    }

    protected abstract bool Plays(BaseSessionedGameManager game);

    /// <summary>Taps a dial's arrows until it shows <paramref name="goal"/>, pausing after each tap; gives up after four times round.</summary>
    protected void TurnDial(Dial dial, int goal, float pause = 0)
    {
        for (int guard = 0; dial.currentNumber != goal && guard < 4 * (dial.maxNumber + 1); guard++)
        {
            App.Tap(dial.currentNumber > goal ? dial.leftArrow : dial.rightArrow);
            if (pause > 0)
                App.Wait(pause);
        }
    }

    Player In(HeadlessApp app)
    {
        App = app;
        return this;
    }
}

public abstract class Player<TManager> : Player where TManager : BaseSessionedGameManager
{
    protected TManager Game => (TManager)App.Game!;

    protected override bool Plays(BaseSessionedGameManager game) => game.GetType() == typeof(TManager);
}
