namespace Kuvo.Games;

/// <summary>Lets the save button tell a child who cannot read that the picture was not saved.</summary>
public sealed class SaveButton : AppComponent
{
    public required BaseSessionedGameManager game;

    /// <summary>Looks and sounds like a wrong answer but counts as none, since it is no fault of the child's.</summary>
    public void ShowFailure()
    {
        sm.PlaySoundEffect(game.incorrectSound);
        Node.Animator().Play(Motions.WrongState);
    }
}
