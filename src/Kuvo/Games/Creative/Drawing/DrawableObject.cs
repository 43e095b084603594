namespace Kuvo.Games;

/// <summary>The canvas: its picture, which is always a private copy, the bucket, and the undo store.</summary>
public sealed class DrawableObject : AppComponent, IPointerHandler
{
    public const int Width = 1600, Height = 900;
    const int MergedSide = 900, MaxSteps = 11;

    public required DrawingGameManager MainController;

    /// <summary>Oldest first; the last is the current state.</summary>
    readonly List<Color[]> steps = [];
    Color[] InitialText = [];
    string? shown;

    public Texture drawable_texture { get; private set; } = null!;

    public int StepCount => steps.Count;

    public static Texture BlankSheet()
    {
        var sheet = new Texture(Width, Height, "blank");
        sheet.Pixels.Fill(Palette.White);
        return sheet;
    }

    /// <summary>Starts over on a picture, unless it is the built-in one already shown; merging centres it on a white sheet.</summary>
    public void SetSprite(Sprite sprite, bool mergeLayers)
    {
        if (sprite.Name == shown && shown != "")
            return;
        shown = sprite.Name;
        drawable_texture?.Dispose();
        Node.Get<SpriteRenderer>().Sprite = drawable_texture = mergeLayers ? BlankSheet() : Texture.Of(sprite);
        if (mergeLayers)
        {
            using var picture = Texture.Of(sprite, MergedSide);
            drawable_texture.Merge(picture);
        }

        Node.Size = drawable_texture.Size;
        InitialText = drawable_texture.Pixels.ToArray();
        steps.Clear();
        saveStep();
    }

    public void saveStep()
    {
        var step = steps.Count < MaxSteps ? GC.AllocateUninitializedArray<Color>(InitialText.Length) : steps[0];
        steps.Remove(step);
        drawable_texture.Pixels.CopyTo(step);
        steps.Add(step);
        drawable_texture.Apply();
        MainController.askUserForSave = true;
    }

    public void stepBack()
    {
        sm.BubblePopSound();
        if (steps.Count < 2)
            return;
        steps.RemoveAt(steps.Count - 1);
        Restore(steps[^1]);
    }

    public void ClearImage()
    {
        sm.BubblePopSound();
        Restore(InitialText);
    }

    /// <summary>A changed picture also makes the visit count as finished.</summary>
    public bool IsPictureChanged()
    {
        if (steps.Count > 1)
            gm.currentGameSessionStatus = GameSessionStatus.Finished;
        return steps.Count > 1;
    }

    public void OnPointerDown(Pointer pointer)
    {
        MainController.UIController.CloseBars();
        if (MainController is not { canDraw: true, drawingOrFilling: true } || drawable_texture.PixelAt(Node.ToLocal(pointer.Position)) is not { } pixel)
            return;
        drawable_texture.FloodFill(pixel, MainController.currentColor);
        sm.BubblePopSound();
        saveStep();
    }

    protected override void OnDestroy() => drawable_texture?.Dispose();

    void Restore(Color[] pixels)
    {
        pixels.CopyTo(drawable_texture.Pixels);
        drawable_texture.Apply();
    }
}
