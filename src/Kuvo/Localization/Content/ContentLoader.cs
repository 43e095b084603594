namespace Kuvo.Localization;

/// <summary>The app's one way to content that is addressed by labels.</summary>
public static class ContentLoader
{
    /// <summary>Loads every item that carries all the labels and hands them to <paramref name="onFinished"/>, never in this frame.</summary>
    public static async Task LoadAssetList(IReadOnlyList<string> labels, Action<IReadOnlyList<IContentItem>> onFinished, bool showProgress)
    {
        var locations = await ContentSystem.Instance.Locate(labels);
        onFinished([.. locations.Select(location => location.Load()).OfType<IContentItem>()]);
    }
}
