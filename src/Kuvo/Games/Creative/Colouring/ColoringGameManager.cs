/*
 * Ties the picture, the buckets and the saving together. A tap on the picture comes back from
 * ColorableImage as OnRegionColored or OnWrongAnswer, and OnImageCompleted follows when a fill has
 * run to its end. Both ways of choosing a picture meet in Select. The interaction flag raised here
 * is what SaveManager reads before it asks about leaving.
 */
namespace Kuvo.Games;

/// <summary>Colour by number: free play that celebrates each finished picture and never ends by itself.</summary>
public sealed class ColoringGameManager : BaseSessionedGameManager
{
    const float WrongAnswerCooldown = 1;

    public ColorableImage colorableImage = null!;
    public ToolsController tools = null!;
    public SaveManager saves = null!;
    public Dialog gameGallery = null!;
    public List<ColoringImageData> coloringImagesData = [];
    public AudioClip? intro2;

    /// <summary>Whether there is colouring that leaving would lose unasked.</summary>
    public bool isUserInteractedWithImage;

    bool worngAnserIsReady = true;

    public int imagesCompletedInCurrentSession { get; private set; }

    public void SelectImage(ColoringImageData record) => Select(record, whitened: true);

    /// <summary>
    /// Keeps the saved paint and the regions' completed marks, both of which a fresh start wipes.
    /// </summary>
    public void SelectSavedImage(ColoringImageData record) => Select(record, whitened: false);

    public void CloseUI()
    {
        gameGallery.Close();
        saves.userGallery.dialog.Close();
    }

    public void OnRegionColored()
    {
        isUserInteractedWithImage = true;
        sm.BubblePopSound();
    }

    /// <summary>Every wrong tap wobbles the chosen bucket; only one a second sounds and counts.</summary>
    public void OnWrongAnswer()
    {
        tools.PlayWrongAnswerColorAnim();
        if (!worngAnserIsReady)
            return;
        OnIncorrectAnswer();
        worngAnserIsReady = false;
        After(WrongAnswerCooldown, () => worngAnserIsReady = true);
    }

    public void OnImageCompleted()
    {
        // A fill that ends while other regions are still unpainted gets no further than this.
        if (!colorableImage.currentColoringImageData.imagePieces.TrueForAll(piece => piece.isCompleted))
            return;
        colorableImage.imagePieces.ForEach(marker => marker.Node.Hide());
        starParticleSystem.ShowStars();
        // The count is compared before it rises, so the first finished picture gets the spoken
        // clip and later ones a cheer.
        if (imagesCompletedInCurrentSession++ == 0)
            PlayAudioClipWithKuvo(callToAction);
        else
            Cheer();
    }

    protected override string[] GetAssetLabels() => throw new NotSupportedException("Colour by number has no downloaded content.");

    protected override void Setup()
    {
        (gameStartClip, intro2, callToAction) = (Content.Clip("intro"), Content.Clip("intro2"), Content.Clip("calltoact"));
        base.Setup();
        SelectImage(Rng.Pick(coloringImagesData));
        DoEventWithDelay(() => PlayAudioClipWithKuvo(intro2), sm.GetSpeechPlayTime(gameStartClip) + Stage.StepTime);
    }

    void Select(ColoringImageData record, bool whitened)
    {
        // Numbering and painting write to the pieces; without a copy they would alter the record
        // that the chooser offers again.
        var copy = record.Copy();
        // Must come before the picture is set, since this writes the numbers that the markers
        // show.
        tools.SetupTools(copy);
        colorableImage.SetImageData(copy, whitened);
        CloseUI();
    }
}
