/*
 * Builds the suggestion's nodes and hands them to the manager's required fields. The offer starts
 * hidden, and ShowGameSuggestion brings it in. The info dialog is built on the main node, outside
 * the container, so hiding the offer does not close it and Hide does both.
 */
namespace Kuvo;

// The suggested game's picture inside its countdown ring, and the parents' note on how it was chosen.
public sealed partial class GameSuggestionManager
{
    /// <summary>The suggestion's place among the pages: over a game's panels and the menu's, as the offer it is.</summary>
    public const int Order = 20;

    public static GameSuggestionManager Build(Node main)
    {
        var canvas = main.Canvas(Layer.Screen, Order).Named("Suggestion");
        var container = canvas.Child("Offer").At(150, -6).Hidden().Popping();
        container.Plate(196, 196, Palette.White.Faded(0.6f));
        // The countdown drives this ring's FillAmount from 1 down to 0.
        var ring = container.Child("Ring").Sized(196).Add(new Panel { Color = Palette.Yellow, Radius = Panel.Round, Outline = 13, FillMode = FillMode.Radial });
        // The empty action does nothing; Offer later clears the button's actions and binds the
        // real one.
        var button = container.Card(158, 158, radius: Panel.Round).At(0, 3).Named("Suggested").OnTap(() => { });
        var info = Dialog.Build(main, "LearningPaths", 560, 350);
        info.Card.MenuText("GameSuggestionInfoTitle", Dialog.TitleSize).At(0, 132).Sized(440, 44);
        info.Card.MenuText("GameSuggestionInfoText", Dialog.BodySize, bold: false).At(0, -110).Sized(500, 104);
        var manager = canvas.Add(new GameSuggestionManager
        {
            gameSuggestionContainer = container,
            countdownFillImage = ring,
            gameSuggestionBtn = button.Get<Button>(),
            gameSuggestionIcon = button.Picture(null, 106).Get<SpriteRenderer>(),
            gameSuggestionButtonText = container.Plate(196, 38, Palette.Cream).At(0, -126).Text("", 19).Filling(12, 2).Get<Label>(),
            devInfo = container.Text("", 11).At(0, -180).Hidden().Get<Label>(),
            infoView = info,
            personalisedLearningPathsImage = info.Card.Picture(null, 480, 160).At(0, 28).Get<SpriteRenderer>(),
        });
        button.RoundButton("play", Palette.Green, 48).At(54, -54);
        // Bound only now because the handler belongs to the manager, which needs the container
        // first. The tap is silent since OpenInfoDisplay plays its own pop.
        container.RoundButton("info", Palette.Slate, 40).At(106, 88).OnTap(manager.OpenInfoDisplay, silent: true);
        info.WithCloseButton(manager.ExitInfo);
        return manager;
    }
}
