/*
 * Covers two games played with faces: one where each tapped face speaks and the round ends once
 * all have been tapped, and one where the child picks the face that fits a story. Faces take no
 * taps while a reply is spoken, so the tests wait for the turn between taps, except where they
 * show that an early tap does nothing. The lock behind this, EmotionFace.isInputLocked, is static:
 * it carries over from one game to the next and is closed again when a new app starts.
 */
namespace Kuvo.Tests;

public sealed class EmotionGameTests
{
    [Fact]
    public void FacesSpeakOneAtATimeAndTheRoundEndsHalfASecondAfterTheLastNewFace()
    {
        using var app = new HeadlessApp("english");
        var game = app.OpenGame<EmotionsManager>("emotions");
        var player = Player.For(app);
        var (first, second) = (game.faces[4], game.faces[1]);
        player.WaitForTurn();

        app.Tap(first.Node);
        // Comes while the first face is still speaking, so it must be neither marked nor spoken.
        app.Tap(second.Node);
        Assert.Equal((true, false), (first.isClicked, second.isClicked));
        Assert.Equal(first.clip, app.Spoken[^1]);

        player.WaitForTurn();
        Assert.Equal(first.clip, gm(app).soundReplayButton.Get<AudioReplayButtonGeneric>().currentClip);
        app.Tap(first.Node);
        Assert.Equal((first.clip, false), (app.Spoken[^1], second.isClicked));
        player.WaitForTurn();
        app.Tap(second.Node);
        player.WaitForTurn();
        app.Tap(first.Node);
        player.WaitForTurn();
        // The first face was tapped last, yet the replay button keeps the second one's clip: a
        // face already clicked speaks again without taking over the button.
        Assert.Equal(second.clip, gm(app).soundReplayButton.Get<AudioReplayButtonGeneric>().currentClip);

        foreach (var face in game.faces.Where(face => !face.isClicked))
        {
            player.WaitForTurn();
            app.Tap(face.Node);
        }

        // The lock opens when the last face has spoken, while the round is still open. The half
        // second runs from here, and 0.55 s leaves a little room for the frame steps.
        app.WaitUntil(() => !EmotionFace.isInputLocked);
        Assert.True(game.isRoundOpen);
        app.Wait(0.55f);
        Assert.True(game.isGameEnded);

        static MainGameManager gm(HeadlessApp app) => app.Gm;
    }

    [Fact]
    public void SixStoriesAreToldOnceEachAndAWrongFaceLetsTheChildTryAgain()
    {
        using var app = new HeadlessApp("estonian");
        var game = app.OpenGame<EmotionsSituationManager>("emotion-situations");
        var player = Player.For(app);
        List<EmotionsSituationManager.EmotionSituation> told = [];
        while (!player.IsDone)
        {
            player.WaitForTurn();
            // The wait also returns when the game is over, and then there is no new story to read.
            if (player.IsDone)
                break;
            var story = game.currentSituation!;
            told.Add(story);
            // The active faces must be exactly those the story has responses for. Both sides are
            // sorted, since their order does not matter.
            Assert.Equal(story.responses.Select(response => response.emotion).Order(), game.faces.Where(face => face.Node.IsActive).Select(face => face.emotion).Order());
            Assert.Single(story.responses, response => response.isCorrect);

            var wrong = Array.Find(game.faces, face => face.Node.IsActive && !game.GeSelectedEmotionSituationResponse(face.emotion).isCorrect)!;
            var right = Array.Find(game.faces, face => face.Node.IsActive && game.GeSelectedEmotionSituationResponse(face.emotion).isCorrect)!;
            app.Tap(wrong.Node);
            Assert.Equal(game.emotionToAudioData[wrong.emotion].incorrectClip, app.Spoken[^1]);
            Assert.Contains(game.incorrectSound, app.Sounded);

            // During the reply the faces are held: the right one does nothing yet.
            app.Tap(right.Node);
            Assert.Equal(told.Count, game.sessionCounter);
            Assert.Equal(game.emotionToAudioData[wrong.emotion].incorrectClip, app.Spoken[^1]);

            player.WaitForTurn();
            app.Tap(right.Node);
            Assert.Equal(game.emotionToAudioData[right.emotion].correctClip, app.Spoken[^1]);
            Assert.True(game.isRoundOpen);
            // Without this wait the next pass could still find the story just answered and add it
            // twice.
            app.WaitUntil(() => !game.isRoundOpen);
        }

        Assert.Equal(EmotionsSituationManager.ROUND_COUNT, told.Count);
        Assert.Equal(told.Count, told.Distinct().Count());
        // One wrong tap per story gives one entry each, naming the emotion that was right rather
        // than the face that was tapped.
        Assert.Equal(told.Select(story => story.correctEmotionName), game.incorrectAnswerList);
        Assert.Equal(told.Count, game.wrongAnswerCounter);
    }

    [Fact]
    public void TheFacesLockIsKeptFromOneGameToTheNext()
    {
        using var app = new HeadlessApp("english");
        // Holds before any game is opened, so it is the state a new app begins with.
        Assert.True(EmotionFace.isInputLocked);
        app.OpenGame<EmotionsManager>("emotions");
        Player.For(app).PlayToEnd();
        Assert.False(EmotionFace.isInputLocked);
        app.LeaveGame();

        // The next visit finds the faces open already during the introduction; a new app finds them locked.
        var game = app.OpenGame<EmotionsManager>("emotions");
        Assert.Equal((0, false), (game.sessionCounter, EmotionFace.isInputLocked));
        using var other = new HeadlessApp("english");
        Assert.True(EmotionFace.isInputLocked);
    }
}
