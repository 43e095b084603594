/*
 * Runs a round of tapping and listening. OnLetterClick shuts out further taps, colours and
 * animates the letter, picks its next word and starts Present, which shows the picture, waits for
 * the speech and calls CheckWin. CheckWin either ends the game or opens play again. One index
 * serves the children of letterContainer, trueColors and letterClips, so the scene has to build
 * its cards in the order of the script's sets.
 */
namespace Kuvo.Games;

/// <summary>One letter of a set: the clip that says it, and words that begin with it.</summary>
public sealed record LetterClips(string letter, AudioClip? letterClip, IReadOnlyList<GeneralSetObject> clips);

/// <summary>Grey letters that a tap brings to colour, each with its name and a pictured word; one round, over when all have been tapped.</summary>
public sealed class AlphabetManager : BaseSessionedGameManager
{
    public const string ContentLabel = "LetterExplorationGame", IsActive = "isActive", ClickAnim = "clickAnim";
    /// <summary>
    /// The scene's motions are numbered from 1 up to this count, so a change here needs a matching
    /// motion there.
    /// </summary>
    public const int ClickAnimations = 3;
    const float LetterPause = 0.3f, PictureLinger = 0.9f, WordlessTime = 2.5f;

    public static readonly Color defaultColor = new(102, 102, 102);
    static readonly string[] letterNames = ["a", "i", "s", "e", "m", "l"];

    /// <summary>The list of the script that holds this scene's letters.</summary>
    public string gameLevel = "";
    public Node letterContainer = null!;
    public Node? objectContainer;
    public SpriteRenderer objectSprite = null!;
    public Label objectWord = null!;

    /// <summary>The variant that speaks only the words.</summary>
    public bool isEst;

    Color[] trueColors = [];
    /// <summary>
    /// A currentLetter of -1 means that none has been tapped yet. clickToClip is the count of
    /// explored letters that brings the cheer, and 0 once it has been given.
    /// </summary>
    int currentLetter = -1, currentLetterNextClipIndex, prevLetterAnimClipIndex, clickToClip;

    public List<LetterClips> letterClips { get; private set; } = [];

    public bool TakesTaps => canPlay && !sm.speechAudioSource.IsPlaying;

    public void OnLetterClick(int index)
    {
        if (!TakesTaps)
            return;
        canPlay = false;
        var letter = letterContainer.Children[index];
        MarkExplored(letter);
        LabelOf(letter).Color = trueColors[index];
        if (index != currentLetter)
            (currentLetter, currentLetterNextClipIndex) = (index, 0);
        Animate(letter);

        var words = letterClips[index].clips;
        // The index moves on before it is used, so a letter with three words gives them in the
        // order 1, 2, 0. With no words it stays 0 and the lookup yields null, which Present
        // accepts.
        currentLetterNextClipIndex = (currentLetterNextClipIndex + 1) % Math.Max(1, words.Count);
        Run(Present(letterClips[index].letterClip, words.ElementAtOrDefault(currentLetterNextClipIndex)));
        // The position in the row picks the logged name, and a seventh letter or a later one logs
        // nothing.
        if (index < letterNames.Length)
            AnalyticsEventLogger.LogButtonPress("letter_" + letterNames[index]);
    }

    protected override string[] GetAssetLabels() => [ContentLabel];

    protected override void Setup()
    {
        var content = LetterWords.Of(Content);
        (gameStartClip, callToAction) = (Content.Clip("14.1.intro"), Content.Clip("14.1.calltoact"));
        letterClips = [.. Content.Script.Sets(gameLevel).Select(set => new LetterClips(set.Text, content.Letter(set.Text).Audio, content.Words(set.Words)))];
        SESSION_COUNT = letterClips.Count;
        base.Setup();
        // Half of the letters, rounded down: with seven, the cheer comes at the third.
        clickToClip = letterClips.Count / 2;
        prevLetterAnimClipIndex = Rng.Range(1, ClickAnimations + 2);
        // The scene's colours have to be saved before the loop below turns the labels grey, or a
        // tap would have no colour to bring back.
        trueColors = [.. letterContainer.Children.Select(letter => LabelOf(letter).Color)];
        objectWord.Font = gm.appSettings.currentLanguageSettings.font;
        foreach (var label in letterContainer.All<Label>())
            (label.Color, label.Font) = (defaultColor, objectWord.Font);
    }

    static Label LabelOf(Node letter) => letter.All<Label>().First();

    void Animate(Node tapped)
    {
        foreach (var letter in letterContainer.Children)
        {
            // Clearing the flag on the other letters lets the previous one shrink back to its idle
            // size.
            letter.Animator().SetBool(IsActive, letter == tapped);
            letter.Order = letter == tapped ? 1 : 0;
        }

        prevLetterAnimClipIndex = StaticFuncs.GetRandomExcept(1, ClickAnimations + 1, prevLetterAnimClipIndex);
        // The number has to be set before the trigger, because the scene's conditions compare it
        // to choose the motion.
        tapped.Animator().SetInteger(ClickAnim, prevLetterAnimClipIndex);
        StaticFuncs.TriggerAnimation(tapped.Animator());
    }

    // Picture, speech and the check for the end are one routine, so that no clip length can leave play locked or end the game twice.
    IEnumerable<Wait> Present(AudioClip? letterClip, GeneralSetObject? word)
    {
        if (word is not null)
        {
            (objectSprite.Sprite, objectWord.Text) = (word.Sprite, word.Text.ToUpperInvariant());
            ActivateObject(objectContainer);
        }

        // Each wait is the value PlaySpeech returns plus a short pause.
        if (!isEst)
            yield return sm.PlaySpeech(letterClip) + LetterPause;
        yield return word is null ? WordlessTime : sm.PlaySpeech(word.Audio) + PictureLinger;
        DeactivateObject(objectContainer);
        // The game may have ended during the waits, and then play must not be opened again.
        if (!isGameEnded)
            CheckWin();
    }

    void CheckWin()
    {
        int tapped = ExploredCount;
        // EndExploration is asked only when all letters are explored; if it answers false, play
        // goes on below.
        if (tapped == letterClips.Count && EndExploration(delay: 0))
        {
            starParticleSystem.ShowStars();
            DeactivateObject(gameContainer);
            return;
        }

        if (tapped == clickToClip)
        {
            // Tapping an explored letter again leaves the count unchanged, so without this reset
            // the cheer would repeat.
            clickToClip = 0;
            Cheer();
        }

        canPlay = true;
    }
}
