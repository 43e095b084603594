/*
 * Plays the memory games on a stage without a screen and checks when a card may turn, what a pair
 * consists of and when a round closes. Raw taps on the card containers test single moments, while
 * the Player does the ordinary turns and plays on to the end. Much depends on stage time: a turn
 * blocks the next one briefly, and a found pair is followed by sound before its round closes, so
 * the waits between taps are part of each check.
 */
namespace Kuvo.Tests;

public sealed class MemoryTests
{
    [Fact]
    public void CardsTurnOnlyInPlayAndAPairIsTwoCardsOfOneSet()
    {
        using var app = new HeadlessApp("estonian");
        var game = app.OpenGame<MemoryManager>("memory-words", level: 3);
        var player = Player.For(app);

        // Kuvo is still introducing the game: no card turns.
        app.Wait(1);
        app.Tap(game.cardContainers[0]);
        Assert.Equal((0, false), (game.sessionCounter, game.IsOpen(0)));

        player.WaitForTurn();
        // Both cards of a set carry the set's index as their node order, so grouping by it gives
        // the pairs.
        var faces = game.cards.GroupBy(face => face.Node.Order).ToList();
        Assert.Equal(game.numberOfSets, faces.Count);
        Assert.All(faces, pair =>
        {
            var set = game.Dealt.Single(set => set.setIdx == pair.Key);
            // At this level one card of a pair shows the picture without text, and the other shows
            // the word on a card back with its face switched off. Sorting by Enabled puts the
            // picture first, wherever the cards were dealt.
            Assert.Equal(
                [(true, "", set.cardSprite), (false, set.cardWord, game.cardBack)],
                pair.Select(face => (face.Enabled, face.Node.Children[0].Get<Label>().Text, face.Sprite)).OrderByDescending(card => card.Enabled));
            Assert.NotEqual("", set.cardWord);
        });

        // A card that is open, or any card within a moment of the last turn, stays as it is.
        app.Tap(game.cardContainers[0]);
        app.Tap(game.cardContainers[0]);
        app.Step();
        app.Tap(game.cardContainers[1]);
        Assert.Equal([true, false], [game.IsOpen(0), game.IsOpen(1)]);

        // Two cards of different sets turn back and count one mistake.
        int other = Enumerable.Range(1, game.cards.Count - 1).First(card => game.cards[card].Node.Order != game.cards[0].Node.Order);
        // Lets the short block after the last turn run out; without this wait the second card
        // would be ignored and no pair compared.
        app.Wait(0.3f);
        app.Tap(game.cardContainers[other]);
        app.Wait(1);
        Assert.Equal((false, false, 1), (game.IsOpen(0), game.IsOpen(other), game.wrongAnswerCounter));

        player.PlayToEnd();
        Assert.Equal((3, 1), (game.sessionCounter, game.wrongAnswerCounter));
    }

    [Fact]
    public void AtTheFirstLevelEachFoundThingIsNamedAndTheRoundEndsOnceAfterIt()
    {
        using var app = new HeadlessApp("english");
        var game = app.OpenGame<MemoryManager>("memory-two", level: 0);
        var player = Player.For(app);
        player.WaitForTurn();
        // Stops when a single card is left unturned, so that the last tap can be made by hand and
        // timed from that moment.
        while (game.cards.Count(card => !card.Node.IsShown) > 1)
            player.Answer();
        player.WaitForTurn();
        app.Tap(game.cardContainers[game.cards.FindIndex(card => !card.Node.IsShown)]);
        (float found, int spoken) = (app.Stage.Time, app.Spoken.Count);

        app.WaitUntil(() => app.Spoken.Count > spoken);
        // The name starts 1.5 seconds before the sound for a correct answer has ended, so the two
        // overlap slightly.
        Assert.Equal(game.correctSound!.Length - 1.5f, app.Stage.Time - found, 0.1f);
        Assert.Contains(app.Spoken[^1], game.Dealt.Select(set => set.cardAudio));
        Assert.True(game.isRoundOpen);
        app.WaitUntil(() => !game.isRoundOpen);
        // The round closes 2 seconds after the last card was tapped, and it was still open when
        // the name began.
        Assert.Equal(2, app.Stage.Time - found, 0.1f);

        player.PlayToEnd();
        Assert.Equal((5, 0), (game.sessionCounter, game.wrongAnswerCounter));
    }

    [Fact]
    public void ACardTurnsAsSoonAsItsRoundIsDealtAlsoWhileKuvoStillSpeaks()
    {
        using var app = new HeadlessApp("english");
        var game = app.OpenGame<MemoryManager>("memory-four", level: 1);
        var player = Player.For(app);

        // A round that opens with a spoken line: its cards can be turned while the line plays.
        app.Do(() => game.sessionStartClip = game.gameStartClip);
        player.WaitForTurn();
        while (game.isRoundOpen)
            player.Answer();
        app.WaitUntil(() => game.sessionCounter == 2);
        // Makes sure the line is still being spoken; otherwise the tap below would prove nothing.
        Assert.True(app.Gm.sm.speechAudioSource.IsPlaying);
        app.Tap(game.cardContainers[0]);
        Assert.True(game.IsOpen(0));
    }

    [Fact]
    public void NoCardTurnsOnceTheGameHasEnded()
    {
        using var app = new HeadlessApp("ukrainian");
        var game = app.OpenGame<MemoryManager>("memory-four", level: 1);
        Player.For(app).WaitForTurn();
        // Ends the game in the middle of a round, with cards still closed, so the tap meets a card
        // that could have turned a moment before.
        app.Do(game.DevToolEndGame);
        app.Tap(game.cardContainers[0]);
        Assert.Equal((true, false), (game.isGameEnded, game.IsOpen(0)));
    }
}
