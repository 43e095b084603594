namespace Kuvo.Harness;

/// <summary>Goes by ear: it drags the card whose clip Kuvo asked with to the bucket's mouth.</summary>
sealed class LetterBucketPlayer : Player<Alphabet3Manager>
{
    public override bool CanMove => Game.CanGrab;

    string Heard => Game.alphabet.Single(entry => entry.Audio == Game.sessionStartClip).Text;

    public override void MoveRight() => Drop(Game.letterObjects.First(letter => letter.label.Text == Heard));

    public override void MoveWrong() => Drop(Game.letterObjects.First(letter => letter.label.Text != Heard));

    void Drop(Items letter) => App.Drag(letter.Node.WorldPosition, Game.Kibu.Node.WorldPosition + new Vector2(0, 40));
}
