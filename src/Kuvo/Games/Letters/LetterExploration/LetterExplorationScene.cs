/*
 * Lays out the letter cards and the hidden pop-up, and gives each card the animator that the
 * manager drives. A press passes the card's index to OnLetterClick, which sets the animator's
 * flag, number and trigger. The label colours chosen here are the ones the manager saves at set-up
 * and restores on a tap.
 */
namespace Kuvo.Games;

/// <summary>A row of letters under a rainbow; the tapped one's picture pops up below.</summary>
sealed class LetterExplorationScene(string set) : GameScene<AlphabetManager>
{
    const float RowWidth = 322, Spacing = 6;

    /// <summary>
    /// Letters take these by index, so a set may hold at most seven.
    /// </summary>
    static readonly Color[] colors = [.. ((Color[])[Palette.Red, Palette.Blue, Palette.Green, Palette.Violet, Palette.Orange, Palette.Teal, Palette.Red]).Select(color => color.LegibleOn(Palette.White))];

    protected override void Build(AlphabetManager game)
    {
        Backdrop("rainbow-hills");
        var letters = Script.Sets(game.gameLevel = set);
        // The cards and the gaps between them fill RowWidth exactly: six letters give 328 / 6 - 6,
        // about 48.7 each.
        float width = ((RowWidth + Spacing) / letters.Count) - Spacing;
        game.letterContainer = Container.Row(Spacing).At(0, 38);
        game.letterContainer.Fill(letters.Count, (row, i) => Lively(row.Card(width, 54)).OnPress(() => game.OnLetterClick(i))
            .Text(letters[i].Text, 40, colors[i]).Sized(width - 6, 56));

        var popUp = game.objectContainer = Container.Child("PopUp").At(BesideKuvo, -48).Popping().Hidden();
        popUp.Plate(216, 84, Palette.Cream, radius: 24);
        game.objectSprite = popUp.Picture(null, 75).At(-62, 0).Get<SpriteRenderer>();
        game.objectWord = popUp.Text("", 26).Sized(118, 44).At(41, 0).Get<Label>();
        game.objectWord.Wraps = false;

        game.isProgressBarDisabled = game.isRoundCounterDisabled = true;
    }

    /// <summary>Gives a letter its tap animations, after each of which it stays swollen for as long as it is the current one.</summary>
    static Node Lively(Node card)
    {
        const float Swollen = 1.1f;
        // The turn jumps from -360 to 0 at its last moment, which looks the same and leaves
        // nothing to unwind. The squash needs no closing step, since "current" brings both axes to
        // the swollen size.
        Motion[] taps =
        [
            new Motion().Y((0.2f, 12, Ease.Out), (0.4f, 0, Ease.In), (0.5f, 4, Ease.Out), (0.6f, 0, Ease.In)),
            new Motion().Turn((0, 0), (0.7f, -360), (0.7f, 0)),
            new Motion().ScaleX((0.2f, 1.35f), (0.4f, 0.9f)).ScaleY((0.2f, 0.8f), (0.4f, 1.3f)),
        ];
        var sparkle = card.Child("Sparkle").On(Layer.Effects).Add(Particles.Sparkle());
        var animator = card.Animator().Add("current", new Motion().Scale((0.2f, Swollen))).Add("idle", new Motion().Scale((0.2f, 1)));
        foreach (var (i, tap) in taps.Index())
        {
            // All the motions listen to one trigger, and the condition lets through just the one
            // whose number the manager has set.
            animator.Add($"click{i + 1}", tap.At(0, sparkle.Play).Then("current"))
                .WhenTriggered(Animator.ToggleTrigger, $"click{i + 1}", condition: () => animator.GetInteger(AlphabetManager.ClickAnim) == i + 1);
        }

        // The way back to idle starts from "current", so a tap motion still playing is not cut
        // short by it.
        animator.WhenBool(AlphabetManager.IsActive, false, "idle", from: "current");
        return card;
    }
}
