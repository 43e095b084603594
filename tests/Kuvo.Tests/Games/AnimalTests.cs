/*
 * Plays the two animal games, one for exploring sounds and one that asks questions. The first test
 * goes through both groups of animals with an extra tap at the change between them, then reads the
 * child's saved session from the Household. The second gives one wrong answer, then right ones,
 * and records each asked animal to check the choice over several rounds.
 */
using static Kuvo.Tests.Household;

namespace Kuvo.Tests;

public sealed class AnimalTests
{
    /// <summary>
    /// Waits until the game accepts taps, since one made too early would be lost and the group
    /// never completed.
    /// </summary>
    static void TapWhenItTakes(HeadlessApp app, AnimalManager game, Node animal)
    {
        app.WaitUntil(() => game.TakesTaps);
        app.Tap(animal);
    }

    [Fact]
    public void ATapInTheWaitAfterTheSixthAnimalChangesTheGroupsOnceAndNoGroupReportsARightAnswer()
    {
        using var home = new Household();
        using var app = home.Start("estonian", Child("kid"));
        var game = app.OpenGame<AnimalManager>("animal-sounds");
        var (first, second) = (game.animalContainer, game.animalContainer2);
        foreach (var animal in first.Children)
            TapWhenItTakes(app, game, animal);

        // A second tap during the wait finds six again.
        TapWhenItTakes(app, game, first.Children[2]);
        app.WaitUntil(() => game.isSecondRound);
        // Waits longer than one change and slide, so a second change caused by the extra tap would
        // show.
        app.Wait(AnimalManager.GroupChangeDelay + AnimalManager.GroupSlideTime + 1);
        Assert.Equal((false, true), (first.IsShown, second.IsShown));
        Assert.NotEqual(AnimalManager.DespawnState, second.Animator().State);

        foreach (var animal in second.Children)
            TapWhenItTakes(app, game, animal);
        app.WaitUntil(() => game.isGameEnded);
        app.Wait(1);
        var rounds = Assert.Single(home.GamesOnFile("kid"), session => session.gameId == "animal-sounds").rounds;
        // Nothing is right or wrong while exploring, so neither group counts a right answer.
        Assert.Equal([0, 0], rounds.Select(round => round.correctAnswersCount));
    }

    [Fact]
    public void TheQuizNeverAsksForAnAnimalOfTheTwoRoundsBeforeAndAWrongTapLocksForTwoSeconds()
    {
        using var app = new HeadlessApp("english");
        var game = app.OpenGame<AnimalManager>("animal-quiz");
        var player = Player.For(app);
        List<Sprite?> asked = [];
        for (int round = 0; round < 4; round++)
        {
            player.WaitForTurn();
            Assert.Equal(AnimalManager.Slots, game.animalObjects.Select(slot => slot.picture.Sprite).Distinct().Count());
            asked.Add(game.correctAnimalSprite);
            if (round == 0)
            {
                player.Answer(right: false);
                // The list records the animal that was asked for, not the one tapped.
                Assert.Equal([game.correctAnimalName], game.incorrectAnswerList);
                // Looks 0.2 s before the lock ends and again 0.2 s after it.
                app.Wait(AnimalManager.WrongLock - 0.2f);
                Assert.False(game.canPlay);
                app.Wait(0.4f);
                Assert.True(game.canPlay);
            }

            player.Answer();
            // The counter starts at 1 and this loop at 0, so after round 0 it must reach 2; the
            // last round ends the game instead.
            app.WaitUntil(() => game.sessionCounter == round + 2 || game.isGameEnded);
        }

        // Compares each animal with up to two before it: for i = 3 the slice holds items 1 and 2,
        // for i = 1 only item 0.
        for (int i = 1; i < asked.Count; i++)
            Assert.DoesNotContain(asked[i], asked[Math.Max(0, i - 2)..i]);
    }
}
