namespace Kuvo;

/// <summary>Pictures side by side that turn by themselves or under a finger, with page dots beneath.</summary>
public class UIImageSwapperWithPagination : AppComponent
{
    public ScrollView scroller = null!;
    public TogglePagination pagination = null!;
    public IReadOnlyList<Sprite?>? images;
    public float swapInterval = 5;

    /// <summary>The turning starts over after this many pictures, however many there are.</summary>
    public int picturesInCycle = int.MaxValue;

    public static T Build<T>(Node parent, float width, float height) where T : UIImageSwapperWithPagination, new()
    {
        var node = parent.Child("Carousel").Sized(width, height);
        var scroller = node.Child("Pictures").Filling().Clipped(18).Scrolling(Axis.Horizontal, 0);
        var dots = TogglePagination.Build(node, scroller);
        dots.Node.At(Edge.Bottom, 0, -14);
        return node.Add(new T { scroller = scroller, pagination = dots });
    }

    public void Init(IReadOnlyList<Sprite?> pictures)
    {
        images = pictures;
        scroller.Content.DestroyChildren();
        foreach (var picture in pictures)
            scroller.Content.Picture(picture, Node.Size.X, Node.Size.Y);
        (scroller.Stops, scroller.Value) = (pictures.Count, 0);
        pagination.Init(pictures.Count);
        CancelCalls();
        Every(swapInterval, SwapImage);
    }

    public void SwapImage()
    {
        if (!scroller.IsDragged)
            scroller.GoToPage(scroller.Page + 1 < Math.Min(scroller.Stops, picturesInCycle) ? scroller.Page + 1 : 0);
    }

    protected override void Start()
    {
        if (images is not null)
            Init(images);
    }
}

/// <summary>The carousel of the edition's pictures of the statistics.</summary>
public sealed class UIImageSwapperWithPaginationProfileStats : UIImageSwapperWithPagination
{
    protected override void Start()
    {
        if (gm.appSettings.profileLocaleSettings.statsPreviewImages is { Count: > 0 } pictures)
            Init(pictures);
    }
}
