/*
 * Plays each listed game in a headless app of its own, once with a wrong answer first and once
 * after a spell of random input. Languages gives both theories one case per launch, and RebusTests
 * borrows the same cases. ForEveryGame opens one app just to list the product ids, then hands each
 * id's fresh app and settings to the play action through SideBySide.
 */
namespace Kuvo.Tests;

/// <summary>Every menu entry of every edition and language, from its tile to its end.</summary>
public sealed class PlayThroughTests
{
    const float FlailTime = 25;

    public static IEnumerable<object[]> Languages => Launch.Everywhere().Select(launch => new object[] { launch.Edition, launch.Language! });

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryGameIsPlayedToItsEndInItsOwnLanguage(string edition, string language) => ForEveryGame(edition, language, (app, game) =>
    {
        Assert.NotEmpty(game.gameTitle);
        Assert.NotEmpty(game.iosDescription);
        app.OpenGame(game.productId, game.Levels[^1]);
        var player = Player.For(app);
        player.Answer(right: false);
        player.PlayToEnd();

        string suffix = "." + app.Gm.appSettings.currentLanguageSettings.suffix;
        // Only clips with a dot in their name carry a language suffix; the others are left out,
        // and the list must not end up empty or the check below would prove nothing.
        var voice = app.Spoken.Concat(app.Sounded).Where(clip => clip.Name.Contains('.')).ToList();
        Assert.NotEmpty(voice);
        Assert.All(voice, clip => Assert.EndsWith(suffix, clip.Name));
    });

    [Theory]
    [MemberData(nameof(Languages))]
    public void RandomInputNeverLeavesTheChildStuck(string edition, string language) => ForEveryGame(edition, language, (app, game) =>
    {
        var manager = app.OpenGame(game.productId);
        // The seed is the sum of the language's letters, 213 for "ta", so a failing run can be
        // repeated. Points that would hit something outside the active scene are refused.
        app.Flail(FlailTime, new Random(language.Sum(c => c)), point => app.Stage.Input.Pick(point)?.Node.IsWithin(app.Stage.Scenes.Active!) ?? true);
        // Random taps may have left the game, and then there is no round left to finish.
        if (app.Game == manager)
            Player.For(app).PlayToEnd();
    });

    /// <summary>KUVO_TEST_GAME narrows the run to the games whose id contains it.</summary>
    static void ForEveryGame(string edition, string language, Action<HeadlessApp, GameSettings> play)
    {
        var launch = new Launch(edition) { Language = language, Seed = language.Sum(c => c) }.WithGiftOpen();
        List<string> ids;
        using (var app = new HeadlessApp(launch))
            ids = [.. app.Games.Select(game => game.productId).Where(id => id.Contains(Environment.GetEnvironmentVariable("KUVO_TEST_GAME") ?? ""))];
        SideBySide.ForEach(ids, id =>
        {
            try
            {
                using var app = new HeadlessApp(launch);
                play(app, app.Games.Single(game => game.productId == id));
            }
            catch (Exception error)
            {
                // The games run side by side, so the id in the message tells which one failed.
                throw new InvalidOperationException($"{id}: {error.Message}", error);
            }
        });
    }
}
