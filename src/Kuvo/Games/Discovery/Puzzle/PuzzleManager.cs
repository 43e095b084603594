using SkiaSharp;

namespace Kuvo.Games;

/// <summary>
/// A picture cut into four or nine square tiles, each turned away from upright; the child turns them back a quarter turn a tap
/// until the picture is whole, hears and reads its name, and the next picture slides in on another set of tiles.
/// </summary>
public sealed class PuzzleManager : BaseSessionedGameManager
{
    public const string Label = "PuzzleGame", ScriptName = "puzzle", PicturesList = "pictures";
    public const string CompletedBool = "isCompleted", SlideBool = "isSecondRound";
    const float NameDelay = 1, HideNameDelay = 1, SlideDelay = 0.3f, NameShare = 0.75f;

    /// <summary>1: four tiles; any other value: nine.</summary>
    public int gameDifficulty = 1;

    /// <summary>The tiles of the first round and of the later rounds, each in picture order; the later two take turns.</summary>
    public List<Node> imageRound1 = [], imageRound2 = [], imageRound3 = [];

    /// <summary>The holders that bring a new set of tiles in, with the bool <see cref="SlideBool"/>.</summary>
    public Node round2ImageContainer = null!, round3ImageContainer = null!;

    /// <summary>The least wait, in seconds, before the tiles are turned.</summary>
    public int timeBeforeRotation = 2;

    public Node? objectNameContainer;
    public Label objectName = null!;
    public SpriteRenderer? objectNameImageContainer;
    public FontFamily? IndianEngFont;
    public List<PuzzleSet> puzzleSets = [];

    public int numberOfTiles = 9;
    public bool clickCheck;

    /// <summary>The turning of the round's tiles, which a round ended early must not finish.</summary>
    Job? rotation;

    int maxNumbers, correctSet;
    bool isRandomRotaion;
    readonly List<int> finishedList = [];
    List<Node> currentRoundImage = [];
    Node currentRoundImageContainer = null!;

    /// <summary>The pictures in the order of this game's rounds.</summary>
    public IReadOnlyList<int> Order => finishedList;

    /// <summary>The tiles in play.</summary>
    public IReadOnlyList<Node> CurrentTiles => currentRoundImage;

    /// <summary>The picture of the round.</summary>
    public PuzzleSet CurrentSet => puzzleSets[correctSet];

    public bool GetIsRandomRotaion() => isRandomRotaion;

    /// <summary>Ends the round when the tiles in play are all upright.</summary>
    public void CheckToEndRound()
    {
        if (!currentRoundImage.Take(numberOfTiles).All(tile => tile.Get<TouchTileRotate>().IsUpright))
            return;
        EndSession();
        RoundCompleted();
    }

    /// <summary>The scale that fits a name image into the given share of its canvas: its own size while the width allows.</summary>
    public static Vector2 GetScaleOfImageAndCanvas(Vector2 canvas, Vector2 image, float sizeFactor)
    {
        float byWidth = canvas.X * sizeFactor / image.X;
        if (byWidth >= 1)
            return Vector2.One;
        float scale = Math.Min(byWidth, canvas.Y * sizeFactor / image.Y);
        return new Vector2(scale, scale);
    }

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        // The dimmer between rounds stays as light as in every game, the Indian edition's too: an opaque one would hide the whole picture and its name.
        numberOfTiles = gameDifficulty == 1 ? 4 : 9;
        puzzleSets = [.. Content.Sets(PicturesList).Select(entry => PuzzleSet.Cut(entry, numberOfTiles))];
        (gameStartClip, callToAction) = (Content.Clip("puzzle.intro"), Content.Clip("puzzle.calltoact"));
        maxNumbers = puzzleSets.Count;
        LimitRounds(maxNumbers);
        if (isDevMode)
            SetSessionCount(maxNumbers);
        if (isDevMode)
            SetDevMode();
        else
            GenerateRandomList();
        (currentRoundImage, currentRoundImageContainer) = (imageRound1, round2ImageContainer);
        ChangePuzzleImage(imageRound1);
        base.Setup();
    }

    protected override void StartNewSession()
    {
        if (sessionCounter >= SESSION_COUNT)
            return;
        correctSet = finishedList[sessionCounter];
        rotation = Run(WaitAndRandomlyRotateTiles(sessionCounter == 0));
        base.StartNewSession();
    }

    protected override void EndSession()
    {
        if (!isRoundOpen)
            return;
        base.EndSession();
        rotation?.Stop();
        (clickCheck, isRandomRotaion) = (false, false);
        if (!isGameEnding && sessionCounter < SESSION_COUNT)
            Run(MoveToNextRound());
    }

    void SetDevMode() => finishedList.AddRange(Enumerable.Range(0, maxNumbers));

    void GenerateRandomList()
    {
        var uniqueNumbers = Enumerable.Range(0, maxNumbers).ToList();
        while (uniqueNumbers.Count > 0)
            finishedList.Add(Rng.Take(uniqueNumbers));
    }

    void ChangePuzzleImage(List<Node> tiles)
    {
        var set = puzzleSets[finishedList[Math.Min(sessionCounter, finishedList.Count - 1)]];

        // The tiles are parts of one picture, drawn once for all of them to be compared with themselves turned.
        using var drawn = TouchTileRotate.DrawnForComparing(set.puzzleSprites[0].sprite, set.puzzleSprites[0].part);
        foreach (var (i, tile) in tiles.Index())
        {
            var renderer = tile.All<SpriteRenderer>().First();
            (renderer.Sprite, renderer.Part) = (set.puzzleSprites[i].sprite, set.puzzleSprites[i].part);
            tile.Get<TouchTileRotate>().SetUpright();
            tile.Get<TouchTileRotate>().Learn(drawn, set.puzzleSprites[i].part);
        }
    }

    IEnumerable<Wait> WaitAndRandomlyRotateTiles(bool isFirstRound)
    {
        isRandomRotaion = true;
        yield return isFirstRound ? timeBeforeRotation : Math.Max(sm.GetSpeechPlayTime(sessionEndClip), timeBeforeRotation);
        clickCheck = true;
        for (int i = 0; i < currentRoundImage.Count; i++)
            RandomlyRotateTile(i);
        isRandomRotaion = false;
        sessionEndClip = CurrentSet.puzzleName;
    }

    // A turn at which the tile looks wrong, so that every tile that can look wrong wants a tap; one that looks alike at every turn stays.
    void RandomlyRotateTile(int tile)
    {
        var turning = currentRoundImage[tile].Get<TouchTileRotate>();
        if (turning.WrongTurns is { Length: > 0 } wrong)
            turning.Turn(wrong[Rng.Range(0, wrong.Length)]);
    }

    void RoundCompleted()
    {
        clickCheck = false;
        Run(DelayObjectSound());
        foreach (var tile in currentRoundImage)
        {
            var animator = tile.Animator();
            animator.Enabled = true;
            animator.SetBool(CompletedBool, true);
        }
    }

    IEnumerable<Wait> DelayObjectSound()
    {
        yield return NameDelay;
        if (objectNameContainer is null)
            yield break;
        var set = CurrentSet;
        if (set.puzzleString != "")
        {
            ActivateObject(objectNameContainer);
            objectName.Node.Show();
            objectNameImageContainer?.Node.Hide();
            objectName.Text = set.puzzleString;
        }
        else if (set.puzzleStingImage is not null && objectNameImageContainer is not null)
        {
            ActivateObject(objectNameContainer);
            objectName.Node.Hide();
            var image = objectNameImageContainer.Node;
            (objectNameImageContainer.Sprite, image.Size) = (set.puzzleStingImage, set.puzzleStingImage.Size);
            image.Scale = GetScaleOfImageAndCanvas(image.Parent!.Parent!.Size, image.Size, NameShare);
            image.Show();
        }

        if (LocaleHelper.GetCurrentAppLocaleLanguage(gm.appSettings) == AppLocaleLanguage.IndianEnglish)
        {
            objectName.Font = IndianEngFont ?? objectName.Font;
            objectName.Text = objectName.Text.ToUpperInvariant();
        }
    }

    IEnumerable<Wait> MoveToNextRound()
    {
        yield return Math.Max(sm.GetSpeechPlayTime(sessionEndClip), timeBeforeRotation);
        if (objectNameContainer is { } name)
        {
            // The name goes before the next picture comes, or a child reads it as the name of the new one.
            yield return HideNameDelay;
            DisableNameContainer();
            yield return Wait.Until(() => !name.IsActive);
        }

        yield return Wait.For(PrepareForTheNextRound());
    }

    void DisableNameContainer() => DeactivateObject(objectNameContainer);

    IEnumerable<Wait> PrepareForTheNextRound()
    {
        var previous = currentRoundImage;
        currentRoundImage = previous == imageRound2 ? imageRound3 : imageRound2;
        currentRoundImage.ForEach(tile => tile.Show());
        yield return SlideDelay;
        var container = currentRoundImageContainer;
        var slide = container.Animator();
        slide.Reset();
        slide.Enabled = true;
        slide.SetBool(SlideBool, true);
        // The tiles that come in lie over those that leave.
        container.Order = (round2ImageContainer.Order ?? 0) + (round3ImageContainer.Order ?? 0) + 1;
        currentRoundImageContainer = container == round2ImageContainer ? round3ImageContainer : round2ImageContainer;
        ChangePuzzleImage(currentRoundImage);
        yield return currentRoundImage[0].Animator().StateLength;
        foreach (var tile in previous)
        {
            tile.Hide();
            tile.Animator().Reset();
        }
    }

    /// <summary>A picture: its pieces in tile order, its spoken name, and its name as text or, when that is empty, as an image.</summary>
    public sealed record PuzzleSet(string puzzleNameString, IReadOnlyList<PuzzlePiece> puzzleSprites, AudioClip? puzzleName, string puzzleString, Sprite? puzzleStingImage = null)
    {
        /// <summary>Cuts a picture of a script's list into so many square pieces, row by row from the top left.</summary>
        public static PuzzleSet Cut(GeneralSetObject entry, int tiles)
        {
            int side = (int)Math.Round(Math.Sqrt(tiles));
            float share = 1f / side;
            var pieces = Enumerable.Range(0, tiles).Select(i => (Column: i % side, Row: i / side))
                .Select(at => new PuzzlePiece(entry.Sprite, new SKRect(at.Column * share, at.Row * share, (at.Column + 1) * share, (at.Row + 1) * share)));
            return new PuzzleSet(entry.Key, [.. pieces], entry.Audio, entry.Text);
        }
    }

    /// <summary>One tile's share of a picture, in fractions from its top left.</summary>
    public sealed record PuzzlePiece(Sprite? sprite, SKRect part);
}
