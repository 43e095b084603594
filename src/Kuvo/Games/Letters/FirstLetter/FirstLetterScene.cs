/*
 * Builds the stall and hands its nodes to LetterStartManager: the picture plate, the word card and
 * four letter holders, all hidden until the manager shows them. Each motion is registered under a
 * trigger name that the manager sets later.
 */
namespace Kuvo.Games;

/// <summary>A market stall: the picture above the counter, and four letters on it that make way for the written word.</summary>
sealed class FirstLetterScene : GameScene<LetterStartManager>
{
    const float CounterHeight = -56, TilePitch = 60;

    protected override void Build(LetterStartManager game)
    {
        Backdrop("market-stall");
        Container.At(BesideKuvo, 0);
        var plate = Container.Plate(92, 92, Palette.White.Faded(0.85f)).At(0, 26).On(Layer.Foreground).Hidden();
        game.objectSprite = plate.Picture(null, 68).Get<SpriteRenderer>();
        game.objectSpriteContainer = Triggered(plate, LetterStartManager.SwitchState, Motions.Arrive());

        var word = Container.Plate(220, 50, Palette.Cream, radius: 18).At(0, CounterHeight).On(Layer.Foreground).Hidden();
        word.Text("", 34).Sized(200, 52).Get<Label>().Wraps = false;
        game.wordHolder = Triggered(word, LetterStartManager.SlideIn, new Motion().X((0, 260), (0.6f, 0, Ease.OutBack)).Alpha((0, 0), (0.2f, 1)));
        game.letterHolders = Container.Fill(4, (counter, i) => Tile(counter, i, game));
        // The deal pairs holders with shuffled colours and stops at the shorter list, so fewer
        // than four colours would leave holders hidden.
        game.letterColors = [.. ((Color[])[Palette.Red, Palette.Blue, Palette.Green, Palette.Violet, Palette.Ink]).Select(color => color.LegibleOn(Palette.Cream))];

    }

    static Node Tile(Node counter, int index, LetterStartManager game)
    {
        // Subtracting 1.5 centres the four tiles, at -90, -30, 30 and 90.
        var holder = counter.Child("Tile").At((index - 1.5f) * TilePitch, CounterHeight).Hidden();
        // The manager dims this card as the holder's Children[0], while the motions below fade the
        // holder, so the two alphas don't overwrite each other.
        var card = Choice(holder, size: 52);
        card.OnPress(() => game.OnLetterSelect(card)).Text("", 40).Sized(44, 54);
        // The lags run 0, 0.06, 0.12 and 0.18 s, so the last tile lands at 0.53 s.
        float lag = index * 0.06f;
        Triggered(holder, LetterStartManager.FlyIn, new Motion().Y((0, -70), (0.35f + lag, 0, Ease.OutBack)).Alpha((0, 0), (0.2f + lag, 1)));
        Triggered(holder, LetterStartManager.FlyOut, new Motion().Y((0.35f + lag, -70, Ease.InBack)).Alpha((0.35f + lag, 0, Ease.In)));
        return holder;
    }

    static Animator Triggered(Node node, string trigger, Motion motion) => node.Animator().Add(trigger, motion).WhenTriggered(trigger, trigger);
}
