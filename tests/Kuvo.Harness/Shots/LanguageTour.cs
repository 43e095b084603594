/*
 * Walks through choosing a language and downloading its pack, then stages the progress and failure
 * views by raising the loader's events itself.
 */
namespace Kuvo.Harness;

sealed class LanguageTour : Tour
{
    public override string Name => "languages";

    public override void Walk(HeadlessApp app, Action<string> shoot)
    {
        // Other editions have no such list, so the tour ends there without a picture.
        if (!LocaleHelper.IsIndian(app.Gm.appSettings))
            return;
        app.OpenLevel(1);
        app.Tap("CurrentLanguage");
        Settle("1-list");
        app.Tap("Tamil");
        app.Wait(2);
        shoot("2-tiles");
        app.Tap(app.All<UIMenuSelectedLanguageLabel>().Single().downloadButton.downloadButton);
        Settle("3-ask");
        app.Tap("DownloadAskButton");
        Settle("4-done");
        app.Tap("DownloadDoneButton");

        // The pack folder is too quick to show progress, and never fails.
        app.Do(() => ContentLoader.LoadProgress.Raise(0.6f));
        Settle("5-progress");
        // Ends the staged progress before the failure is raised, so that the two views don't
        // overlap.
        app.Do(ContentLoader.LoadFinished.Raise);
        app.Do(ContentLoader.LoadFailed.Raise);
        Settle("6-failure");

        // Gives a view a second to come to rest before its picture.
        void Settle(string picture)
        {
            app.Wait(1);
            shoot(picture);
        }
    }
}
