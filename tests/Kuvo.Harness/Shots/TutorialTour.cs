/*
 * Photographs the tutorial page by page; the loop ends only when no TutorialNext can be reached,
 * so the last page must not offer one.
 */
namespace Kuvo.Harness;

sealed class TutorialTour : Tour
{
    public override string Name => "shell-tutorial";

    public override Launch Adjust(Launch launch) => launch with { IsFirstRun = true };

    public override void Walk(HeadlessApp app, Action<string> shoot)
    {
        app.WaitForMenu();
        for (int page = 1; ; page++)
        {
            app.Wait(0.7f);
            shoot($"{page}");
            if (app.FindReachable("TutorialNext") is not { } next)
                return;
            app.Tap(next);
        }
    }
}
