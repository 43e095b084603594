namespace Kuvo.Games;

/// <summary>One saved picture in the gallery; it holds a thumbnail only while it is in view.</summary>
public sealed class ImageInGallery : Component
{
    public const float Width = 240;
    const int ThumbnailSide = 480;

    public required string path;
    public required SavedGallery gallery;

    SpriteRenderer image = null!, exportIcon = null!;

    public Texture? texture { get; private set; }

    public bool IsExported { get; private set; }

    /// <summary>The picture and its buttons, which exist only in view, so that a long gallery costs no more than a short one.</summary>
    public Node? Face { get; private set; }

    public void SetInView(bool inView)
    {
        if (inView == Face is not null)
            return;
        ReleaseTexture();
        Face?.Destroy();
        Face = inView ? Node.Spawn(BuildFace) : null;
        if (Face is not null)
            SetImage(Face).Forget();
    }

    public void SaveToGallery()
    {
        IsExported |= PhotoAlbum.Export(path);
        exportIcon.Sprite = ExportIcon();
    }

    protected override void OnDestroy() => ReleaseTexture();

    Sprite? ExportIcon() => Art.Icon(IsExported ? "check" : "download");

    Node BuildFace(Node entry)
    {
        var face = entry.Child("Face");
        image = face.Card(Width, 200, Palette.Cream).Named("reopen").At(0, 42).OnTap(() => gallery.reopen(path)).Picture(null, Width - 24, 180).Get<SpriteRenderer>();
        var export = face.Card(64, 64, Palette.Blue, Panel.Round).Named("export").At(-48, -106).OnTap(() => gallery.export(this));
        exportIcon = export.Picture(ExportIcon(), 40).Get<SpriteRenderer>();
        face.Card(64, 64, Palette.Red, Panel.Round).Named("delete").At(48, -106).OnTap(() => gallery.AskToDelete(this)).Picture(Art.Get("creative/icons/delete"), 40);
        return face;
    }

    async Task SetImage(Node face)
    {
        // Decoding a whole picture takes longer than a frame may.
        byte[]? file = PictureFolder.Read(path);
        var thumbnail = await Task.Run(() =>
        {
            using var whole = file is null ? null : Texture.Decode(file);
            return whole is null ? null : Texture.Of(whole, ThumbnailSide);
        });
        if (face.IsDestroyed)
            thumbnail?.Dispose();
        else if (thumbnail is null && (file is not null || !File.Exists(path)))
            gallery.LeaveOut(this);
        else
            image.Sprite = texture = thumbnail;
    }

    void ReleaseTexture()
    {
        texture?.Dispose();
        texture = null;
    }
}
