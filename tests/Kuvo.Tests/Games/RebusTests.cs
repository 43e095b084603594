/*
 * Checks the rebus game, in which a word shown as pictures is typed into a row of cells and judged
 * by Enter. The first test goes through the word lists without playing, to see that each letter
 * has a picture and a key. The others type or let Player answer, and read the row, the mistake
 * counter and the clips spoken. OneWordScene wraps the real scene to shorten its word list for the
 * last test.
 */
namespace Kuvo.Tests;

public sealed class RebusTests
{
    [Theory]
    [MemberData(nameof(PlayThroughTests.Languages), MemberType = typeof(PlayThroughTests))]
    public void EveryRebusAndTypingWordCanBeShownAndTyped(string edition, string language)
    {
        using var app = new HeadlessApp(new Launch(edition) { Language = language });
        bool listed = app.Games.Any(game => game.productId == "rebus");
        // The Indian edition has no rebus, so for it the test ends after this check.
        Assert.Equal(edition != "indian", listed);
        if (!listed)
            return;
        var game = app.OpenGame<RebusManager>("rebus");
        var keys = app.All<LetterKeyboard>().Single().Letters;
        List<string> words = [.. game.defaultRebusWordsSets.Concat(game.christmasRebusWordsSets).Select(set => set.word)];
        Assert.DoesNotContain(words, word => word.Length > 6 || word.Any(letter => !game.pictureLetterCouples.Exists(couple => couple.letter == $"{letter}")));
        // Typing words are shown without pictures, so they need only a key for each letter.
        Assert.DoesNotContain(words.Concat(GameScript.Of("typing").Sets("words").Select(set => set.Text)), word => word.Any(letter => !keys.ContainsKey($"{letter}")));
    }

    [Fact]
    public void TheCursorFollowsTypingAndDeletingAndEnterJudgesTheRow()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<RebusManager>("rebus");
        string word = game.currentRebusWordSet.word;
        // Writes the row as text: ">" stands before the selected cell, "_" for an empty one, and
        // empty cells at the end are cut off. "Q>" is a Q with the cursor on the empty cell after
        // it.
        string Row() => string.Concat(game.Cells.Select(cell => (cell.isSelected ? ">" : "") + (cell.IsEmpty ? "_" : cell.textComponent.Text))).TrimEnd('_');

        // During the introduction only letters work.
        app.Type("q");
        app.Key(KeyCode.Backspace);
        app.Key(KeyCode.Enter);
        Assert.Equal(("Q>", 0), (Row(), game.wrongAnswerCounter));

        app.WaitUntil(() => game.canPlay);
        app.Key(KeyCode.Enter);
        // Pressed at once after the first, this Enter must not add a second mistake.
        app.Key(KeyCode.Enter);
        Assert.Equal((1, RebusManager.grayColor), (game.wrongAnswerCounter, game.enterButton.Color));
        // From "Q>" the first Backspace only steps back onto the Q, the second clears it, and the
        // third finds nothing to delete.
        foreach (string expected in (string[])[">Q", ">", ">"])
        {
            app.Key(KeyCode.Backspace);
            Assert.Equal(expected, Row());
        }

        // The cursor stays on the last cell when the row is full, so the extra letter replaces the
        // last one. The button turns green for a full row, right or wrong.
        app.Type(word + "z");
        Assert.Equal((word[..^1] + ">Z", RebusManager.greenColor), (Row(), game.enterButton.Color));
        app.Type(word[^1..]);
        app.Wait(game.incorrectSound!.Length);
        app.Key(KeyCode.Enter);
        var clip = game.currentRebusWordSet.audioClip;
        app.WaitUntil(() => game.sessionCounter == 2);
        Assert.Equal([game.jeeKuvoSound, clip], app.Spoken.TakeLast(2));
        // Entering an unfinished row was counted as a mistake, but no word is listed for it.
        Assert.Empty(game.incorrectAnswerList);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRemoteSwitchBringsWinterAndNoWordComesTwice(bool winter)
    {
        using var app = new HeadlessApp();
        app.WaitForMenu();
        app.Do(() => app.Gm.rcm.Activate(new Dictionary<string, string> { ["is_rebus_game_christmas"] = $"{winter}" }));
        var game = app.OpenGame<RebusManager>("rebus");
        Player.For(app).PlayToEnd();
        // Each set is counted once however often it was spoken, so a repeated word would bring the
        // count below ten.
        Assert.Equal(10, (winter ? game.christmasRebusWordsSets : game.defaultRebusWordsSets).Count(set => app.Spoken.Contains(set.audioClip!)));
        Assert.All([game.backGround.Sprite == game.winterBg, app.Sounded.Contains(game.winterBgMusic!), app.Sounded.Contains(game.winterCorrectSound!)], seen => Assert.Equal(winter, seen));
    }

    [Fact]
    public void AShortListMakesAShortGameAndASpaceHasNoCell()
    {
        using var app = new HeadlessApp();
        var entry = app.Games.Single(game => game.productId == "rebus");
        var scene = new OneWordScene(entry.scene(), "A CAT");
        // The real scene was built into the wrapper above, before this assignment; asking
        // entry.scene for it later would only return the wrapper itself.
        entry.scene = () => scene;
        var game = app.OpenGame<RebusManager>("rebus");
        app.WaitUntil(() => game.canPlay);
        // Four letters give four cells, while the space still takes a place among the container's
        // five children.
        Assert.Equal((4, 5), (game.Cells.Count, game.rebusContainer.Children.Count));
        Player.For(app).PlayToEnd();
        Assert.Equal(1, game.sessionCounter);
    }

    sealed class OneWordScene(IGameScene whole, string word) : IGameScene
    {
        public void Build(Node scene, GameSettings game)
        {
            whole.Build(scene, game);
            scene.All<RebusManager>().Single().defaultRebusWordsSets = [new(word, null)];
        }
    }
}
