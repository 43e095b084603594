/*
 * Holds the players of four letter games, each of which works out its answer from the running
 * game's state and turns it into one tap or drag. The exploration player goes by label colour, the
 * bucket player by the clip that was asked, the first-letter player by the start of a word and the
 * reading player by the picture. Where a game knows mistakes, the wrong move uses the same test
 * turned round.
 */
namespace Kuvo.Harness;

/// <summary>Taps the first letter that is still grey.</summary>
sealed class LetterExplorationPlayer : Player<AlphabetManager>
{
    public override bool CanMove => Game.TakesTaps;

    public override void MoveRight() => App.Tap(Game.letterContainer.All<Label>().First(label => label.Color == AlphabetManager.defaultColor).Node.Parent!);
}

/// <summary>Goes by ear: it drags the card whose clip Kuvo asked with to the bucket's mouth.</summary>
sealed class LetterBucketPlayer : Player<Alphabet3Manager>
{
    public override bool CanMove => Game.CanGrab;

    /// <summary>
    /// Single throws if two entries share the clip, so an ambiguous question stops the run.
    /// </summary>
    string Heard => Game.alphabet.Single(entry => entry.Audio == Game.sessionStartClip).Text;

    public override void MoveRight() => Drop(Game.letterObjects.First(letter => letter.label.Text == Heard));

    public override void MoveWrong() => Drop(Game.letterObjects.First(letter => letter.label.Text != Heard));

    /// <summary>
    /// The drop point lies 40 units above the node's own position.
    /// </summary>
    void Drop(Items letter) => App.Drag(letter.Node.WorldPosition, Game.Kibu.Node.WorldPosition + new Vector2(0, 40));
}

sealed class FirstLetterPlayer : Player<LetterStartManager>
{
    public override void MoveRight() => App.Tap(Tile(right: true));

    public override void MoveWrong() => App.Tap(Tile(right: false));

    public override void Tour(Action<string> shoot)
    {
        base.Tour(shoot);
        App.Wait(4);
        shoot("3-word");
    }

    /// <summary>
    /// An ordinal comparison, so a label "B" fits "Ball" but not "ball".
    /// </summary>
    Node Tile(bool right) => Game.letterHolders.First(tile => Game.correctSet.word.StartsWith(LetterStartManager.LabelOf(tile).Text, StringComparison.Ordinal) == right).Children[0];
}

/// <summary>Reads: it taps the plate that bears the picture's word.</summary>
sealed class ReadingPlayer : Player<ReadingManager>
{
    public override bool CanMove => Game.TakesTaps;

    string Pictured => Game.wordSets.Single(set => set.wordSprite == Game.wordHolder[ReadingManager.Picture].Get<SpriteRenderer>().Sprite).correctWord;

    public override void MoveRight() => App.Tap(Game.objectHolders.All<Label>().Single(label => label.Text == Pictured).Node.Parent!);

    /// <summary>
    /// Single needs exactly one label with another word, so this works with two plates only.
    /// </summary>
    public override void MoveWrong() => App.Tap(Game.objectHolders.All<Label>().Single(label => label.Text != Pictured).Node.Parent!);
}
