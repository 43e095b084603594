namespace Kuvo;

/// <summary>The what's-new board.</summary>
public sealed class MessageBoardManager : AppComponent
{
    public readonly Signal messageBoardExitEvent = new();
    public bool isMessageBoardDisabled;

    public static MessageBoardManager Build(Node main) => main.Child("MessageBoard").Add<MessageBoardManager>();

    public void SetMessageBoard()
    {
    }

    public void ExitMessageBoard() => messageBoardExitEvent.Raise();
}
