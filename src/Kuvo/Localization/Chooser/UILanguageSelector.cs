/*
 * Shows the list when the open signal is raised and carries out a choice made in a row. The row
 * applies the language first, then calls OnChangeLanguage, which tells the listeners, starts the
 * check for the starter pack and closes the list. The check's answer comes later and, unless
 * nothing is left to fetch, leads straight to the load without a confirmation.
 */
namespace Kuvo.Localization;

/// <summary>The Indian edition's list of languages. Choosing one fetches its starter pack.</summary>
public sealed class UILanguageSelector : AppComponent
{
    public const string LOGGER_PREFIX = "LOCALIZATION LANGUAGE SELECTOR", StarterLabel = "FreeGame";

    public required Dialog view;

    /// <summary>Raise it to show the list.</summary>
    public static Signal open => AppScope.Shared<Events>().Open;

    public static Signal onLanguageChange => AppScope.Shared<Events>().Change;

    /// <summary>
    /// Raised once the onLanguageChange handlers have been called, for listeners that rely on their
    /// work.
    /// </summary>
    public static Signal onPostLanguageChange => AppScope.Shared<Events>().PostChange;

    /// <summary>
    /// Built anew at each use, so it follows the current language; an item must carry both labels.
    /// </summary>
    static string[] StarterLabels => [LocalizationManager.CurrentLanguage, StarterLabel];

    public static UILanguageSelector Build(Node main)
    {
        var holder = main.Child("LanguageSelector");
        var view = Dialog.Build(holder, "LanguageList", 620, 396, order: LanguageViews.ListOrder).WithCloseButton();
        var selector = holder.Add(new UILanguageSelector { view = view });
        view.Card.MenuText("LanguageListTitle", Dialog.TitleSize).At(0, 162).Sized(480, 40);
        var rows = view.Card.Column(12, lanes: 2).At(0, -24);
        foreach (var language in LocalizationManager.Instance.Languages)
            UILanguageListDownloadButton.Build(rows, language, selector);
        return selector;
    }

    public void Open() => view.Open();

    public void Close() => view.Close();

    /// <summary>Follows a row's applying its language.</summary>
    public void OnChangeLanguage()
    {
        sm.BubblePopSound();
        onLanguageChange.Raise();
        onPostLanguageChange.Raise();
        // Also runs when the chosen language was current already, so tapping its row tries a
        // missing starter pack again.
        CheckFreeAssetsDownload();
        Close();
    }

    protected override void Start()
    {
        // Earlier listeners are dropped, so that a raise opens this list once; a handler added
        // before this Start is lost.
        open.Clear();
        open.Add(Open);
    }

    static void CheckFreeAssetsDownload()
    {
        if (!LocaleHelper.ShouldLoadAssets(gm.appSettings))
            return;
        Log.Info($"{LOGGER_PREFIX}Checking free content download size for : {string.Join(", ", StarterLabels)}");
        ContentLoader.CheckDownloadSize(StarterLabels, DownloadFreeAssets).Forget();
    }

    static void DownloadFreeAssets(SizeOperation operation)
    {
        long size = ContentLoader.GetDownloadSize(operation);
        Log.Info($"{LOGGER_PREFIX}Free asset pack download size is {size}");

        // An unknown size does not mean that the pack is here: the load is tried, and reports its own failure.
        if (size == 0)
        {
            Log.Info($"{LOGGER_PREFIX}Free asset pack already downloaded!");
            return;
        }

        // With progress shown, a failure brings up the failure notice; success opens no notice and
        // only makes the download buttons ask their sizes again.
        ContentLoader.LoadAssetList(StarterLabels, _ =>
        {
            Log.Info($"{LOGGER_PREFIX}Free asset pack download success!");
            UILanguageAssetsDownloadButton.onDownloadCompleted.Raise();
        }, showProgress: true).Forget();
    }

    sealed class Events
    {
        public readonly Signal Open = new(), Change = new(), PostChange = new();
    }
}
