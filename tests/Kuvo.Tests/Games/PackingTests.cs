/*
 * Checks the packing game, in which a child chooses an outing, drags its things into a bag and
 * sets a dial to the number packed. The first class tests the dial's arithmetic and the content of
 * each language. The second plays through the rules with small helpers: Choose opens an outing,
 * the player packs, Count sets and confirms the dial, and GoBack holds the back button. They have
 * to be used in that order, since each waits for or relies on the state left by the one before.
 * The last class checks what is stored after a whole game.
 */
using Kuvo.Games.Packing;
using static Kuvo.Tests.Household;

namespace Kuvo.Tests;

public sealed class PackingTests
{
    const string Id = "packing-bag";

    /// <summary>
    /// The dial runs from 1 at the top, which is 0 things, down to 0, which is 10. A value of 0.05
    /// lies at nine and a half steps and still reads as 9, so a step counts only once it is
    /// reached.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0)]
    [InlineData(0.5, 5)]
    [InlineData(0.05, 9)]
    [InlineData(0.0, 10)]
    public void TheDialValueCountsDownFromTheTop(double value, int count) => Assert.Equal(count, WhatITakeTodayGameManager.CountOf(value));

    [Fact]
    public void EveryStepOfTheDialReadsAsItsOwnNumberInDoublesAndSingles()
    {
        var steps = Enumerable.Range(0, WhatITakeTodayGameManager.MaxCount + 1);
        // Tenths have no exact binary form, so a value can fall just short of its step, and simply
        // cutting off the fraction could read one too few. Doubles and floats round differently,
        // so both are tried.
        Assert.All(steps, n => Assert.Equal(n, WhatITakeTodayGameManager.CountOf(1 - (n / 10.0))));
        Assert.All(steps, n => Assert.Equal(n, WhatITakeTodayGameManager.CountOf(1f - (n / 10f))));
    }

    [Theory]
    [MemberData(nameof(PlayThroughTests.Languages), MemberType = typeof(PlayThroughTests))]
    public void EveryOutingHasThingsToPackAndCountWhereTheGameIsListed(string edition, string language)
    {
        using var app = new HeadlessApp(new Launch(edition) { Language = language });
        bool listed = app.Games.Any(game => game.productId == Id);
        // The game is listed in nine languages, except for English in the indian edition.
        Assert.Equal(language is "da" or "en" or "et" or "hi" or "lt" or "lv" or "pl" or "sv" or "uk" && !(edition == "indian" && language == "en"), listed);
        if (!listed)
            return;
        var game = app.OpenGame<WhatITakeTodayGameManager>(Id);
        Assert.All(Enumerable.Range(0, WhatITakeTodayGameManager.Categories.Length), category =>
        {
            var things = game.ItemsOf(category);
            // The upper limit is the smaller of two numbers: the dial must be able to show the
            // count, and each thing needs a place to lie.
            Assert.InRange(things.Count, 4, Math.Min(WhatITakeTodayGameManager.MaxCount, game.itemSpawner.itemSpawnPoints.Count));
            Assert.All(things, thing => Assert.True(thing.itemSprite is not null && thing.itemAudioClip is not null));
        });
        Assert.All(game.categoryAudioClips, clip => Assert.NotNull(clip));
        Assert.True(game.gameStartClip!.Length > 4, "the outings come alive during the introduction's last seconds");
    }
}

/// <summary>
/// xUnit builds a new instance of this class for each test, so the constructor gives every test a
/// fresh app and game.
/// </summary>
public sealed class PackingRulesTests : IDisposable
{
    readonly HeadlessApp app = new();
    readonly WhatITakeTodayGameManager game;
    readonly PackingPlayer player;

    public PackingRulesTests()
    {
        game = app.OpenGame<WhatITakeTodayGameManager>("packing-bag");
        player = (PackingPlayer)Player.For(app);
    }

    public void Dispose() => app.Dispose();

    List<DraggableItem> Things => game.itemSpawner.spawnedItems;

    /// <summary>
    /// Taps an outing once all icons can be clicked, and returns only when its things are out and
    /// every one can be dragged; a drag made earlier would be ignored.
    /// </summary>
    void Choose(string outing)
    {
        app.WaitUntil(() => game.canPlay && game.categoryIcons.TrueForAll(icon => icon.isClickable));
        app.Tap(game.categoryIconObjects.Find(icon => icon.Name == outing)!);
        app.WaitUntil(() => game.canPlay && Things.Count > 0 && Things.TrueForAll(item => item.isDraggable));
    }

    void Count(int count)
    {
        // The finish button first brings up the dial and then confirms the number. After a wrong
        // count the dial may still be there, and an extra tap would confirm the old number.
        if (!game.scrollBarContainer.IsShown)
            app.Tap(game.finishButton);
        app.Wait(0.4f);
        player.TurnDialTo(count);
        app.Tap(game.finishButton);
    }

    /// <summary>
    /// The button has to be held for longer than its blocking time; the extra 0.2 seconds make sure
    /// that it is.
    /// </summary>
    void GoBack() => app.Hold(app.Gm.backBtnObject.WorldPosition, BackButton.BLOCK_TIME + 0.2f);

    /// <summary>The time at the end runs while the child packs and counts, in every outing alike: not while choosing one or hearing about it.</summary>
    [Fact]
    public void TheTimeRunsWhileTheChildPacksAndCounts()
    {
        float packing = 0;
        foreach (string outing in WhatITakeTodayGameManager.Categories)
        {
            app.WaitUntil(() => game.canPlay && game.categoryIcons.TrueForAll(icon => icon.isClickable));
            // Two idle seconds in front of the icons, which must not show up in the time at the
            // end.
            app.Wait(2);
            app.Tap(game.categoryIconObjects.Find(icon => icon.Name == outing)!);
            // The tap needs one step to take effect. Without it canPlay could still be true from
            // the menu, and the wait below would end at once.
            app.Step();
            app.WaitUntil(() => game.canPlay);
            float opened = app.Stage.Time;
            app.WaitUntil(() => Things.Count > 0 && Things.TrueForAll(item => item.isDraggable));
            Things.ForEach(player.Pack);
            Count(game.itemsInBag);
            Assert.Contains(outing, game.completedCategories);
            packing += app.Stage.Time - opened;
            // Lets the outing close and the menu return; this time is left out of the packing time
            // as well.
            app.Wait(5.5f);
        }

        app.WaitUntil(() => game.isGameEnded);
        // The game's clock may be up to half a second short of the time measured here, but never
        // ahead of it.
        Assert.InRange(app.Gm.gameTimeDisplay.sw.GetTotalTime(), packing - 0.5f, packing);
    }

    [Fact]
    public void EveryBagIsPackedThroughTheBagAndOnlyTheCountIsJudged()
    {
        foreach (string outing in WhatITakeTodayGameManager.Categories)
        {
            Choose(outing);
            var home = Things[1].Node.Position;
            // Dropped 200 above the bag, the thing misses it, goes back to where it lay and is not
            // counted.
            app.Drag(Things[1].Node.WorldPosition, game.backpack.WorldPosition + new Vector2(0, 200));
            Assert.Equal((0, home), (game.itemsInBag, Things[1].Node.Position));
            Things.ForEach(player.Pack);
            Assert.Equal(Things.Count, game.itemsInBag);
            // One too few is a mistake and leaves the outing open, so the right number can be
            // given straight afterwards.
            Count(game.itemsInBag - 1);
            Assert.DoesNotContain(outing, game.completedCategories);
            Count(game.itemsInBag);
            Assert.Equal(game.itemsInBag, game.numberScrollbar.currentNumber);
            Assert.Contains(outing, game.completedCategories);
            app.Wait(5.5f);
        }

        app.WaitUntil(() => game.balloonManager!.IsActive, limit: 60);
        // One wrong count in each of the four outings; the missed drops add nothing.
        Assert.Equal(4, game.wrongAnswerCounter);
    }

    [Fact]
    public void ACarriedThingLeavesAFaintBlackShadowWhereItLayUntilItComesBack()
    {
        Choose("Beach");
        var thing = Things[0];
        var (at, shadow) = (thing.Node.WorldPosition, thing.shadowSpriteRenderer!);
        // Pressed and moved step by step instead of with Drag, so that the shadow can be looked at
        // while the thing is still being carried. An alpha of 51 out of 255 is a fifth.
        app.Press(at);
        app.Move(at + new Vector2(40, 30));
        app.Move(at + new Vector2(80, 60));
        Assert.Equal((0, 0, 0, 51), (shadow.Color.Red, shadow.Color.Green, shadow.Color.Blue, shadow.Color.Alpha));
        app.Release(at + new Vector2(80, 60));
        Assert.Equal(0, shadow.Color.Alpha);
    }

    [Fact]
    public void BackJustAfterARightCountLeavesTheNextOutingAlone()
    {
        Choose("Picnic");
        player.Pack(Things[0]);
        Count(1);
        app.Wait(1);
        // Goes back while the ending of the right count is still under way.
        GoBack();
        Assert.True(game.categorySelectionObject.IsShown);
        app.WaitUntil(() => !app.Gm.dimmer.IsActive, limit: 2);
        Choose("Shop");
        // Waits past the moment when the first outing's ending would have run. If it were still
        // pending, it would close the shop and show the menu again.
        app.Wait(5);
        Assert.Equal(("Shop", false), (game.currentCategory, game.categorySelectionObject.IsShown));
    }

    [Fact]
    public void AThingWithoutANamePulsesAndStaysTappableAndOneNotYetOutCannotBeCarried()
    {
        Choose("Beach");
        var (silent, early) = (Things[0], Things[1]);
        // Replaces the data with a copy that has no clip, so only this thing loses its name.
        app.Do(() => silent.itemData = silent.itemData! with { itemAudioClip = null });
        app.Spoken.Clear();
        app.Tap(silent.Node);
        app.Wait(0.1f);
        Assert.True(silent.Node.Scale.X > WhatITakeTodayGameManager.ItemFullScale.X);
        Assert.True(silent.isClickable);
        Assert.Empty(app.Spoken);

        app.Do(() => early.SetDraggable(false));
        var at = early.Node.WorldPosition;
        app.Drag(at, game.backpack.WorldPosition);
        Assert.Equal((at, 0), (early.Node.WorldPosition, game.itemsInBag));
    }

    [Fact]
    public void RestartingFromInsideAnOutingGivesTheBackButtonBackToTheMenu()
    {
        Choose("Birthday");
        Assert.Equal(game, app.Gm.backBtn.ClickAction?.Target);
        app.Do(() => app.Gm.RestartGame(0));
        // Restarting builds a new game object, so the wait is for a different instance, not just
        // for a game of the same type.
        app.WaitUntil(() => app.Game is WhatITakeTodayGameManager again && again != game);
        Assert.Equal(app.Gm.ReturnToMenu, app.Gm.backBtn.ClickAction);
    }
}

public sealed class PackingUsageTests : IDisposable
{
    readonly Household home = new();

    public void Dispose() => home.Dispose();

    [Fact]
    public void EachRightCountIsStoredAsARoundOfItsOwn()
    {
        // The app is closed before the file is read, so the check sees what remains stored after
        // the game.
        using (var app = home.Start("swedish", Child("a")))
        {
            app.OpenGame("packing-bag");
            Player.For(app).PlayToEnd();
        }

        var played = Assert.Single(home.GamesOnFile("a"));
        // Four rounds, one for each outing, each with a single correct answer: the count is what
        // gets stored, not the things packed.
        Assert.Equal(4, played.rounds.Count);
        Assert.All(played.rounds, round => Assert.Equal(1, round.correctAnswersCount));
    }
}
