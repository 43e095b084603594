namespace Kuvo.Games;

/// <summary>An edge of the board: a thing dragged into it goes back to its tile.</summary>
public sealed class GameBorder : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Find<SortingObjectBehaviour>() is not null)
            SortingManagerKana.gameManager?.MoveObjectToPosition(other.Node, Vector2.Zero, SortingManagerKana.MoveSpeed, 0, sound: false);
    }
}
