namespace Kuvo.Harness;

/// <summary>Taps the first animal of the round that has not been tapped yet.</summary>
sealed class TracksPlayer : Player<AnimalTracking>
{
    public override bool CanMove => Game.CanPlay && !Game.tracksPlaying && Untapped is not null;

    Node? Untapped => Game.currentAnimals.FirstOrDefault(animal => !Game.uniqueAnimalsClicked.Contains(animal));

    public override void MoveRight() => App.Tap(Untapped!);
}
