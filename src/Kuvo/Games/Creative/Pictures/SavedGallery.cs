/*
 * Shows saved pictures as entries in a scrolling dialog, keeping the list, the entry nodes and the
 * card's width in step. The first Open fills the list from the folder; from then on AddToFront and
 * Remove carry each change, because the folder is not read again. Deleting passes through the
 * question panel first, while Update tells each entry whether it is near enough to be seen.
 */
namespace Kuvo.Games;

/// <summary>The child's saved pictures in a sideways list, newest first, to reopen, export or delete.</summary>
public sealed class SavedGallery : Component
{
    const float MaxWidth = 720, Height = 330, Spacing = 16, Margin = 24;

    public required Dialog dialog;
    public required ScrollView view;
    public required Node emptySign;
    public required Question deletePanel;
    public required PictureFolder folder;
    public required Action<string> reopen;
    public Action<ImageInGallery> export = entry => entry.SaveToGallery();
    public Func<string, bool> isUsable = _ => true;
    public Action? deleteCancelled;

    readonly List<ImageInGallery> entries = [];
    bool imagesLoaded;

    public IReadOnlyList<ImageInGallery> Entries => entries;

    public static SavedGallery Build(Node scene, PictureFolder folder, Action<string> reopen)
    {
        var dialog = Dialog.Build(scene, "Gallery", MaxWidth, Height, Layer.Overlay);
        var gallery = dialog.Node.Add(new SavedGallery
        {
            dialog = dialog,
            emptySign = dialog.Card.Picture(Art.Emoji("framed-picture"), 150).With(sign => sign.Alpha = 0.3f),
            view = dialog.Card.Child("View").Filling(14, 6).Scrolling(Axis.Horizontal, spacing: Spacing, padding: 10, centred: true),
            deletePanel = Question.Build(scene, "delete", "emoji/wastebasket", "creative/icons/delete", Palette.Red),
            folder = folder,
            reopen = reopen,
        });
        dialog.WithCloseButton();
        return gallery;
    }

    /// <summary>Shows the gallery; the folder is read at the first opening only.</summary>
    public void Open()
    {
        // The filter runs in this one pass, so isUsable must be set before the first Open to have
        // an effect.
        if (!imagesLoaded)
            entries.AddRange(folder.List().Where(isUsable).Select(NewEntry));
        imagesLoaded = true;
        FitCard();
        view.Content.Get<Layout>().Arrange();
        view.Value = 0;
        dialog.Open();
    }

    /// <summary>Puts a picture that was just saved first.</summary>
    public void AddToFront(string path)
    {
        // Before the first opening there is nothing to add to: Open will list the saved file
        // itself, and adding it here would show it twice.
        if (!imagesLoaded)
            return;
        entries.Insert(0, NewEntry(path));
        // The node moves to the front as well, so that the order on screen matches the list.
        entries[0].Node.SiblingIndex = 0;
        FitCard();
    }

    /// <summary>
    /// The entry goes only when the folder reports the deletion as done; otherwise it stays in the
    /// list.
    /// </summary>
    public void AskToDelete(ImageInGallery entry) => deletePanel.Ask(() =>
    {
        if (folder.Delete(entry.path))
            Remove(entry);
    }, deleteCancelled);

    /// <summary>Drops the entry of a damaged picture; its files stay.</summary>
    public void LeaveOut(ImageInGallery entry)
    {
        Log.Warning($"SavedGallery: leaving out the damaged {entry.path}");
        Remove(entry);
    }

    protected override void Update()
    {
        emptySign.SetShown(entries.Count == 0);
        // Half the view plus a whole entry, measured between centres, so an entry counts as in
        // view about half its width before it appears.
        float reach = (view.Node.Size.X / 2) + ImageInGallery.Width;
        foreach (var entry in entries)
            entry.SetInView(Math.Abs(view.Content.Position.X + entry.Node.Position.X) < reach);
    }

    ImageInGallery NewEntry(string path) => view.Content.Child("Entry").Sized(ImageInGallery.Width, 300).Add(new ImageInGallery { path = path, gallery = this });

    void Remove(ImageInGallery entry)
    {
        entries.Remove(entry);
        entry.Node.Destroy();
        FitCard();
    }

    /// <summary>
    /// An empty gallery is sized as if it held one entry, which leaves room for the sign. Three
    /// entries ask for 3 * (ImageInGallery.Width + 16) + 48, and anything above 720 is cut to 720
    /// and scrolls.
    /// </summary>
    void FitCard() => dialog.Card.Sized(Math.Min(MaxWidth, (Math.Max(1, entries.Count) * (ImageInGallery.Width + Spacing)) + (2 * Margin)), Height);
}
