namespace Kuvo.Games;

/// <summary>Kuvo tells a little story, a few faces appear, and the child taps the one that shows how the story would make him feel.</summary>
public sealed class EmotionsSituationManager : BaseSessionedGameManager
{
    public const string IntroKey = "situations.intro", CallToActionKey = "situations.calltoact";
    public const int ROUND_COUNT = 6;
    const int RoundStartDelay = 1;

    public EmotionFace[] faces = [];

    /// <summary>Each feeling's replies, at most one entry per feeling.</summary>
    public EmotionAudioData[] emotionAudioData = [];

    /// <summary>The stories that are played, at least <see cref="ROUND_COUNT"/>; <see cref="demoData"/> are not played.</summary>
    public EmotionSituation[] data = [], demoData = [];

    public readonly Dictionary<EmotionFace.Emotion, EmotionAudioData> emotionToAudioData = [];
    public List<EmotionSituation> remainingSituations = [];
    public EmotionSituation? currentSituation;
    public string? currentEmotionName;

    /// <summary>The response that the story gives to a feeling; a feeling that it does not offer does not fit.</summary>
    public EmotionSituationResponse GeSelectedEmotionSituationResponse(EmotionFace.Emotion emotion) =>
        Array.Find(currentSituation!.responses, response => response.emotion == emotion) ?? new EmotionSituationResponse(EmotionFace.Emotion.ANGER, false);

    protected override string[] GetAssetLabels() => [];

    protected override void Setup()
    {
        (gameStartClip, callToAction) = (Content.Clip(IntroKey), Content.Clip(CallToActionKey));
        data = [.. data.Select(situation => situation with { audioClip = Content.Clip(situation.key) })];
        emotionAudioData = [.. emotionAudioData.Select(replies => replies with { correctClip = Content.Clip(replies.correctKey), incorrectClip = Content.Clip(replies.incorrectKey) })];
        foreach (var replies in emotionAudioData)
            emotionToAudioData.Add(replies.emotion, replies);

        // No story is told twice, so there are no more rounds than stories, whatever the developer panel asks.
        LimitRounds(data.Length);
        base.Setup();
    }

    protected override void StartGame()
    {
        SESSION_START_DELAY = RoundStartDelay;
        foreach (var face in faces)
        {
            face.Init(sm);
            face.onClickEvent.Add(OnFaceClick);
        }

        remainingSituations = [.. data];
        SetSessionCount(ROUND_COUNT);
        EmotionFace.isInputLocked = true;
        base.StartGame();
        DeactivateObject(gameContainer);
    }

    protected override void StartNewSession()
    {
        DeactivateObject(gameContainer);
        var situation = currentSituation = remainingSituations[Rng.Range(0, remainingSituations.Count)];
        remainingSituations.Remove(situation);
        foreach (var face in faces)
            face.Node.Parent!.SetShown(Array.Exists(situation.responses, response => response.emotion == face.emotion));
        sessionStartClip = situation.audioClip;
        if (!string.IsNullOrEmpty(situation.correctEmotionName))
            currentEmotionName = situation.correctEmotionName;
        base.StartNewSession();
        DoEventWithDelay(OpenFaces, sm.GetSpeechPlayTime(sessionStartClip));
    }

    protected override void OnDestroy()
    {
        foreach (var face in faces)
            face.onClickEvent.Remove(OnFaceClick);
        base.OnDestroy();
    }

    void OpenFaces()
    {
        EmotionFace.isInputLocked = false;
        ActivateObject(gm.soundReplayButton);
        ActivateObject(gameContainer);
    }

    void OnFaceClick(EmotionFace face)
    {
        if (!EmotionFace.isInputLocked)
            Run(CheckAnswer(face));
    }

    IEnumerable<Wait> CheckAnswer(EmotionFace face)
    {
        DeactivateObject(gm.soundReplayButton);
        EmotionFace.isInputLocked = true;
        var response = GeSelectedEmotionSituationResponse(face.emotion);
        var replies = emotionToAudioData[response.emotion];
        if (response.isCorrect)
        {
            PlayAudioClipWithKuvo(replies.correctClip);
            face.DoEmotionFadeOutTwice();
            yield return sm.GetSpeechPlayTime(replies.correctClip);
            EndSession();
            yield break;
        }

        if (currentEmotionName is not null)
            incorrectAnswerList.Add(currentEmotionName);
        OnIncorrectAnswer();
        PlayAudioClipWithKuvo(replies.incorrectClip);
        face.DoEmotionFadeOut();
        yield return sm.GetSpeechPlayTime(replies.incorrectClip);
        EmotionFace.isInputLocked = false;
        ActivateObject(gm.soundReplayButton);
    }

    /// <summary>A face offered with a story, and whether it fits.</summary>
    public sealed record EmotionSituationResponse(EmotionFace.Emotion emotion, bool isCorrect);

    /// <summary>A story, with the key of its clip, the name of its feeling for the parents' statistics, and the faces it offers.</summary>
    public sealed record EmotionSituation(string key, string correctEmotionName, EmotionSituationResponse[] responses, AudioClip? audioClip = null);

    /// <summary>What Kuvo says when a feeling is chosen: one reply for when it fits, one for when it does not.</summary>
    public sealed record EmotionAudioData(EmotionFace.Emotion emotion, string correctKey, string incorrectKey, AudioClip? correctClip = null, AudioClip? incorrectClip = null);
}
