using System.Runtime.InteropServices;

namespace Kuvo.Games;

/// <summary>The picture that is being coloured, with a numbered marker on each region.</summary>
public sealed class ColorableImage : Component, IPointerHandler
{
    const int FillSteps = 10;

    public required ColoringGameManager game;
    public required SpriteRenderer image;

    /// <summary>The markers; that of a region has the region's index.</summary>
    public required List<Label> imagePieces;

    /// <summary>A private copy of the opened record, as <see cref="Texture"/> is of its picture.</summary>
    public ColoringImageData currentColoringImageData { get; private set; } = new();

    public Texture Texture { get; private set; } = null!;

    /// <summary>Whether a picture is being readied; the one shown until then takes no taps.</summary>
    public bool IsPreparing => sheet is { IsDone: false };

    Preparation? sheet;

    /// <summary>Readies the picture on another thread, as it takes longer than a frame; it is shown at a later step, and only the last one asked for.</summary>
    public void SetImageData(ColoringImageData record, bool makeTextureEmpty)
    {
        // Fills that are under way belong to the old picture.
        StopRoutines();
        sheet?.Cancel();
        var outlines = makeTextureEmpty ? record.GetUniqueColorsList() : null;

        // A saved picture belongs to its caller, who may dispose of it, so it is copied now; that takes a moment, drawing one does not.
        var saved = record.Picture is Texture pixels ? Texture.Of(pixels) : null;
        sheet = Prepare(() => SheetOf(saved ?? Texture.Of(record.Picture!), outlines), prepared => Show(record, prepared, makeTextureEmpty));
    }

    static Texture SheetOf(Texture picture, List<Color>? outlines)
    {
        if (outlines is not null)
            picture.Whiten(outlines);
        return picture;
    }

    void Show(ColoringImageData record, Texture prepared, bool makeTextureEmpty)
    {
        Texture?.Dispose();
        image.Sprite = Texture = prepared;
        Node.Size = Texture.Size;
        currentColoringImageData = record;
        imagePieces.ForEach(marker => marker.Node.Hide());
        foreach (var (marker, piece) in imagePieces.Zip(record.imagePieces))
        {
            piece.isCompleted &= !makeTextureEmpty;
            marker.Text = piece.number;
            marker.Node.At(piece.position.ToVector()).Show();
        }
    }

    /// <summary>Starts painting the pixel's region when it carries the chosen number.</summary>
    public bool TryColoringTheImage(int? pixel)
    {
        var region = Texture.RegionAt(pixel);
        var piece = currentColoringImageData.imagePieces.Find(piece => Texture.PixelAt(piece.position.ToVector()) is { } marked && region.Contains(marked));
        if (piece is null || piece.number != game.tools.currentBucketNumber)
            return false;
        piece.isCompleted = true;
        Run(FillTextureWithAnimation(region, piece.color.ToColor()));
        if (piece.childPositions is [var child, ..])
            Run(FillTextureWithAnimation(Texture.RegionAt(Texture.PixelAt(piece.position.ToVector() + child.ToVector())), piece.color.ToColor()));
        return true;
    }

    public void OnPointerDown(Pointer pointer)
    {
        if (IsPreparing)
            return;
        if (TryColoringTheImage(Texture.PixelAt(Node.ToLocal(pointer.Position))))
            game.OnRegionColored();
        else
            game.OnWrongAnswer();
    }

    protected override void OnDestroy() => Texture?.Dispose();

    IEnumerable<Wait> FillTextureWithAnimation(List<int> region, Color color)
    {
        int share = region.Count < FillSteps ? region.Count : region.Count / FillSteps;
        for (int done = 0, until = 1; done < region.Count; (done, until) = (until, Math.Min(region.Count, until + share)))
        {
            if (done > 0)
                yield return Wait.Frame;
            Texture.Paint(CollectionsMarshal.AsSpan(region)[done..until], color);
            Texture.Apply();
        }

        game.OnImageCompleted();
    }
}
