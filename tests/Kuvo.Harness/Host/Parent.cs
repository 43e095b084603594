using System.Globalization;

namespace Kuvo.Harness;

/// <summary>What a grown-up does that a child cannot.</summary>
public static class Parent
{
    extension(HeadlessApp app)
    {
        /// <summary>The sum of the parental question, as read from the screen.</summary>
        public string ParentalAnswer =>
            app.Gm.parentalLock.questionText.Text.Split(['+', '=', ' '], StringSplitOptions.RemoveEmptyEntries).Sum(int.Parse).ToString(CultureInfo.InvariantCulture);

        /// <summary>Waits for the parental question, answers it on the keypad and confirms.</summary>
        public void AnswerParentalQuestion()
        {
            app.WaitUntil(() => app.Gm.parentalLock.view.IsOpen, 10);
            foreach (char digit in app.ParentalAnswer)
                app.Tap($"Digit{digit}");
            app.Tap(app.Gm.parentalLock.confirmButton);
            app.Wait(0.5f);
        }
    }
}
