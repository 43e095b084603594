namespace Kuvo.Harness;

/// <summary>Taps the first face that has not shown its feeling yet.</summary>
sealed class EmotionsPlayer : Player<EmotionsManager>
{
    public override bool CanMove => !EmotionFace.isInputLocked && Game.isRoundOpen && Array.Exists(Game.faces, face => !face.isClicked);

    public override void MoveRight() => App.Tap(Array.Find(Game.faces, face => !face.isClicked)!.Node);

    /// <summary>The calm faces, one feeling fading in, and all six feelings.</summary>
    public override void Tour(Action<string> shoot)
    {
        WaitForTurn();
        shoot("1-calm");
        Answer();
        App.Wait(0.4f);
        shoot("2-fading-in");
        while (Array.Exists(Game.faces, face => !face.isClicked))
            Answer();
        App.Wait(1);
        shoot("3-all-feelings");
    }
}
