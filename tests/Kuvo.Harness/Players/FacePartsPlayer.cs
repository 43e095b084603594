namespace Kuvo.Harness;

/// <summary>Taps each part of the face once, and then leaves with the back button: the game has no end of its own, unless the developer panel ends it.</summary>
public sealed class FacePartsPlayer : Player<FacepartsManager>
{
    public override bool IsDone => !App.Gm.isInGame || Game.isGameEnded;

    public override bool CanMove => IsDone || Game.TakesTaps;

    public override void MoveRight()
    {
        int untapped = Enumerable.Range(0, Game.animators.Count).FirstOrDefault(part => !Game.partCounter.Contains(part), -1);
        if (untapped < 0)
            App.LeaveGame();
        else
            App.Tap(AreaOf(untapped));
    }

    /// <summary>The first tap area of a part.</summary>
    public Node AreaOf(int part) => Game.Node.Parent!.Descendants().Where(node => node.Name == Game.facePartNames[part]).SelectMany(node => node.Children).First(child => child.Name == "Area");
}
