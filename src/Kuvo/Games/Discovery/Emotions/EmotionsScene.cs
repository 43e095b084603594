namespace Kuvo.Games;

/// <summary>Six calm faces in the living room, in two rows beside Kuvo; each one waits to show its feeling.</summary>
sealed class EmotionsScene : GameScene<EmotionsManager>
{
    const float FaceSize = 60, Spacing = 10;

    protected override void Build(EmotionsManager game)
    {
        Backdrop("living-room");
        var grid = Container.Column(spacing: Spacing, lanes: 3).At(BesideKuvo + 4, -4);
        game.faces = [.. Enum.GetValues<EmotionFace.Emotion>().Select(emotion => EmotionFaces.Add(grid, emotion, FaceSize, feelingShown: false))];
        foreach (var face in game.faces)
            face.clipName = EmotionFaces.Name(face.emotion);

        // A round ends only when every face has been tapped, and the faces stay tapped: one round.
        (game.SESSION_COUNT, game.isProgressBarDisabled, game.isRoundCounterDisabled) = (1, true, true);
        game.isTimerDisabled = true;
    }
}
