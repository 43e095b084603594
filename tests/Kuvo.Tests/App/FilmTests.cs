/*
 * Checks films and songs wherever they are started: in the gallery, from the suggestion after a
 * game and from the singing figure in the menu. The tests tap and wait as a child would, then
 * compare what plays with what is shown. Related states are gathered in one tuple, so that a
 * failure shows them side by side.
 */
namespace Kuvo.Tests;

public sealed class FilmTests
{
    /// <summary>
    /// Hands over edition and language as plain values, from which the test builds its Launch
    /// again; the language may be null.
    /// </summary>
    public static IEnumerable<object?[]> Languages => Launch.Everywhere().Select(launch => new object?[] { launch.Edition, launch.Language });

    [Theory]
    [MemberData(nameof(Languages))]
    public void ATaleIsToldToItsEndAndTheGalleryComesBack(string edition, string? language)
    {
        using var app = new HeadlessApp(new Launch(edition) { Language = language });
        var gallery = app.OpenGallery();
        var player = app.Watch("lion");
        // The tuple reads stop button, gallery, back button, nature sound. During a film only the
        // first holds, and after its end only the other three.
        Assert.Equal((true, false, false, false), State());
        // Stops half a second short of the end, so the next second carries the film past it.
        app.Wait(player.length - 0.5f);
        Assert.True(player.isPlaying);
        app.Wait(1);
        Assert.Equal((false, true, true, true), State());
        Assert.Equal(7, app.Sounded.Count(clip => clip.Name.StartsWith("lion.", StringComparison.Ordinal)));

        (bool, bool, bool, bool) State() =>
            (app.Gm.vpm.stopVideoBtn.IsShown, gallery.videoContainer.IsShown, app.Gm.backBtnObject.IsShown, app.Gm.sm.natureSoundSource.IsPlaying);
    }

    [Fact]
    public void AFilmLeftWhilePausedDoesNotLeaveTheNextOnePaused()
    {
        using var app = new HeadlessApp();
        // A 20:9 window, for which the film is expected to stretch and the gallery's background to
        // be hidden.
        app.Resize(2400, 1080);
        var gallery = app.OpenGallery();
        var player = app.Watch("turnip");
        Assert.Equal((VideoAspectRatio.Stretch, false), (player.aspectRatio, gallery.background.IsShown));
        app.Wait(1);
        app.Tap("PauseVideo");
        float pausedAt = player.time;
        app.Wait(1);
        Assert.Equal((pausedAt, false), (player.time, player.voice.IsPlaying));
        // The film is left while still paused. Had the pause carried over, the next tap on
        // PauseVideo would resume "mitten" instead of pausing it.
        app.Tap("StopVideo");
        app.Watch("mitten");
        app.Tap("PauseVideo");
        Assert.False(player.isPlaying);
        app.Key(KeyCode.Escape);
        app.Wait(0.5f);
        app.Tap(app.Gm.backBtnObject);
        app.Wait(1);
        Assert.NotNull(app.FindReachable("OpenGallery"));
    }

    [Fact]
    public void AFilmThatIsNotThereChangesNothing()
    {
        using var app = new HeadlessApp();
        var gallery = app.OpenGallery();
        app.Do(() => gallery.ChooseVideo(3));
        app.Do(() =>
        {
            // An empty gallery that borrows the real one's container and background, so that
            // hiding them by mistake would show in the last assertion. The two failed choices must
            // log one line each.
            var empty = gallery.Node.Child().Hidden().Add(new StreamVideo { videoContainer = gallery.videoContainer, background = gallery.background, mcm = gallery.mcm });
            empty.OnAssetsLoaded([]);
            empty.ChooseVideo(0);
            Assert.False(empty.assetsLoaded);
        });
        Assert.Equal((2, true, true), (app.Log.Count("Cannot play video"), gallery.videoContainer.IsShown, app.Gm.backBtnObject.IsShown));
    }

    [Fact]
    public void TheOfferedDancePlaysAndThenTheGameIsOffered()
    {
        using var app = new HeadlessApp("estonian");
        app.OpenGame("shape-names");
        var offer = app.Gm.gsm;
        // The suggestion is shown and given its dance directly, which spares playing a game to its
        // end.
        app.Do(offer.gameSuggestionContainer.Show);
        app.Do(() => offer.SetKuvoDanceVideo(app.Games[0]));
        app.Wait(1);
        Assert.Equal("Tantsima", offer.gameSuggestionButtonText.Text);
        app.Tap("Suggested");
        Assert.Equal((true, false), (app.Gm.vpm.videoPlayer.isPlaying, offer.gameSuggestionContainer.IsShown));
        app.Tap("StopVideo");
        // Stopping the dance uses it up: the container returns, and its button now offers to play.
        Assert.Equal((false, true, "Mängima"), (app.Gm.vpm.kuvoDanceEnabled, offer.gameSuggestionContainer.IsShown, offer.gameSuggestionButtonText.Text));
    }

    [Theory]
    [InlineData("estonian", Gesture.Dance)]
    [InlineData("indian", Gesture.Wave)]
    public void TheThemeGreetsFadesAndStartsAgainDuringItsFade(string edition, Gesture gesture)
    {
        using var app = new HeadlessApp(edition);
        app.WaitForMenu();
        app.CloseViews();
        var theme = app.All<KuvoTheme>().Single();
        app.Tap("SingingKuvo");
        app.Wait(3);
        Assert.Equal((true, gesture, false, false), (theme.greeting.IsPlaying, theme.kuvo.Gesture, theme.notes.IsShown, app.Gm.sm.natureSoundSource.IsPlaying));
        // This tap starts the fade, and the one half a second later falls into it. The theme must
        // then be back at full volume and near its beginning, not go on from where it was.
        app.Tap("SingingKuvo");
        app.Wait(0.5f);
        app.Tap("SingingKuvo");
        Assert.Equal((1, true), (theme.kuvoTheme.Volume, theme.kuvoTheme.Time < 0.5f));
        // Two seconds let this fade run out, after which the notes and the nature sound return.
        app.Tap("SingingKuvo");
        app.Wait(2);
        Assert.Equal((false, true, true), (theme.kuvoTheme.IsPlaying, theme.notes.IsShown, app.Gm.sm.natureSoundSource.IsPlaying));

        app.Tap("SingingKuvo");
        app.OpenSettings();
        app.Tap(Settings.Music);
        // With music switched off, even a direct trigger must leave both the theme and the nature
        // sound silent.
        app.Do(theme.TriggerKuvoTheme);
        Assert.False(theme.kuvoTheme.IsPlaying || app.Gm.sm.natureSoundSource.IsPlaying);
    }
}
