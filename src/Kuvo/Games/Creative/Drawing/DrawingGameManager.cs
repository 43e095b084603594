using SkiaSharp;

namespace Kuvo.Games;

/// <summary>Free drawing: one open-ended round, with the state that pen, bucket and stamps share.</summary>
public sealed class DrawingGameManager : BaseSessionedGameManager
{
    public const string Label = "DrawingGame", StampTutorialKey = "stampTutorialWasPlayedTimes", FolderName = "DrawingSavedImages";
    const int StampTutorialPlays = 2, PreviewQuality = 50;

    public static readonly PictureFolder Folder = new(FolderName, "_preview.jpg");

    public DrawableObject canvas = null!;
    public UIUtils UIController = null!;
    public AudioClip? stampTutorialAuido;
    public Color currentColor = Palette.Red;

    /// <summary>Set for the bucket, clear for the pen.</summary>
    public bool drawingOrFilling;
    public bool canDraw = true, askUserForSave = true;

    public void SetAsDrawingColor(Color color) => Choose(color, filling: false);

    public void SetAsFillingColor(Color color) => Choose(color, filling: true);

    public void SetCurrentDrawingImage(Sprite image, bool mergeLayers)
    {
        sm.BubblePopSound();
        canvas.SetSprite(image, mergeLayers);
        canDraw = true;
        UIController.ClosePanels();
    }

    public void Reopen(string path)
    {
        using var picture = PictureFolder.Load(path);
        if (picture is not null)
            SetCurrentDrawingImage(picture, mergeLayers: false);
    }

    public void SaveImage()
    {
        if (Folder.Save(canvas.drawable_texture, _ => canvas.drawable_texture.Encode(SKEncodedImageFormat.Jpeg, PreviewQuality)) is not { } path)
        {
            // A panel left open behind the offer would hide the button and invite replacing the unsaved picture.
            UIController.ClosePanels();
            UIController.saveButton.ShowFailure();
            askUserForSave = true;
            return;
        }

        UIController.gallery.AddToFront(path);
        askUserForSave = false;
        OnCorrectAnswer(UIController.galleryButton);
    }

    /// <summary>Explains the stamps the first two times that their closed panel is about to open.</summary>
    public void PlayStampTutorialOnActive(Node panel)
    {
        int played = Services.Store.GetInt(StampTutorialKey);
        if (panel.IsPresent() || stampTutorialAuido is null || played >= StampTutorialPlays)
            return;
        PlayAudioClipWithKuvo(stampTutorialAuido);
        Services.Store.SetInt(StampTutorialKey, played + 1);
    }

    protected override string[] GetAssetLabels() => [Label];

    protected override void Setup()
    {
        (gameStartClip, stampTutorialAuido) = (Content.Clip("drawing.intro"), Content.Clip("drawing.stamps"));
        base.Setup();
    }

    void Choose(Color color, bool filling)
    {
        sm.BubblePopSound();
        (currentColor, drawingOrFilling, canDraw) = (color, filling, true);
        UIController.ClosePanels();
    }
}
