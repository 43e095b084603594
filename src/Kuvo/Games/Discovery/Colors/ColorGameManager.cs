namespace Kuvo.Games;

/// <summary>
/// Things of many colours; Kuvo names a colour and the child taps what has it. Level 2 shows four things of four colours;
/// level 3 shows things of a five-colour palette, and every thing of the named colour, one to three of them, must be found.
/// </summary>
public sealed class ColorGameManager : ChoiceGameManager
{
    public const string Label = "ColorsGame", SwapState = "new_colors";
    const float SwapDelay = 1.5f, FirstGenerateDelay = 2, GenerateDelayLater = 2.2f;
    const int PictureChoices = 4, MostAsked = 3;

    /// <summary>The colour names in their fixed order, which also orders the picture groups and the clips.</summary>
    public static readonly string[] ColorOrder = ["black", "gray", "orange", "pink", "white", "purple", "blue", "green", "red", "yellow"];

    /// <summary>The palettes of level 3, as indices of <see cref="ColorOrder"/>.</summary>
    static readonly int[][] Palettes = [[0, 1, 2, 3, 5], [6, 7, 8, 9, 0], [4, 5, 6, 7, 8], [2, 3, 4, 5, 6], [0, 1, 2, 3, 4]];

    /// <summary>2 for four things of different colours, 3 for a palette with repeated colours.</summary>
    public int gameDifficulty = 2;

    /// <summary>The cards to tap; each shows its picture in the renderer of the same index.</summary>
    public List<Node> colorHolder = [];
    public List<SpriteRenderer> pictures = [];
    public Node colorContainer = null!;

    /// <summary>The script keys of the questions, one per colour of <see cref="ColorOrder"/>.</summary>
    public List<string> clipsNames = [];
    public List<AudioClip?> clips = [];

    /// <summary>The colour names for the parents' statistics, in the order of <see cref="ColorOrder"/>.</summary>
    public string[] ColorNameList = [];

    public Sprite?[] blackObjects = [], grayObjects = [], orangeObjects = [], pinkObjects = [], whiteObjects = [];
    public Sprite?[] purpleObjects = [], blueObjects = [], greenObjects = [], redObjects = [], yellowObjects = [];

    int maxColors = ColorOrder.Length;
    Sprite?[][] colorsArray = [];
    string[] colorNames = ColorOrder;
    List<int> finishedList = [];
    string previousAudioString = "", correctAnswerString = "";

    /// <summary>The colour asked in this round.</summary>
    public string nextColor { get; private set; } = "";

    /// <summary>Level 3: the things of the asked colour not yet found.</summary>
    public int numberOFCorrectAnswers { get; private set; }

    /// <summary>The colour that each card shows, as an index into the colours in play.</summary>
    public int[] holderColors { get; private set; } = [];

    /// <summary>The name of the colour that card <paramref name="holder"/> shows.</summary>
    public string ColorOf(int holder) => colorNames[holderColors[holder]];

    protected override float GenerateDelay => sessionCounter <= 1 ? FirstGenerateDelay : GenerateDelayLater;

    public void ColorTag(int lettertype)
    {
        if (!canPlay)
            return;
        var holder = colorHolder[lettertype];
        holder.Layer = FG_LAYER_NAME;
        if (ColorOf(lettertype) != nextColor)
        {
            Reject(holder, correctAnswerString);
            return;
        }

        holder.Get<Button>().Interactable = false;
        if (gameDifficulty == 3 && --numberOFCorrectAnswers > 0)
            OnCorrectAnswer(holder);
        else
            Accept(holder, () => colorContainer.Animator().Play(SwapState), SwapDelay);
    }

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        clips = [.. clipsNames.Select(name => Content.Clip(name))];
        (gameStartClip, callToAction) = (Content.Clip(gameDifficulty == 3 ? "41.1.intro" : "41.one.intro"), Content.Clip("41.calltoact"));
        base.Setup();
    }

    protected override void StartGame()
    {
        base.StartGame();
        colorsArray = [blackObjects, grayObjects, orangeObjects, pinkObjects, whiteObjects, purpleObjects, blueObjects, greenObjects, redObjects, yellowObjects];
        holderColors = new int[colorHolder.Count];
        if (gameDifficulty == 3)
        {
            maxColors = Palettes[0].Length;
            GenerateRandomList();
            GenerateRandomColorsLevel3();
        }
        else
        {
            GenerateRandomList();
            GenerateRandomColors();
        }
    }

    /// <summary>The next board comes before the next colour order, so that the first two rounds show the same colours.</summary>
    protected override void Deal()
    {
        if (gameDifficulty == 3)
            GenerateRandomColorsLevel3();
        else
            GenerateRandomColors();
        GenerateRandomList();
    }

    void GenerateRandomList() => finishedList = StaticFuncs.Shuffled(Enumerable.Range(0, maxColors));

    void GenerateRandomColors()
    {
        do
        {
            foreach (var (i, holder) in colorHolder.Index())
                ShowColor(i, finishedList[i]);
            nextColor = colorNames[holderColors[Rng.Range(0, PictureChoices)]];
        }
        while (nextColor == previousAudioString);
        correctAnswerString = NameOf(nextColor);
        previousAudioString = nextColor;
        GetNextClip();
    }

    void GenerateRandomColorsLevel3()
    {
        while (true)
        {
            ChooseColorsArray();
            foreach (var (i, holder) in colorHolder.Index())
            {
                holder.Layer = null;
                ShowColor(i, Rng.Range(0, colorNames.Length));
            }

            nextColor = colorNames[holderColors[Rng.Range(0, PictureChoices)]];
            correctAnswerString = NameOf(nextColor);
            if (nextColor == previousAudioString)
                continue;
            previousAudioString = nextColor;
            numberOFCorrectAnswers = colorHolder.Index().Count(holder => ColorOf(holder.Index) == nextColor);
            if (numberOFCorrectAnswers <= MostAsked)
                break;
        }

        GetNextClip();
        correctAnswerCountForRound = numberOFCorrectAnswers;
    }

    void ChooseColorsArray()
    {
        var palette = Rng.Pick(Palettes);
        colorNames = [.. palette.Select(color => ColorOrder[color])];
        colorsArray = [.. palette.Select(color => GroupOf(ColorOrder[color]))];
    }

    /// <summary>Card <paramref name="holder"/> shows one of the first pictures of the colour in play <paramref name="color"/>, ready for a tap.</summary>
    void ShowColor(int holder, int color)
    {
        var group = colorsArray[color];
        pictures[holder].Sprite = group[Rng.Range(0, Math.Min(PictureChoices, group.Length))];
        colorHolder[holder].Get<Button>().Interactable = true;
        holderColors[holder] = color;
    }

    void GetNextClip()
    {
        Log.Info(nextColor);
        Ask(clips[Array.IndexOf(ColorOrder, nextColor)]);
    }

    string NameOf(string color) => ColorNameList.ElementAtOrDefault(Array.IndexOf(ColorOrder, color)) ?? color;

    Sprite?[] GroupOf(string color) => color switch
    {
        "black" => blackObjects,
        "gray" => grayObjects,
        "orange" => orangeObjects,
        "pink" => pinkObjects,
        "white" => whiteObjects,
        "purple" => purpleObjects,
        "blue" => blueObjects,
        "green" => greenObjects,
        "red" => redObjects,
        _ => yellowObjects,
    };
}
