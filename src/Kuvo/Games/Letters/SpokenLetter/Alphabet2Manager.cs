/*
 * Runs rounds in which one of several tiles matches a spoken letter or number. Setup chooses the
 * entries and clips, then deals the first round; Deal fills the tiles and stores the asked text in
 * nextLetter. A tap reaches LetterTag, which compares the tile's text with nextLetter and passes
 * the result to Accept or Reject. The lists letters and letterClickAnimators are parallel: one
 * index must mean the same tile in both.
 */
namespace Kuvo.Games;

/// <summary>Four letters or numbers in four colours; Kuvo says one and the child taps it.</summary>
public sealed class Alphabet2Manager : ChoiceGameManager
{
    public const string LettersLabel = "AlphabetVowelsGame", NumbersLabel = "NumbersGame", SpawnState = "letter_spawner";
    const int IndianRounds = 6, HighestNumber = 10;

    public List<Label> letters = [];
    public List<Node> letterClickAnimators = [];
    public bool isAlphabetGame;

    /// <summary>The letters, or the numbers from zero on, each with its clip.</summary>
    public IReadOnlyList<GeneralSetObject> alphabet = [];

    LetterDraw draw = null!;

    public string nextLetter { get; private set; } = "";

    protected override float GenerateDelay => SpawnDelay + 1;

    float SpawnDelay => sessionCounter == CheerRound ? 1.5f : 1;

    public void LetterTag(int lettertype)
    {
        if (!canPlay)
            return;
        var tile = letterClickAnimators[lettertype];
        if (letters[lettertype].Text != nextLetter)
        {
            Reject(tile, nextLetter);
            return;
        }

        // Lifts the right tile to the foreground layer; Deal sets the layer of each tile back to
        // null, so the lift lasts no longer than the round.
        tile.Layer = FG_LAYER_NAME;
        Accept(tile, () => gameContainer!.Animator().Play(SpawnState), SpawnDelay);
    }

    protected override string[] GetAssetLabels() => isAlphabetGame ? [LettersLabel] : [NumbersLabel, DifficultyLabel];

    /// <summary>
    /// Needs isAlphabetGame and the tile lists to be set beforehand. For numbers, the first entry
    /// is skipped and at most the next ten are kept.
    /// </summary>
    protected override void Setup()
    {
        var language = gm.appSettings.currentLanguageSettings;
        bool isIndian = gm.appSettings.appLocale is AppLocale.Hindi or AppLocale.IndianEnglish;

        // The Indian editions ask only for vowels; the others for every letter.
        alphabet = !isAlphabetGame ? [.. Content.Sets("numbers", GameScript.Numbers).Skip(1).Take(HighestNumber)]
            : isIndian ? Content.Sets("vowels", GameScript.Alphabet)
            : [.. Content.Sets("vowels", GameScript.Alphabet), .. Content.Sets("consonants", GameScript.Alphabet)];
        gameStartClip = Content.Clip(isAlphabetGame ? "14.3.intro" : "2.intro");
        callToAction = Content.Clip(isAlphabetGame ? "14.calltoact" : "2.calltoact");
        // One round per entry, matching the in-order draw that Deal uses in this mode.
        if (isDevMode)
            SESSION_COUNT = alphabet.Count;
        base.Setup();
        // Depends on the locale alone, so the numbers game gets six rounds here as well.
        if (isIndian)
            SetSessionCount(IndianRounds);
        letters.ForEach(label => label.Font = language.font);
        draw = new LetterDraw(alphabet);
        Deal();
    }

    protected override void Deal()
    {
        var deal = isDevMode ? draw.InOrder(sessionCounter, letters.Count) : draw.Next(letters.Count);
        foreach (var (i, label) in letters.Index())
            (label.Text, label.Color, letterClickAnimators[i].Layer) = (deal.Entries[i].Text, deal.Colors[i], null);
        nextLetter = deal.Asked.Text;
        Ask(deal.Asked.Audio);
    }

    protected override void BeforeEndGame() => DeactivateObject(gameContainer);
}
