/*
 * Listens for both failure signals of ContentLoader and answers them with the same notice.
 */
namespace Kuvo.Localization;

/// <summary>Says that a download failed. Closing it leads out of a game, which cannot start without its voice.</summary>
public sealed class UILanguageContentLoadFailed : AppComponent
{
    public required Dialog view;

    public static void Build(Node main)
    {
        var holder = main.Child("DownloadFailure");
        var view = LanguageViews.Notice(holder, "DownloadFailed", "cloud-with-rain", LanguageViews.FailureOrder);
        var failure = holder.Add(new UILanguageContentLoadFailed { view = view });
        view.Card.MenuText("DownloadFailedText", Dialog.BodySize, bold: false).AsNoticeText();
        view.NoticeButton("DownloadFailedButton", failure.Close);
        view.WithCloseButton(failure.Close);
    }

    /// <summary>
    /// The foot button and the close button both end here, so neither leaves the player in the
    /// game.
    /// </summary>
    public void Close()
    {
        sm.BubblePopSound();
        view.Close();
        if (gm.isInGame)
            gm.ReturnToMenu();
    }

    protected override void Start()
    {
        // ContentLoader raises these only for loads that show progress and leave failures to it; a
        // caller's own onFailed bypasses this notice.
        ContentLoader.LoadFailed.Add(view.Open);
        ContentLoader.LoadFailedNoInternet.Add(view.Open);
    }
}
