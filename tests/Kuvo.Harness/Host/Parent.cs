using System.Globalization;

namespace Kuvo.Harness;

/// <summary>What a grown-up does that a child cannot.</summary>
public static class Parent
{
    static readonly string[] AddressSettings =
    [
        "storeUrl", "creditsUrl", "homepageUrl", "privacyPolicyUrl", "termsOfUseUrl", "printablesUrl", "shopUrl", "socialAppUrl", "socialWebUrl",
        "externalSurveyUrl", "menuSurveyUrl", "mascotSurveyUrl",
    ];

    public static string AddressOf(string setting) => $"https://kuvo.test/{setting}?id=1";

    /// <summary>The same start, in a deployment that has set every page's address.</summary>
    public static Launch WithAddresses(this Launch launch) =>
        launch with { Settings = launch.Settings.Concat(AddressSettings.ToDictionary(setting => setting, AddressOf)).ToDictionary() };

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

        public void OpenSettings()
        {
            app.WaitForMenu();
            app.CloseViews();
            app.Tap(app.Gm.settingsButton);
            app.AnswerParentalQuestion();
        }

        /// <summary>Leaves a remote configuration in the data folder, where the next fetch finds it.</summary>
        public void WriteRemoteConfig(string json) => File.WriteAllText(Path.Combine(app.DataFolder, RemoteConfigSource.FileName), json);
    }
}
