/*
 * Stores a colouring as a picture with a JSON record beside it, and needs both to reopen it. The
 * save button and the back button ask different questions, but both lead to Save. A successful
 * save ends in a question that can lead to the gallery.
 */
namespace Kuvo.Games;

/// <summary>Saves and reopens colourings, and asks the questions that go with that.</summary>
public sealed class SaveManager : AppComponent
{
    public const string FilesFolderName = "ColoringSavedImages";

    public static readonly PictureFolder Folder = new(FilesFolderName, ".json");

    public required ColoringGameManager game;
    public required Question savePanelTryingToExit, savePanelSaveButton, postSavePanel;
    public SavedGallery userGallery = null!;
    public SaveButton saveButton = null!;

    /// <summary>The record beside a picture; none, with a log line, when it is missing or of no use.</summary>
    public static ColoringImageData? LoadRecord(string path) => PictureFolder.Attempt(
        $"read the record of {path}", () => ColoringImageData.Parse(SafeFile.ReadAll(Folder.CompanionOf(path))) ?? throw new IOException("It is damaged."));

    public void AskUserToSaveImageSaveButton() => savePanelSaveButton.Ask(() => Save(addToGallery: true), game.CloseUI);

    public void Reopen(string path)
    {
        // May be disposed on return, because SetImageData copies a texture's pixels before it
        // hands over to the other thread.
        using var picture = PictureFolder.Load(path);
        if (picture is not null && LoadRecord(path) is { } record)
            game.SelectSavedImage(record with { Picture = picture });
    }

    protected override void Awake() => BackButton.BackButtonPressed.Add(AskForSaveBeforeExit);

    void AskForSaveBeforeExit()
    {
        if (!game.isUserInteractedWithImage)
            return;
        gm.backBtn.OnPointerUp(Stage.Input.Pointer);
        savePanelTryingToExit.Ask(() => Save(addToGallery: false), game.CloseUI);
        // Cleared without waiting for the answer, so a second press of the back button does not
        // ask again.
        game.isUserInteractedWithImage = false;
    }

    void Save(bool addToGallery)
    {
        var shown = game.colorableImage;
        string? saved = Folder.Save(shown.Texture, path => (shown.currentColoringImageData with { path = PictureFolder.AddressPrefix + path }).ToJson());
        // A failed save raises the flag again, so leaving still prompts a question.
        game.isUserInteractedWithImage = saved is null;
        if (saved is null)
        {
            saveButton.ShowFailure();
            return;
        }

        if (addToGallery)
            userGallery.AddToFront(saved);
        // The choice between closing and opening the gallery is made when the question is put, not
        // when it is answered.
        postSavePanel.Ask(userGallery.dialog.IsOpen ? userGallery.dialog.Close : userGallery.Open, game.CloseUI);
    }
}
