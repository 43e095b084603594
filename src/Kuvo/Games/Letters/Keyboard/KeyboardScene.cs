namespace Kuvo.Games;

/// <summary>A scene whose lower half belongs to the <see cref="LetterKeyboard"/>, so that Kuvo stands above it.</summary>
abstract class KeyboardScene<TManager> : GameScene<TManager> where TManager : BaseSessionedGameManager, new()
{
    const float KuvoHeight = 70;

    protected sealed override void Build(TManager game)
    {
        foreach (var kuvo in (Node[])[game.kuvo.Node, game.kuvoThumbsUp.Node])
            kuvo.Scaled(KuvoHeight / kuvo.Size.Y).At(-142, LetterKeyboard.Top + (KuvoHeight / 2) + 1);
        Furnish(game);
    }

    protected abstract void Furnish(TManager game);
}
