namespace Kuvo.Harness;

/// <summary>Taps the face that fits the story, or one that does not.</summary>
sealed class EmotionSituationsPlayer : Player<EmotionsSituationManager>
{
    public override bool CanMove => Game.canPlay && !EmotionFace.isInputLocked && Game.gameContainer!.IsPresent();

    public override void MoveRight() => Tap(fits: true);

    public override void MoveWrong() => Tap(fits: false);

    void Tap(bool fits) => App.Tap(Array.Find(Game.faces, face => face.Node.IsActive && Game.GeSelectedEmotionSituationResponse(face.emotion).isCorrect == fits)!.Node);
}
