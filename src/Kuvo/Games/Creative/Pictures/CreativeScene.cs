/*
 * Supplies the parts from which a picture game's scene is put together. A scene calls Studio for
 * the backdrop and the music, then adds its buttons with Tool and SaveTool. Chooser gives an empty
 * grid, which the scene fills through Tile.
 */
namespace Kuvo.Games;

/// <summary>What the two picture games' scenes share: the studio, tool buttons, a chooser of pictures and their own music.</summary>
abstract class CreativeScene<TManager> : GameScene<TManager> where TManager : BaseSessionedGameManager, new()
{
    protected const float ToolSize = 26, ToolColumn = 159;

    /// <summary>
    /// The icon is the button's first child, and callers rely on that when they change it through
    /// Children[0].
    /// </summary>
    protected Node Tool(string icon, Color color, float x, float y, Action action) => Container.Card(ToolSize, ToolSize, color, Panel.Round).Named(icon).At(x, y)
        .OnTap(action).With(button => button.Picture(Art.Get("creative/icons/" + icon), ToolSize * 0.66f));

    protected SaveButton SaveTool(TManager game, float y, Action ask) =>
        Tool("save", Palette.Green, ToolColumn, y, ask).Animated(Motions.WrongState, Motions.Wobble()).Add(new SaveButton { game = game });

    protected void Studio(TManager game, float musicY)
    {
        Backdrop("studio");
        game.isProgressBarDisabled = game.isTimerDisabled = game.isRoundCounterDisabled = true;
        var music = Container.Add(new BackgroundLoop { source = Container.Add(new AudioSource { Loop = true, Clip = Sounds.Get("creative/studio") }) });
        // The icon must be set before BackgroundLoop starts, as its Start calls SwitchMusic, which
        // writes to it.
        music.icon = Tool("music", Palette.Slate, ToolColumn, musicY, music.SwitchMusic).Children[0].Get<SpriteRenderer>();
    }

    /// <summary>A dialog for up to twelve <see cref="Tile"/>s.</summary>
    protected Dialog Chooser(out Node grid)
    {
        var dialog = Dialog.Build(Root, "Pictures", 680, 390, Layer.Overlay);
        // Twelve tiles of 146 by 110 make three rows of four, 620 by 354 with the gaps, within the
        // 680 by 390 card.
        grid = dialog.Card.Column(spacing: 12, lanes: 4);
        return dialog.WithCloseButton();
    }

    /// <summary>
    /// Returns the card rather than the picture, so a caller's OnTap covers the whole tile.
    /// </summary>
    protected static Node Tile(Node grid, Sprite picture) => grid.Card(146, 110, Palette.Cream).Named(picture.Name).With(tile => tile.Picture(picture, 130, 100));
}
