namespace Kuvo.Localization;

/// <summary>Covers the screen with a progress bar while something is being downloaded.</summary>
public sealed class UILanguageContentLoader : Component
{
    public required Dialog view;
    public required LoadingBar loadingBar;

    public bool isLoading { get; private set; }

    public static void Build(Node main)
    {
        var holder = main.Child("DownloadProgress");
        var view = LanguageViews.Notice(holder, "Downloading", "rocket", LanguageViews.ProgressOrder);
        view.Card.MenuText("DownloadingText", Dialog.BodySize, bold: false).AsNoticeText();
        var bar = LoadingBar.Build(view.Card);
        bar.Node.At(0, -96).Scaled(0.85f).Tinted(Palette.CardLip);
        bar.SetToShow(true);
        bar.TriggerShowWithoutAnimation();
        holder.Add(new UILanguageContentLoader { view = view, loadingBar = bar });
    }

    protected override void Start()
    {
        ContentLoader.LoadStarted.Add(Show);
        ContentLoader.LoadProgress.Add(UpdateLoadingBar);
        ContentLoader.LoadFinished.Add(Close);
    }

    /// <summary>The view itself waits for the first progress, which a load from the cache never reports.</summary>
    void Show() => loadingBar.SetProgress(0);

    void UpdateLoadingBar(float progress)
    {
        loadingBar.SetProgress(progress);
        if (!isLoading)
            view.Open();
        isLoading = true;
    }

    void Close()
    {
        isLoading = false;
        view.Close();
    }
}
