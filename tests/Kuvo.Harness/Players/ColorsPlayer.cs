namespace Kuvo.Harness;

sealed class ColorsPlayer : Player<ColorGameManager>
{
    public override void MoveRight() => App.Tap(Game.colorHolder[Find(asked: true)]);

    public override void MoveWrong() => App.Tap(Game.colorHolder[Find(asked: false)]);

    /// <summary>A card still to be found of the asked colour, or one of another colour.</summary>
    int Find(bool asked) => Game.colorHolder.FindIndex(card => (Game.ColorOf(Game.colorHolder.IndexOf(card)) == Game.nextColor) == asked && card.Get<Button>().Interactable);
}
