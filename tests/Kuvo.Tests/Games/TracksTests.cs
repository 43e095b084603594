/*
 * Checks the rounds of the animal tracks game: which animals appear, when a tap counts and how the
 * footsteps follow the drawn tracks. Tests go through TapWhenItTakes, which waits until the game
 * would accept a tap, and tap directly only to show that a tap is ignored. They then read the
 * manager's counters and lists, which change only as the app is stepped or waited on.
 */
namespace Kuvo.Tests;

public sealed class TracksTests
{
    static void TapWhenItTakes(HeadlessApp app, AnimalTracking game, Node animal)
    {
        app.WaitUntil(() => game.CanPlay && !game.tracksPlaying);
        app.Tap(animal);
        app.Step();
    }

    /// <summary>
    /// Names outlast the round, so they can be compared after the animals themselves have been
    /// replaced.
    /// </summary>
    static string[] Shown(AnimalTracking game) => [.. game.currentAnimals.Select(animal => animal.Name)];

    [Theory]
    [InlineData("english")]
    [InlineData("indian")]
    public void EveryRoundShowsThreeNewAnimalsEachWithItsNameCallAndFactAndTheEndTellsAFactAboutOneOfThem(string edition)
    {
        using var app = new HeadlessApp(edition);
        var game = app.OpenGame<AnimalTracking>("animal-tracks");
        // The list pattern asks for at least one fact, with the first not null. The key is the
        // failure message, so it tells which animal lacks a sound.
        Assert.All(game.animalData, data => Assert.True(data is { animalNameAudio: not null, animalAudio: not null, animalFactsAudio: [not null, ..] }, data.key));

        var seen = new List<string>();
        for (int round = 1; round <= game.SESSION_COUNT; round++)
        {
            // The round number alone does not show that its animals are in place, so their count
            // is awaited as well.
            app.WaitUntil(() => game.sessionCounter == round && game.currentAnimals.Count == AnimalTracking.AnimalsPerRound);
            seen.AddRange(Shown(game));
            // The copy keeps the loop valid if the list changes while the app steps inside it.
            foreach (var animal in game.currentAnimals.ToList())
                TapWhenItTakes(app, game, animal);
        }

        // Equal counts mean that no animal came back in a later round.
        Assert.Equal(AnimalTracking.AnimalsPerRound * game.SESSION_COUNT, seen.Distinct().Count());
        app.WaitUntil(() => game.endScreenAnimal is not null);
        var large = game.endScreenAnimal!;
        Assert.Contains(large.Name, seen);
        Assert.Equal(AnimalTracking.EndScreenScale, large.Scale.X, 3);
        Assert.True(game.didYouKnowContainer.IsShown);

        // The large animal takes no tap.
        int sounded = app.Sounded.Count;
        app.Tap(large.WorldPosition);
        app.Step();
        // The end screen must start no tracks and, by the next check, no sound either.
        Assert.False(game.tracksPlaying);
        Assert.Equal(sounded, app.Sounded.Count);
        app.WaitUntil(() => game.isGameEnded);
    }

    [Fact]
    public void ATapWhileTracksAreDrawnIsIgnoredAndATapAgainReplaysWithoutCounting()
    {
        using var app = new HeadlessApp("estonian");
        var game = app.OpenGame<AnimalTracking>("animal-tracks");
        app.WaitUntil(() => game.CanPlay && game.currentAnimals.Count == AnimalTracking.AnimalsPerRound);
        var (first, second, third) = (game.currentAnimals[0], game.currentAnimals[1], game.currentAnimals[2]);

        TapWhenItTakes(app, game, first);
        Assert.True(game.tracksPlaying);
        app.Tap(second);
        app.Step();
        // The first animal's tracks were still being drawn, so the second tap neither counts nor
        // marks its animal as clicked.
        Assert.Equal((1, false), (game.animalsClicked, second.Get<Animal>().clicked));

        // After the cooldown the first animal shows its tracks again, and still counts once.
        app.Wait(AnimalTracking.ClickCooldown);
        TapWhenItTakes(app, game, first);
        Assert.True(game.tracksPlaying);
        Assert.Equal(1, game.animalsClicked);

        TapWhenItTakes(app, game, second);
        TapWhenItTakes(app, game, third);
        Assert.Equal(3, game.animalsClicked);

        // Taps after the third animal only replay; the round changes once.
        app.Wait(AnimalTracking.ClickCooldown);
        // All three have counted by now, so this fourth tap arrives while the change of round is
        // due.
        TapWhenItTakes(app, game, second);
        app.WaitUntil(() => game.sessionCounter == 2 && game.CanPlay);
        // Ten more seconds give a second change of round, if the extra tap had caused one, time to
        // show.
        app.Wait(10);
        Assert.Equal(2, game.sessionCounter);
        Assert.Equal(AnimalTracking.AnimalsPerRound, game.currentAnimals.Count);
        Assert.DoesNotContain(first, game.currentAnimals);
    }

    [Fact]
    public void FootstepsSoundForAsLongAsTheTracksAreDrawnAndTheRoundWaitsForThem()
    {
        using var app = new HeadlessApp("english");
        var game = app.OpenGame<AnimalTracking>("animal-tracks");
        app.WaitUntil(() => game.CanPlay && game.currentAnimals.Count == AnimalTracking.AnimalsPerRound);
        foreach (var animal in game.currentAnimals)
        {
            // Set before any tap, so that the numbers are known: a motion of 2 seconds with a step
            // each 0.5 seconds gives the 4 footsteps expected below.
            var data = animal.Get<Animal>().animalData;
            data.footstepInterval = 0.5f;
            data.trackAnimation = new Motion().Alpha((0, 1), (2, 1));
        }

        var footstep = game.animalFootstepsClip;
        foreach (var animal in game.currentAnimals.ToList())
        {
            // Sounded keeps growing, so only the difference belongs to this animal.
            int before = app.Sounded.Count(clip => clip == footstep);
            TapWhenItTakes(app, game, animal);
            app.WaitUntil(() => !game.tracksPlaying);
            Assert.Equal(4, app.Sounded.Count(clip => clip == footstep) - before);
        }

        // The last tracks stay while the round ends.
        Assert.Equal(1, game.sessionCounter);
        Assert.NotEmpty(game.currentTracks);
        app.WaitUntil(() => game.sessionCounter == 2);
    }
}
