/*
 * Checks that a data folder which refuses writing is reported by one toast, held back until the
 * child is in the menu again. The refusal lasts as long as the FullDisk scope, and the same
 * household is started twice to show that the notice does not carry over.
 */
using static Kuvo.Tests.Household;

namespace Kuvo.Tests;

public sealed class UnsavedNoticeTests : IDisposable
{
    const string Game = "shape-names";

    readonly Household home = new();

    public void Dispose() => home.Dispose();

    [Fact]
    public void AFolderRefusedDuringAGameIsToldOnceBackInTheMenuAndNotInTheNextRun()
    {
        using (var app = home.Start("swedish", Child("a")))
        {
            app.OpenGame(Game);
            using (home.FullDisk())
            {
                app.Record(app.Games[0], 1);
                app.Wait(1);
                Assert.False(Toast.Instance.IsRunning);

                app.LeaveGame();
                app.WaitUntil(() => Toast.Instance.IsRunning, 2);
                Assert.Equal(("Framstegen sparas inte", "Kuvo kan inte skriva till sin datamapp. Spelet fortsätter, men allt nytt försvinner när Kuvo stängs."),
                    (Toast.Instance.title.Text, Toast.Instance.text.Text));
                app.WaitUntil(() => !Toast.Instance.IsRunning, 6);

                // A second refused write in the same run stays silent, even after another visit to
                // the menu.
                app.Record(app.Games[0], 2);
                app.OpenGame(Game);
                app.LeaveGame();
                app.Wait(2);
                Assert.False(Toast.Instance.IsRunning);
            }

            // The disk takes writes again here, before the app closes.
            app.Record(app.Games[0], 3);
        }

        using var again = home.Start("swedish");
        again.Wait(2);
        Assert.False(Toast.Instance.IsRunning);
    }
}
