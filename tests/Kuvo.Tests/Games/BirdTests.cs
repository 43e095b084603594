/*
 * Plays the bird games, one of finding a bird and one of knowing it by its song, with the overlap
 * of song, flight and answer as the main concern. The tests tap the picture whose entry in sprites
 * is marked correct or wrong; sprites and spriteHolders share their indexes, so a position in one
 * finds the node in the other. Further tests check the rounds saved for a child, the time shown at
 * the end and which birds each language offers.
 */
namespace Kuvo.Tests;

public sealed class BirdTests
{
    [Fact]
    public void ASongTooShortForTheFlightLeavesNoFlightPendingForTheNextBird()
    {
        using var app = new HeadlessApp("estonian");
        var game = app.OpenGame<BirdManager>("birds-find");
        // Gives every bird a mere click for a song, so the sound is over before the flight would
        // be.
        foreach (var set in game.birdSets)
            set.birdSound = Sounds.Click;
        app.WaitUntil(() => game.canPlay);
        int round = game.sessionCounter;
        app.Tap(game.spriteHolders[game.sprites.FindIndex(sprite => sprite.isCorrect)].Node);
        app.WaitUntil(() => game.sessionCounter > round && game.canPlay);
        Assert.False(game.IsFlying);
        // Taken once the next bird is in place; a flight left over from the last round would move
        // it during the 4 s that follow.
        var place = game.BirdContainers[game.BirdNumber].Position;
        app.Wait(4);
        Assert.False(game.IsFlying);
        Assert.Equal(place, game.BirdContainers[game.BirdNumber].Position);
    }

    [Fact]
    public void AWrongTapRecordsTheAskedBirdAndABirdIsFoundByAnyOfItsPictures()
    {
        using var app = new HeadlessApp("estonian");
        var game = app.OpenGame<BirdManager>("birds-find");
        app.WaitUntil(() => game.canPlay);
        // Read before the tap, so that it is surely the bird asked for in this round.
        string? asked = game.CurrentSet.birdNameString;
        app.Tap(game.spriteHolders[game.sprites.FindIndex(sprite => !sprite.isCorrect)].Node);
        app.Step();
        Assert.Equal([asked!], game.incorrectAnswerList);
        Assert.False(game.canPlay);

        var owl = game.birdSets.Single(set => set.birdSoundClip == "calls/owl-song");
        // Adds another picture to the owl; looking up that picture must lead to the same set.
        owl.birdSprites.Add(Art.Get("birds/owl-wings"));
        Assert.Equal(game.birdSets.IndexOf(owl), game.SetOf(Art.Get("birds/owl-wings")));
    }

    [Fact]
    public void ARightAnswerDuringTheSongKeepsPlayClosedAndEndsTheRoundOnce()
    {
        using var app = new HeadlessApp("estonian");
        var game = app.OpenGame<BirdManager>("birds-song");
        app.WaitUntil(() => game.canPlay && game.sessionCounter == 1);
        var right = game.spriteHolders[game.sprites.FindIndex(sprite => sprite.isCorrect)].Node;
        app.Tap(right);
        app.Step();
        Assert.False(game.canPlay);
        // Taps the answered bird for 5 s more, in steps of 0.25 s; play may open again only once
        // the counter has left round 1.
        for (int i = 0; i < 20; i++)
        {
            app.Wait(0.25f);
            Assert.False(game.canPlay && game.sessionCounter == 1);
            app.Tap(right);
        }

        app.WaitUntil(() => game.sessionCounter == 2);
        // A round ended twice would bring up a further round in these 8 s and move the counter
        // past 2.
        app.Wait(8);
        Assert.Equal(2, game.sessionCounter);
        // No container may be left shrunk to nothing by the flight.
        Assert.All(game.BirdContainers, container => Assert.NotEqual(Vector2.Zero, container.Scale));
    }

    [Fact]
    public void EveryRoundAnsweredWhileItsSongPlaysIsOnFile()
    {
        using var home = new Household();
        using var app = home.Start("estonian", Household.Child("kid"));
        var game = app.OpenGame<BirdManager>("birds-song");
        int answered = 0;
        while (!game.isGameEnded)
        {
            // The counter must exceed the last answered round, or the same round could be answered
            // again. The end of the game also ends the wait, hence the check that follows.
            app.WaitUntil(() => game.isGameEnded || (game.canPlay && game.sessionCounter > answered));
            if (game.isGameEnded)
                break;
            // Makes sure the round really is answered during the song, which is the case under
            // test.
            Assert.True(app.Gm.sm.speechAudioSource.IsPlaying, "the song is still playing");
            app.Tap(game.spriteHolders[game.sprites.FindIndex(sprite => sprite.isCorrect)].Node);
            answered = game.sessionCounter;
        }

        app.Wait(1);
        var rounds = Assert.Single(home.GamesOnFile("kid"), session => session.gameId == "birds-song").rounds;
        // Each saved round must hold exactly one right answer, with as many rounds as were
        // answered.
        Assert.Equal(Enumerable.Repeat(1, answered), rounds.Select(round => round.correctAnswersCount));
        Assert.Equal(game.SESSION_COUNT, answered);
    }

    /// <summary>The time at the end is the time the child looked for the birds, found while they sang or after.</summary>
    [Fact]
    public void TheTimeShownIsTheTimeSpentLookingForTheBirds()
    {
        using var app = new HeadlessApp("estonian");
        var game = app.OpenGame<BirdManager>("birds-song");
        float looked = 0;
        for (int round = 1; round <= game.SESSION_COUNT; round++)
        {
            app.WaitUntil(() => game.canPlay && game.sessionCounter == round);
            // The time starts when play opens, not when the round begins, so the question before
            // it is left out.
            float opened = app.Stage.Time;

            // Every other bird is found only once its song is over.
            if (round % 2 == 0)
                app.WaitUntil(() => !app.Gm.sm.speechAudioSource.IsPlaying);
            app.Wait(0.5f);
            app.Tap(game.spriteHolders[game.sprites.FindIndex(sprite => sprite.isCorrect)].Node);
            looked += app.Stage.Time - opened;
        }

        app.WaitUntil(() => game.isGameEnded);
        // The total may fall short by up to a second but must never exceed the time in which play
        // was open.
        Assert.InRange(app.Gm.gameTimeDisplay.sw.GetTotalTime(), looked - 1, looked);
    }

    /// <summary>
    /// The lists differ by language: "hi" has goose but neither seagull nor stork, "ta" the
    /// reverse.
    /// </summary>
    [Theory]
    [InlineData("hi", "crow cuckoo owl rooster duck goose")]
    [InlineData("ta", "crow cuckoo seagull owl rooster duck stork")]
    public void ALanguageWithoutACommonNameForABirdGoesWithoutThatBird(string language, string birds)
    {
        using var app = new HeadlessApp(new Launch("indian") { Language = language });
        var game = app.OpenGame<BirdManager>("birds-find");
        // The bird is known by the last part of its first picture's name, so "birds/owl-wings"
        // would give "owl-wings".
        Assert.Equal(birds, string.Join(' ', game.birdSets.Select(set => set.birdSprites[0]!.Name.Split('/')[^1])));
        // Birds that remain must be complete; the name passed along identifies the one that fails.
        Assert.All(game.birdSets, set => Assert.True(set is { birdName: not null, questionAudio: not null, birdSound: not null }, set.birdNameString));
        app.WaitUntil(() => game.canPlay);
        Assert.All(game.spriteHolders, holder => Assert.NotNull(holder.Sprite));
    }
}
