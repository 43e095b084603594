/*
 * Taps the "Area" child of the asked part, or of the part after it, wrapping from the last to the
 * first.
 */
namespace Kuvo.Harness;

sealed class KuvoPartsPlayer : Player<KuvopartsManager>
{
    public override void MoveRight() => App.Tap(AreaOf(Game.correctPart));

    public override void MoveWrong() => App.Tap(AreaOf((Game.correctPart + 1) % Game.animators.Count));

    Node AreaOf(int part) => Game.animators[part].Node.Children.First(child => child.Name == "Area");
}
