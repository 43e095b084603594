namespace Kuvo.Games;

/// <summary>Six letters or numbers above a bucket; Kuvo says one and the child drags it in.</summary>
public sealed class Alphabet3Manager : BaseSessionedGameManager
{
    public const string ConsonantsLabel = "AlphabetConsonantsGame", ShakeState = "bucketShake";
    public const float GuideTime = 2.3f;
    const int IndianRounds = 6, NumberCount = 21;
    const float Pitch = 53, RoundEndDelay = 3, CheerTime = 1.5f, EndGameDelay = 0.8f;

    static readonly float[] guideStarts = [2.3f, 5.5f];

    public List<Items> letterObjects = [];
    public List<Node> guideHand = [];
    public Bucket Kibu = null!;
    public bool isAlphabetGame, consonants;

    /// <summary>The entries that can be asked, each with its clip; taken at set-up.</summary>
    public IReadOnlyList<GeneralSetObject> alphabet = [];

    LetterDraw draw = null!;

    public string nextLetter { get; private set; } = "";

    /// <summary>Whether a letter may be picked up: one at a time, and none once the right one is in the bucket.</summary>
    public bool CanGrab => canPlay && letterObjects.TrueForAll(letter => letter.IsAtRest);

    public static string LabelFor(bool letters, bool consonants) => consonants ? ConsonantsLabel : letters ? Alphabet2Manager.LettersLabel : Alphabet2Manager.NumbersLabel;

    /// <summary>The right letter has landed.</summary>
    public void CorrectLetterTag()
    {
        canPlay = false;
        letterObjects.ForEach(letter => letter.Shrink());
        sm.PlaySpeech(correctSound);
        Kibu.Node.Animator().Play(ShakeState);
        pbm.UpdateProgressBar(sessionCounter);
        isProgressBarDisabled = true;
        DoEventWithDelay(CheckCheeringClip, RoundEndDelay);
    }

    /// <summary>A wrong letter has touched the bucket.</summary>
    public void WrongLetterTag()
    {
        OnIncorrectAnswer();
        incorrectAnswerList.Add(nextLetter);
    }

    protected override string[] GetAssetLabels() => [LabelFor(isAlphabetGame, consonants), DifficultyLabel];

    protected override void Setup()
    {
        alphabet = Deck();
        gameStartClip = Content.Clip(isAlphabetGame ? "14.4.intro" : "3.intro");
        callToAction = Content.Clip(isAlphabetGame ? "14.2.calltoact" : "3.calltoact");
        if (LocaleHelper.IsIndian(gm.appSettings))
        {
            Log.Info("Hindi");
            SESSION_COUNT = IndianRounds;
        }
        else if (!isAlphabetGame)
        {
            alphabet = [.. alphabet.Take(NumberCount)];
        }

        if (isDevMode)
            SESSION_COUNT = alphabet.Count;
        foreach (var (hand, start) in guideHand.Zip(guideStarts))
        {
            DoEventWithDelay(hand.Show, start);
            DoEventWithDelay(hand.Hide, start + GuideTime);
        }

        draw = new LetterDraw(alphabet);
        base.Setup();
    }

    protected override void StartGame()
    {
        base.StartGame();
        Deal();
    }

    protected override void EndSession()
    {
        base.EndSession();
        if (sessionCounter < SESSION_COUNT)
            Deal();
    }

    protected override void EndGame() => DoEventWithDelay(() =>
    {
        DeactivateObject(gameContainer);
        base.EndGame();
    }, EndGameDelay);

    /// <summary>The letters or numbers to ask for; India learns vowels and consonants apart.</summary>
    IReadOnlyList<GeneralSetObject> Deck()
    {
        if (!isAlphabetGame)
            return Content.Sets("numbers", GameScript.Numbers);
        if (LocaleHelper.IsIndian(gm.appSettings))
            return Content.Sets(consonants ? "consonants" : "vowels", GameScript.Alphabet);
        return [.. Content.Sets("vowels", GameScript.Alphabet), .. Content.Sets("consonants", GameScript.Alphabet)];
    }

    void CheckCheeringClip()
    {
        if (sessionCounter != SESSION_COUNT / 2)
        {
            EndSession();
            return;
        }

        Cheer();
        DoEventWithDelay(EndSession, CheerTime);
    }

    void Deal()
    {
        Kibu.Empty();
        var deal = isDevMode ? draw.InOrder(sessionCounter, letterObjects.Count) : draw.Next(letterObjects.Count);
        letterObjects.ForEach(letter => letter.PutAway());

        // English has only five vowels, so a row may be short.
        foreach (var (i, entry) in deal.Entries.Index())
            letterObjects[i].Lay(entry.Text, deal.Colors[i], (i - ((deal.Entries.Count - 1) / 2f)) * Pitch);
        nextLetter = deal.Asked.Text;
        replayAudioButton.currentClip = sessionStartClip = deal.Asked.Audio;
    }
}
