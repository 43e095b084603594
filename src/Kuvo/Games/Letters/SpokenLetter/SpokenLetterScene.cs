/*
 * Lays out the cards of the spoken letter game and gives them to Alphabet2Manager, with a flag for
 * letters or numbers.
 */
namespace Kuvo.Games;

/// <summary>Four cards beside Kuvo: letters in an orchard, numbers by a pond.</summary>
sealed class SpokenLetterScene(bool letters) : GameScene<Alphabet2Manager>
{
    protected override void Build(Alphabet2Manager game)
    {
        Backdrop(letters ? "orchard" : "pond");
        Container.At(BesideKuvo, -4).Animated(Alphabet2Manager.SpawnState, Motions.SwapOut(backAt: 1.05f));
        game.letterClickAnimators = Container.Column(spacing: 13, lanes: 2).Fill(4, (grid, i) => Choice(grid, size: 68).OnPress(() => game.LetterTag(i)));
        // Derived from the cards in order, because LetterTag uses one index for both lists.
        game.letters = [.. game.letterClickAnimators.Select(card => card.Text("", 54).Sized(58, 70).Get<Label>())];

        game.isAlphabetGame = letters;
    }
}
