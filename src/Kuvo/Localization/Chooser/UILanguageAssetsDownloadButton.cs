/*
 * Offers one set of content labels for download and stays hidden unless bytes are known to be
 * missing. Init or a refresh asks ContentLoader for the size, and the answer shows or hides the
 * button. A tap passes that size to the confirmation dialogue. Agreeing starts the load, whose
 * success raises onDownloadCompleted, so that listening buttons ask again, and then opens the
 * success notice.
 */
namespace Kuvo.Localization;

/// <summary>A button that shows while some content has bytes to download, and fetches them once that is confirmed.</summary>
public sealed class UILanguageAssetsDownloadButton : AppComponent
{
    public const string LOGGER_PREFIX = "LOCALIZATION ", SuccessTag = "UILanguageContentLoadSuccess";

    const int Megabyte = 1_000_000;

    public required Node downloadButton;
    public bool addEventListeners = true;

    IReadOnlyList<string> assetLabels = [];
    string? productId, selectedLanguageOverrideCode;
    string[] lastLabels = [];
    float downloadableContentSizeMB;

    public static Signal onDownloadCompleted => AppScope.Shared<Events>().Completed;

    public static UILanguageAssetsDownloadButton Build(Node parent, float size)
    {
        var holder = parent.Child("Download");
        var button = holder.Add(new UILanguageAssetsDownloadButton { downloadButton = holder.RoundButton("download", Palette.Blue, size).Hidden().Popping() });
        button.downloadButton.OnTap(button.DownloadAssets, silent: true);
        return button;
    }

    /// <summary>A game's tile gives its product id, a row of the language list its language code.</summary>
    public void Init(IReadOnlyList<string> labels, string? productId, string? overrideCode)
    {
        (assetLabels, this.productId, selectedLanguageOverrideCode) = (labels, productId, overrideCode);
        UpdateDownloadButton();
    }

    /// <summary>
    /// Asks for no new size: the button keeps its state until the next UpdateDownloadButton, though
    /// a confirmed download already uses the new labels.
    /// </summary>
    public void SetLabels(IReadOnlyList<string> labels) => assetLabels = labels;

    public void UpdateDownloadButton()
    {
        downloadButton.Hide();
        // Emptied before the early return too, so that an answer still on its way no longer
        // matches.
        lastLabels = [];
        if (assetLabels.Count == 0 || (!LocaleHelper.ShouldLoadAssets(gm.appSettings) && selectedLanguageOverrideCode is null))
            return;
        // The array doubles as the request's ticket: it is new on each call and compared by
        // reference, so even equal labels do not let an older answer through.
        string[] asked = lastLabels = GetAssetLabelsWithCurrentLanguage();
        ContentLoader.CheckDownloadSize(asked, operation =>
        {
            // The tile may be gone, or stand for something else, by the time the answer comes.
            if (!IsDestroyed && asked == lastLabels)
                OnGetDownloadSizeAsyncCompleted(operation);
        }).Forget();
    }

    /// <summary>
    /// An item must carry all the labels, so each one added narrows the set. A Tamil row with Hindi
    /// current asks for Tamil alone, since its override code keeps Hindi out. A product id also
    /// adds the difficulty's label, unless the difficulty lies outside the mappings.
    /// </summary>
    public string[] GetAssetLabelsWithCurrentLanguage()
    {
        List<string> labels = [.. assetLabels];
        if (selectedLanguageOverrideCode is null && !labels.Contains(LocalizationManager.CurrentLanguage))
            labels.Add(LocalizationManager.CurrentLanguage);
        if (productId is not null && LocaleHelper.difficultyCodeMappings.ElementAtOrDefault(gm.Difficulty) is { } level)
            labels.Add(level);
        return [.. labels];
    }

    public void DownloadAssets()
    {
        sm.BubblePopSound();
        Stage.Find(UILanguageContentLoadDialogue.Tag)!.Get<UILanguageContentLoadDialogue>().OpenDialogue(
            downloadableContentSizeMB,
            () => ContentLoader.LoadAssetList(GetAssetLabelsWithCurrentLanguage(), OnDownloadComplete, showProgress: true).Forget(),
            () => { });
    }

    /// <summary>
    /// A disabled button misses the signal; one with a language code makes up for it by asking
    /// again here.
    /// </summary>
    protected override void OnEnable()
    {
        if (addEventListeners)
            onDownloadCompleted.Add(UpdateDownloadButton);
        if (selectedLanguageOverrideCode is not null)
            UpdateDownloadButton();
    }

    protected override void OnDisable() => onDownloadCompleted.Remove(UpdateDownloadButton);

    void OnGetDownloadSizeAsyncCompleted(SizeOperation operation)
    {
        long size = ContentLoader.GetDownloadSize(operation);
        Log.Info($"{LOGGER_PREFIX}{Node.Name} Asset bundle download size for {string.Join(", ", lastLabels)} is:{size}");
        downloadableContentSizeMB = size / Megabyte;
        // A size that could not be found out is -1 and hides the button like 0.
        downloadButton.SetShown(size > 0);
    }

    /// <summary>The download only fills the cache. A clip holds no sound until it is played, so dropping the items releases them.</summary>
    void OnDownloadComplete(IReadOnlyList<IContentItem> _)
    {
        Log.Info($"{LOGGER_PREFIX}{Node.Name} Asset pack download success!");
        onDownloadCompleted.Raise();
        Stage.Find(SuccessTag)!.Get<UIClosableObject>().Open();
    }

    sealed class Events
    {
        public readonly Signal Completed = new();
    }
}
