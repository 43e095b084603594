namespace Kuvo.Games;

/// <summary>The canvas: its picture, which is always a private copy, the bucket, and the undo store.</summary>
public sealed class DrawableObject : AppComponent, IPointerHandler
{
    public const int Width = 1600, Height = 900;
    const string BlankName = "blank";
    const int MergedSide = 900, MaxSteps = 11;

    public required DrawingGameManager MainController;

    /// <summary>Oldest first; the last is the current state.</summary>
    readonly List<Color[]> steps = [];
    Color[] InitialText = [];
    string? shown;
    Preparation? blank;

    public Texture drawable_texture { get; private set; } = null!;

    public int StepCount => steps.Count;

    public static Texture BlankSheet()
    {
        var sheet = new Texture(Width, Height, BlankName);
        sheet.Pixels.Fill(Palette.White);
        return sheet;
    }

    /// <summary>Starts over on a picture, unless it is the built-in one already shown; merging centres it on a white sheet.</summary>
    public void SetSprite(Sprite sprite, bool mergeLayers)
    {
        if (sprite.Name == shown && shown != "")
            return;
        blank?.Cancel();
        Show(sprite.Name, SheetOf(sprite, mergeLayers));
    }

    /// <summary>The picture as a private copy, with the pixels that clearing and undoing go back to.</summary>
    static Sheet SheetOf(Sprite? sprite, bool mergeLayers)
    {
        var texture = sprite is null || mergeLayers ? BlankSheet() : Texture.Of(sprite);
        if (mergeLayers)
        {
            using var picture = Texture.Of(sprite!, MergedSide);
            texture.Merge(picture);
        }

        var initial = texture.Pixels.ToArray();
        return new Sheet(texture, initial, [.. initial]);
    }

    void Show(string name, Sheet sheet)
    {
        shown = name;
        drawable_texture?.Dispose();
        Node.Get<SpriteRenderer>().Sprite = drawable_texture = sheet.Texture;
        Node.Size = drawable_texture.Size;
        InitialText = sheet.Initial;
        steps.Clear();
        steps.Add(sheet.FirstStep);
        drawable_texture.Apply();
        MainController.askUserForSave = true;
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

    /// <summary>Begins on a white sheet, which is readied on another thread, as so many pixels take longer than a frame.</summary>
    protected override void Start()
    {
        shown = BlankName;
        blank = Prepare(static () => SheetOf(null, mergeLayers: false), sheet => Show(BlankName, sheet));
    }

    protected override void OnDestroy() => drawable_texture?.Dispose();

    /// <summary>Made apart from the stage, and so disposed of when it is not wanted any more.</summary>
    sealed record Sheet(Texture Texture, Color[] Initial, Color[] FirstStep) : IDisposable
    {
        public void Dispose() => Texture.Dispose();
    }

    void Restore(Color[] pixels)
    {
        pixels.CopyTo(drawable_texture.Pixels);
        drawable_texture.Apply();
    }
}
