/*
 * Opens and closes the drawing game's panels, offers to save the picture before it could be lost,
 * and shows which tool is in hand. Panels go through OpenPanel, which clears the others and then
 * asks about saving. The tool mark has no state of its own: LateUpdate works it out from the
 * manager's fields.
 */
namespace Kuvo.Games;

/// <summary>The drawing game's panels and questions, and the mark on the tool in hand.</summary>
public sealed class UIUtils : AppComponent
{
    public required DrawingGameManager game;
    public required Question savePanel, askForPermission, askForPermissionInSettings;
    public required SavedGallery gallery;
    public Dialog pictures = null!;
    public SaveButton saveButton = null!;
    public Node brushTool = null!, bucketTool = null!, eraserTool = null!, stampTool = null!, galleryButton = null!, toolMark = null!;
    public List<Node> bars = [];

    public void AskUserToSavePicture()
    {
        // Declining clears askUserForSave, so leaving is not held up again until the picture
        // changes.
        if (savePanel.IsOpen)
            savePanel.Close();
        else if (game.canvas.IsPictureChanged())
            savePanel.Ask(game.SaveImage, () => game.askUserForSave = false);
    }

    /// <summary>Opens a panel from which the picture can be replaced, behind an offer to save it first.</summary>
    public void OpenPanel(Action open)
    {
        ClosePanels();
        open();
        AskUserToSavePicture();
    }

    /// <summary>
    /// Tapping the open bar's tool closes it; tapping another tool swaps the bars.
    /// </summary>
    public void ActivateHideColorBar(Node bar) => bars.ForEach(other => other.SetPresent(other == bar && !bar.IsPresent()));

    public void CloseBars() => bars.ForEach(bar => bar.Leave());

    public void ClosePanels()
    {
        CloseBars();
        pictures.Close();
        gallery.dialog.Close();
    }

    public void AskForUserPermission(ImageInGallery entry) => askForPermission.Ask(() =>
    {
        if (PhotoAlbum.RequestPermission())
            entry.SaveToGallery();
        else
            askForPermissionInSettings.Ask(null);
    });

    protected override void Awake() => BackButton.BackButtonPressed.Add(AskForSaveBeforeExit);

    protected override void LateUpdate()
    {
        // The order matters: lifting a stamp clears canDraw but leaves the colour and the bucket
        // flag as they were.
        var tool = !game.canDraw ? stampTool : game.drawingOrFilling ? bucketTool : game.currentColor == Palette.White ? eraserTool : brushTool;
        // Covers 35% of the remaining way per frame, 33 to 21.45 to 13.94, and snaps below 0.1, as
        // the steps alone would not arrive.
        toolMark.Position = Vector2.Distance(toolMark.Position, tool.Position) < 0.1f ? tool.Position : Vector2.Lerp(toolMark.Position, tool.Position, 0.35f);
        Dress(brushTool, tool);
        Dress(bucketTool, tool);
    }

    void Dress(Node tool, Node inHand)
    {
        var face = tool.Get<Panel>();
        face.Color = tool == inHand ? game.currentColor : Palette.Teal;
        face.LipColor = Palette.LipOf(face.Color);
    }

    void AskForSaveBeforeExit()
    {
        // IsPictureChanged goes first because it also marks the visit as finished, even when no
        // question follows.
        if (!game.canvas.IsPictureChanged() || !game.askUserForSave)
            return;
        gm.backBtn.OnPointerUp(Stage.Input.Pointer);
        AskUserToSavePicture();
    }
}
