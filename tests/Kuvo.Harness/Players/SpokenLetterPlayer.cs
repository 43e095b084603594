namespace Kuvo.Harness;

/// <summary>Goes by ear: it taps the card whose clip Kuvo asked with.</summary>
sealed class SpokenLetterPlayer : Player<Alphabet2Manager>
{
    string Heard => Game.alphabet.Single(entry => entry.Audio == Game.sessionStartClip).Text;

    public override void MoveRight() => App.Tap(Game.letterClickAnimators[Game.letters.FindIndex(label => label.Text == Heard)]);

    public override void MoveWrong() => App.Tap(Game.letterClickAnimators[Game.letters.FindIndex(label => label.Text != Heard)]);
}
