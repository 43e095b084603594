/*
 * Runs once when the menu scene starts: it counts the visit if a game came before, and then opens
 * the overlay or hides its node. Because Start replaces the one in MenuSurvey, the remote switch
 * is not asked and the base class's counts are neither read nor stored.
 */
namespace Kuvo;

/// <summary>Asks how the family found Kuvo, after every fifth game and until it has been refused three times. It lives in the menu scene.</summary>
public sealed class FoundKuvoMenuSurvey : MenuSurvey
{
    const string PLAYER_MENU_SURVEY_CLOSE_COUNT_KEY = "KuvoPlayerMenuSurveyCloseCount", GAME_OPEN_COUNT_KEY = "KuvoGameOpenCount";
    const int SHOW_SURVEY_EVERY_N_GAME_OPEN = 5;

    static string SURVEY_LINK => Addresses.MascotSurvey;

    public static void Build(Node menu) => Build<FoundKuvoMenuSurvey>(menu, Art.Emoji("magnifying-glass-tilted-left"), "SurveyFoundTitle", "SurveyFoundText");

    protected override void Start()
    {
        // Without a previous game the visit is not counted.
        if (gm.PreviousGameSettings is not null && SURVEY_LINK.Length > 0)
            ShowSurvey();
    }

    protected override void OnSurveyClose() => CloseWith(surveyCloseCount + 1);

    protected override void OnGoToSurvey()
    {
        // This stores 4, which is past the limit, so going to the survey ends the invitations.
        CloseWith(CLOSE_COUNT_THRESHOLD + 1);
        AnalyticsEventLogger.LogEvent("Survey", "OpenSurvey", SURVEY_LINK);
        Services.OpenUrl(SURVEY_LINK);
    }

    void ShowSurvey()
    {
        int gameOpenCount = Services.Store.GetInt(GAME_OPEN_COUNT_KEY) + 1;
        Services.Store.SetInt(GAME_OPEN_COUNT_KEY, gameOpenCount);
        Services.Store.SetInt(PLAYER_MENU_SURVEY_CLOSE_COUNT_KEY, surveyCloseCount = Services.Store.GetInt(PLAYER_MENU_SURVEY_CLOSE_COUNT_KEY));
        Log.Info($"{GAME_OPEN_COUNT_KEY}: {gameOpenCount}, {gameOpenCount % SHOW_SURVEY_EVERY_N_GAME_OPEN}");
        // Counts 5, 10 and 15 open it. The comparison is strict, so a third refusal, which stores
        // 3, is the last.
        if (surveyCloseCount < CLOSE_COUNT_THRESHOLD && gameOpenCount % SHOW_SURVEY_EVERY_N_GAME_OPEN == 0)
            surveyOverlay.Open();
        else
            Node.Hide();
    }

    void CloseWith(int closeCount)
    {
        Services.Store.SetInt(PLAYER_MENU_SURVEY_CLOSE_COUNT_KEY, surveyCloseCount = closeCount);
        surveyOverlay.Close();
    }
}
