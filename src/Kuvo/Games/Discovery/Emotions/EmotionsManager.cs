namespace Kuvo.Games;

/// <summary>Six calm faces; each tapped face shows and names its feeling, and the game ends when every face has spoken.</summary>
public sealed class EmotionsManager : BaseSessionedGameManager
{
    public const string Label = "EmotionsGame", IntroKey = "25.1.intro", CallToActionKey = "25.calltoact";

    /// <summary>The pause after a round start before the faces open, and after the last face before the round ends.</summary>
    const float OpenDelay = 0.5f, EndDelay = 0.5f;

    public EmotionFace[] faces = [];

    protected override string[] GetAssetLabels() => [Label];

    protected override void Setup()
    {
        Log.Info($"EmotionsManager: the introduction was {gameStartClip?.Name}");
        (gameStartClip, callToAction) = (Content.Clip(IntroKey), Content.Clip(CallToActionKey));
        Log.Info($"EmotionsManager: the introduction is {gameStartClip?.Name}");
        foreach (var face in faces)
            face.clip = Content.Clip(face.clipName);
        base.Setup();
        foreach (var face in faces)
        {
            face.Init(sm);
            face.onClickEvent.Add(OnFaceClick);
        }
    }

    protected override void StartNewSession()
    {
        base.StartNewSession();
        DoEventWithDelay(() => EmotionFace.isInputLocked = false, OpenDelay);
    }

    protected override void OnDestroy()
    {
        foreach (var face in faces)
            face.onClickEvent.Remove(OnFaceClick);
        base.OnDestroy();
    }

    void OnFaceClick(EmotionFace face)
    {
        SetReplayAudioButton(face.clip);
        if (Array.TrueForAll(faces, face => face.isClicked))
            DoEventWithDelay(EndSession, EndDelay);
    }
}
