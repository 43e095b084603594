/*
 * Checks the question put to parents, through its keypad and the keyboard, and the message about a
 * missing connection. Callbacks write their names into a list, so the order and the number of
 * calls are compared at once.
 */
namespace Kuvo.Tests;

public sealed class ParentalQuestionTests
{
    [Fact]
    public void OnlyTheRightAnswerConfirmsAndOnlyForTheLastCaller()
    {
        using var app = new HeadlessApp();
        app.WaitForMenu();
        var question = app.Gm.parentalLock;
        List<string> outcomes = [];
        app.Do(() => question.Ask(() => outcomes.Add("first"), () => outcomes.Add("closed")));
        app.Wait(0.5f);
        // The letter is ignored and the third digit finds no room, which leaves "99", a wrong
        // answer to any question.
        app.Type("99x1");
        app.Key(KeyCode.Enter);
        Assert.Equal(("99", ParentalLockYear.errorTextColor, true), (question.answerText.Text, question.answerText.Color, question.wrongAnswerText.IsPresent()));
        app.Key(KeyCode.Backspace);
        Assert.Equal(("9", ParentalLockYear.regularTextColor, false), (question.answerText.Text, question.answerText.Color, question.wrongAnswerText.IsPresent()));
        app.Key(KeyCode.Escape);

        // Each Ask replaces the callbacks of the one before, so "first" must not appear although a
        // right answer follows.
        app.Do(() => question.Ask(() => outcomes.Add("keypad")));
        app.AnswerParentalQuestion();
        app.Do(() => question.Ask(() => outcomes.Add("keyboard")));
        app.Wait(0.5f);
        app.Type(app.ParentalAnswer);
        app.Key(KeyCode.Enter);
        // A second Enter must not confirm again; "keyboard" is expected once.
        app.Key(KeyCode.Enter);
        Assert.Equal(["closed", "keypad", "keyboard"], outcomes);
    }

    [Fact]
    public void EveryAnswerHasTwoDigits()
    {
        using var app = new HeadlessApp();
        // With two digits each, ordinal order is numeric order, and 5000 draws are plenty to meet
        // both ends of the range.
        var answers = Enumerable.Range(0, 5000).Select(_ =>
        {
            app.Do(app.Gm.parentalLock.GenerateQuestion);
            return app.ParentalAnswer;
        }).Order(StringComparer.Ordinal).ToList();
        Assert.All(answers, answer => Assert.Equal(2, answer.Length));
        Assert.Equal(("11", "91"), (answers[0], answers[^1]));
    }

    [Fact]
    public void TheConnectivityMessageIsGoneOnceClosed()
    {
        using var app = new HeadlessApp();
        app.WaitForMenu();
        ConnectivityMessage message = null!;
        app.Do(() => message = ConnectivityMessage.Show(app.Gm.Node.Parent!));
        app.Tap("close");
        app.WaitUntil(() => message.IsDestroyed, 1);
    }
}
