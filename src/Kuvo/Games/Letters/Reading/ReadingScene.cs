/*
 * Builds the page and the two plates. The round starts hidden until the manager activates it, and
 * each plate reports its own index to WordTag, so a tap is judged correctly even after the plates
 * have swapped places.
 */
namespace Kuvo.Games;

/// <summary>A library: a picture on a page, and two word plates beneath it.</summary>
sealed class ReadingScene : GameScene<ReadingManager>
{
    protected override void Build(ReadingManager game)
    {
        Backdrop("library");
        game.objectHolders = Container.Child("Round").At(BesideKuvo, 0).Fading().Hidden().Animated(ReadingManager.ChangeState, Motions.SwapOut(backAt: 2.1f));
        var picture = game.objectHolders.Plate(104, 92, Palette.Cream, radius: 20).At(0, 26).On(Layer.Foreground).Picture(null, 76);
        // The order must match the Picture, RightWord and WrongWord indices.
        game.wordHolder = [picture, Word(game, ReadingManager.RightWord, -63), Word(game, ReadingManager.WrongWord, 63)];
    }

    static Node Word(ReadingManager game, int index, float x)
    {
        var card = game.objectHolders.Card(116, 48).At(x, -54).On(Layer.Foreground).Popping().WithFeedback().Animated(ReadingManager.ReadState, Motions.Bounce(8));
        // Empty until the manager writes each round's word into the first label it finds here.
        card.Text("", 28).Sized(102, 46).Get<Label>().Wraps = false;
        return card.OnPress(() => game.WordTag(index));
    }
}
