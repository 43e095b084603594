using static Kuvo.Games.EmotionFace.Emotion;

namespace Kuvo.Games;

/// <summary>The story corner: after each story, the faces that it offers stand in a row beside Kuvo.</summary>
sealed class EmotionSituationsScene : GameScene<EmotionsSituationManager>
{
    const float FaceSize = 70, Spacing = 16;

    /// <summary>Each story with the feeling it calls for first, then faces that plainly do not fit it.</summary>
    static readonly (string Key, EmotionFace.Emotion[] Faces)[] Stories =
    [
        ("birthday", [JOY, SADNESS, ANGER]),
        ("balloon", [SADNESS, JOY, DISGUST]),
        ("tower", [ANGER, JOY, DISGUST]),
        ("thunder", [FEAR, JOY, DISGUST]),
        ("sandwich", [DISGUST, JOY, SADNESS]),
        ("jack-in-the-box", [SURPRISE, SADNESS, DISGUST]),
    ];

    protected override void Build(EmotionsSituationManager game)
    {
        Backdrop("story-corner");
        var row = Container.Row(spacing: Spacing).At(BesideKuvo + 4, -8);
        var emotions = Enum.GetValues<EmotionFace.Emotion>();
        game.faces = [.. emotions.Select(emotion => EmotionFaces.Add(row, emotion, FaceSize, feelingShown: true, glows: true))];
        game.emotionAudioData = [.. emotions.Select(emotion => new EmotionsSituationManager.EmotionAudioData(
            emotion, $"{EmotionFaces.Name(emotion)}.right", $"{EmotionFaces.Name(emotion)}.wrong"))];
        game.data = [.. Stories.Select(story => new EmotionsSituationManager.EmotionSituation(story.Key, Script.Text($"{EmotionFaces.Name(story.Faces[0])}.name"),
            [.. story.Faces.Select((emotion, i) => new EmotionsSituationManager.EmotionSituationResponse(emotion, isCorrect: i == 0))]))];

        // The progress bar is prepared for the scene's count, before the game sets it.
        game.SESSION_COUNT = EmotionsSituationManager.ROUND_COUNT;
    }
}
