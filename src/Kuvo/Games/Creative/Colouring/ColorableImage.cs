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

    public void SetImageData(ColoringImageData record, bool makeTextureEmpty)
    {
        // Fills that are under way belong to the old picture.
        StopRoutines();
        Texture?.Dispose();
        image.Sprite = Texture = Texture.Of(record.Picture!);
        Node.Size = Texture.Size;
        currentColoringImageData = record;
        imagePieces.ForEach(marker => marker.Node.Hide());
        foreach (var (marker, piece) in imagePieces.Zip(record.imagePieces))
        {
            piece.isCompleted &= !makeTextureEmpty;
            marker.Text = piece.number;
            marker.Node.At(piece.position.ToVector()).Show();
        }

        if (makeTextureEmpty)
            Texture.Whiten(record.GetUniqueColorsList());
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
