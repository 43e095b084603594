namespace Kuvo.Harness;

/// <summary>Taps the first animal of the round that has not been tapped yet.</summary>
sealed class TracksPlayer : Player<AnimalTracking>
{
    public override bool CanMove => Game.CanPlay && !Game.tracksPlaying && Untapped is not null;

    Node? Untapped => Game.currentAnimals.FirstOrDefault(animal => !Game.uniqueAnimalsClicked.Contains(animal));

    public override void MoveRight() => App.Tap(Untapped!);

    bool Shown() => CanMove || Game.endScreenTrack is not null;

    /// <summary>The three animals, the first one's tracks half drawn, and the fact at the end.</summary>
    public override void Tour(Action<string> shoot)
    {
        WaitForTurn();
        App.Wait(0.5f);
        shoot("1-question");
        Answer();
        App.WaitUntil(() => Game.currentTracks.Count > 0);
        App.Wait(Game.animalData[0].trackAnimation.Length / 2);
        shoot("2-tracks");
        for (App.WaitUntil(Shown); Game.endScreenTrack is null; App.WaitUntil(Shown))
        {
            MoveRight();
            App.Step();
        }

        App.Wait(2);
        shoot("3-fact");
    }
}
