/*
 * Plays the letter games and the reading game in an app without a screen, and checks what is
 * spoken, how answers are scored and how the letters look. Most tests start their own HeadlessApp,
 * open a game by its product id and then act in one of two ways: with raw taps and drags at chosen
 * places, or through the Player, which answers by itself. The results are read straight from the
 * game's fields and from the record of spoken clips. Those change while stage time runs, so a test
 * waits for the turn or the awaited state before it asserts.
 */
namespace Kuvo.Tests;

public sealed class LetterGameTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ExploringCheersOnceAndEndsOnceWithItsTimeTaken(bool isEst, bool hasPopUp)
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<AlphabetManager>("explore-letters-1");
        (game.isEst, game.objectContainer) = (isEst, hasPopUp ? game.objectContainer : null);
        var player = Player.For(app);
        for (int tap = 0; tap < 3; tap++)
        {
            player.WaitForTurn();
            app.Tap(game.letterContainer.Children[0]);
        }

        player.WaitForTurn();
        var (letter, words) = (game.letterClips[0].letterClip, game.letterClips[0].clips);
        // Three taps on the same letter must give words 1, 2 and then 0: the index moves on before
        // a word is spoken and wraps round. The filter drops cheers and letter names, so only the
        // order of the words counts.
        Assert.Equal([words[1].Audio, words[2].Audio, words[0].Audio], app.Spoken.Where(clip => words.Any(word => word.Audio == clip)));
        // With isEst set the letter itself stays unspoken; otherwise it is heard once per tap, so
        // three times.
        Assert.Equal(isEst ? 0 : 3, app.Spoken.Count(clip => clip == letter));

        player.PlayToEnd();
        Assert.Equal(2, app.Spoken.Count(game.cheeringClips.Contains));
        // Single fails when the event is missing as well as when it is sent twice.
        Assert.Single(app.Events, sent => sent.Value is "End_game");
        Assert.InRange(app.Gm.gameTimeDisplay.sw.GetTotalTime(), 5, 60);
    }

    [Theory]
    [InlineData("spoken-letters")]
    [InlineData("spoken-numbers")]
    [InlineData("letter-bucket")]
    [InlineData("explore-letters-1")]
    [InlineData("first-letter")]
    [InlineData("typing")]
    public void EveryLetterStandsOutOnItsCard(string productId)
    {
        using var app = new HeadlessApp();
        app.OpenGame(productId);
        var player = Player.For(app);
        HashSet<(Color Letter, Color Card)> seen = [];
        // The second of every three answers is wrong, so the colours shown after a mistake are
        // gathered too. The limit of 60 moves ends the loop for a game that does not finish.
        for (int move = 0; !player.IsDone && move < 60; move++)
        {
            player.Answer(right: move % 3 != 1);
            foreach (var label in app.All<Label>().Where(label => label.Text.Length > 0))
            {
                // Only letters on white or cream panels are judged. The set keeps each pair of
                // colours once, however often it is seen.
                if (label.Node.FindAbove<Panel>() is { Color: var card } && (card == Palette.White || card == Palette.Cream))
                    seen.Add((label.Color, card));
            }
        }

        // Assert.All passes on an empty set, so without this line a game that showed no such
        // labels would count as good.
        Assert.NotEmpty(seen);
        Assert.All(seen, pair => Assert.True(Palette.Contrast(pair.Letter, pair.Card) >= 3, $"{pair.Letter} on {pair.Card}"));
    }

    [Theory]
    [InlineData(0xFFEAABAB)]
    [InlineData(0xFFB2B2B2)]
    [InlineData(0xFFFFDC3D)]
    [InlineData(0xFFFF9000)]
    [InlineData(0xFF2FBFB4)]
    public void APaleColourIsDarkenedInItsOwnHue(uint pale)
    {
        var shade = ((Color)pale).LegibleOn(Palette.White);
        ((Color)pale).ToHsv(out float hue, out float saturation, out _);
        shade.ToHsv(out float shadeHue, out float shadeSaturation, out _);
        // The upper limit matters as much as the lower: the colour is darkened only until it
        // reaches a contrast of 3, not all the way to black.
        Assert.InRange(Palette.Contrast(shade, Palette.White), 3, 3.3f);
        // Hue and saturation may drift by less than 2, which leaves room for rounding when the
        // shade is stored as a colour; only the brightness is meant to change.
        Assert.Equal((hue, saturation), (shadeHue, shadeSaturation), (a, b) => Math.Abs(a.Item1 - b.Item1) < 2 && Math.Abs(a.Item2 - b.Item2) < 2);
        // A colour that is already dark enough comes back unchanged.
        Assert.Equal(Palette.Blue, Palette.Blue.LegibleOn(Palette.White));
    }

    [Theory]
    [MemberData(nameof(PlayThroughTests.Languages), MemberType = typeof(PlayThroughTests))]
    public void EveryExploredWordBeginsWithItsLetter(string edition, string language)
    {
        // The app is not used by name below, but the edition and language reach the script and the
        // words only through it, so it has to be started first.
        using var app = new HeadlessApp(new Launch(edition) { Language = language });
        var content = LetterWords.BuiltIn();
        // Goes through sets 1 to 3 and compares the first character of each word, in upper case,
        // with the letter it belongs to.
        Assert.All(Enumerable.Range(1, 3).SelectMany(set => GameScript.Of("letter-exploration").Sets($"set{set}")),
            letter => Assert.All(content.Words(letter.Words), word => Assert.Equal(letter.Text, word.Text[..1].ToUpperInvariant())));
    }

    [Theory]
    [InlineData(0, 50)]
    [InlineData(-68, 0)]
    [InlineData(66, -36)]
    public void TheRightLetterAlwaysLandsAndCannotBeGrabbedAgain(float x, float y)
    {
        using var app = new HeadlessApp("estonian");
        var game = app.OpenGame<Alphabet3Manager>("letter-bucket");
        Player.For(app).WaitForTurn();
        var letter = game.letterObjects.Single(letter => letter.IsAsked);
        // The three offsets drop the letter at different points around the bucket, and each of
        // them has to count as a hit.
        app.Drag(letter.Node.WorldPosition, game.Kibu.Node.WorldPosition + new Vector2(x, y));
        // Tries at once to drag the landed letter out again; it must stay inside the bucket while
        // the praise is awaited.
        app.Drag(letter.Node.WorldPosition, new Vector2(150, 60));
        app.WaitUntil(() => app.Spoken.Contains(game.correctSound!), limit: 4);
        Assert.True(game.Kibu.bc.Contains(letter.Node.WorldPosition));

        app.WaitUntil(() => game is { sessionCounter: 2, CanGrab: true });
        // By the next round the letter is back at height 0 and at rest, and neither drag was
        // counted as a mistake.
        Assert.Equal((0, Vector2.Zero, 0), (letter.Node.Position.Y, letter.rb.Velocity, game.wrongAnswerCounter));
    }

    [Fact]
    public void EachTouchOfAWrongLetterIsAMistakeAndAMissedBucketIsNone()
    {
        using var app = new HeadlessApp("indian");
        var game = app.OpenGame<Alphabet3Manager>("consonant-bucket");
        var player = Player.For(app);
        player.WaitForTurn();
        var (right, wrong) = (game.letterObjects.Single(letter => letter.IsAsked).Node, game.letterObjects.First(letter => !letter.IsAsked).Node);
        var (home, bucket) = (wrong.WorldPosition, game.Kibu.Node.WorldPosition);
        // The right letter is let go away from the bucket, which must not count as a mistake.
        app.Drag(right.WorldPosition, new Vector2(140, -60));
        player.WaitForTurn();
        // One drag without letting go: the wrong letter enters the bucket, leaves it and enters
        // again, so it makes two mistakes.
        app.Drag(home, bucket, bucket, home, home, bucket, bucket);
        player.WaitForTurn();
        // The list records the letter that was asked for, not the wrong one that was carried.
        Assert.Equal([game.nextLetter, game.nextLetter], game.incorrectAnswerList);
        Assert.InRange(Vector2.Distance(home, wrong.WorldPosition), 0, 0.01f);

        player.PlayToEnd();
        Assert.Equal((6, 2), (game.sessionCounter, game.wrongAnswerCounter));
    }

    [Theory]
    [InlineData("K", "KKGAAB", "ABK")]
    [InlineData("D", "TDAEO", "ADEO")]
    [InlineData("A", "A", "A")]
    public void TilesDifferLeaveOutTheSoundPartnerAndRunShortRatherThanHang(string right, string alphabet, string tiles)
    {
        using var test = new BareStage();
        // At most four tiles are drawn. For K from KKGAAB the doubles fall away and G is left out
        // as its partner, which leaves A, B and K; T is left out for D in the same way. Sorting
        // makes the result independent of the order of drawing.
        Assert.Equal(tiles, string.Concat(LetterStartManager.DrawLetters(right, alphabet.Select(letter => $"{letter}"), 4).Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void FirstLetterAsksEachWordOnceAndRecordsTheWordOfEveryMistake()
    {
        using var app = new HeadlessApp("estonian");
        var game = app.OpenGame<LetterStartManager>("first-letter");
        var player = Player.For(app);
        player.Answer(right: false);
        player.MoveWrong();
        // Two mistakes in one round give two entries, both holding the word of that round.
        Assert.Equal([game.correctSet.word, game.correctSet.word], game.incorrectAnswerList);
        player.PlayToEnd();
        // Counts how often each word's clip was spoken in the whole game: ten different words,
        // each heard exactly twice. A repeated or skipped word would change the counts.
        Assert.Equal(Enumerable.Repeat(2, 10), app.Spoken.Where(clip => game.wordSets.Exists(set => set.wordAudio == clip)).CountBy(clip => clip).Select(word => word.Value));
    }

    [Fact]
    public void FirstLetterShowsItsBoardDimmedWhileKuvoSpeaksAndTakesTheRightLetterAfterAnyRunOfTaps()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<LetterStartManager>("first-letter");
        var tiles = game.letterHolders.ConvertAll(holder => holder.Children[0]);
        app.Wait(1);
        Assert.Equal((false, true), (game.canPlay, app.Spoken.Contains(game.gameStartClip!)));
        Assert.All(tiles, tile => Assert.True(tile.IsActive && tile.Alpha is > 0.3f and < 0.6f));

        // Taps the tiles in turn, right or wrong, until the third round begins. After 48 taps it
        // gives up, and the assert below then fails.
        for (int tap = 0; tap < 48 && game.sessionCounter <= 2; tap++)
        {
            app.Tap(tiles[tap % tiles.Count].WorldPosition);
            app.Wait(1.6f);
        }

        Assert.Equal(3, game.sessionCounter);
        Player.For(app).WaitForTurn();
        app.Wait(0.5f);
        Assert.All(tiles, tile => Assert.Equal(1, tile.Alpha));
    }

    [Fact]
    public void ReadingLocksAfterAMistakeAndSpeaksEachWordOnce()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<ReadingManager>("read-the-word");
        var player = Player.For(app);
        player.Answer(right: false);
        player.MoveRight();
        // The right answer came straight after a mistake, while the game was locked, so the sound
        // for a correct answer must not have been played.
        Assert.DoesNotContain(game.correctSound, app.Sounded);
        Assert.Matches("^[A-Z][a-z]+$", Assert.Single(game.incorrectAnswerList));
        player.PlayToEnd();
        Assert.Equal(10, game.wordSets.Count(set => app.Spoken.Contains(set.wordClip!)));
    }

    [Theory]
    [InlineData("first-letter")]
    [InlineData("read-the-word")]
    public void FewerWordsThanRoundsMakeAShorterGame(string productId)
    {
        using var app = new HeadlessApp();
        // The script is cut down after the app has started but before the game is opened, so the
        // game is built from two words only.
        GameScript.Of("reading").Own.Lines.RemoveAll(line => line is { List: not null, Key: not ("cat" or "dog") });
        GameScript.Of("first-letter").Own.Lines.Insert(0, new ScriptLine("pictures", "cat dog", null, null, 0));
        var game = app.OpenGame(productId);
        Player.For(app).PlayToEnd();
        // The number of rounds follows the two words that are left, so the game ends at round 2
        // instead of waiting for more.
        Assert.Equal(2, game.sessionCounter);
    }
}
