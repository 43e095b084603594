namespace Kuvo;

/// <summary>Invites a parent to a survey at every tenth return to the menu, while a remote switch is on and until it has been refused four times.</summary>
public class MenuSurvey : AppComponent
{
    protected const int CLOSE_COUNT_THRESHOLD = 3;
    const string PLAYER_MENU_SURVEY_CLOSE_COUNT_KEY = "PlayerMenuSurveyCloseCount", PLAYER_MENU_OPEN_COUNT_KEY = "PlayerMenuOpenCount";
    const int MENU_OPEN_COUNT_THRESHOLD = 10;

    public Dialog surveyOverlay = null!;

    protected int surveyCloseCount;

    int menuOpenCount;
    bool areCountsRead;

    public static T Build<T>(Node scene, Sprite? picture, string titleKey, string textKey) where T : MenuSurvey, new()
    {
        var overlay = PromptCard.Build(scene, typeof(T).Name + "Overlay", picture, titleKey, textKey);
        var survey = scene.Child(typeof(T).Name).Add(new T { surveyOverlay = overlay });
        overlay.WithCloseButton(survey.Refuse).ButtonRow().PromptButton("SurveyOpen").OnTap(() => gm.parentalLock.Ask(survey.OnGoToSurvey));
        return survey;
    }

    protected override void Start() => gm.rcm.WhenLoaded(OnRemoteConfigLoaded);

    protected override void OnDisable() => UpdateStoredSettings();

    protected virtual void OnRemoteConfigLoaded()
    {
        if (areCountsRead || !RemoteConfigManager.GetValue(RemoteConfigKeys.show_settings_survey_button).BooleanValue || Addresses.MenuSurvey.Length == 0)
            return;
        (surveyCloseCount, menuOpenCount) = (Services.Store.GetInt(PLAYER_MENU_SURVEY_CLOSE_COUNT_KEY), Services.Store.GetInt(PLAYER_MENU_OPEN_COUNT_KEY));
        areCountsRead = true;
        gm.onMenuLoad.Add(OnMenuOpen);
        Node.SetShown(surveyCloseCount <= CLOSE_COUNT_THRESHOLD);
    }

    protected virtual void OnSurveyClose() => Dismiss(surveyCloseCount + 1);

    protected virtual void OnGoToSurvey()
    {
        Dismiss(CLOSE_COUNT_THRESHOLD + 1);
        Services.OpenUrl(Addresses.MenuSurvey);
    }

    /// <summary>Counts that were never read are not stored: they would wipe out the refusals of earlier runs.</summary>
    protected virtual void UpdateStoredSettings()
    {
        if (!areCountsRead)
            return;
        Services.Store.SetInt(PLAYER_MENU_SURVEY_CLOSE_COUNT_KEY, surveyCloseCount);
        Services.Store.SetInt(PLAYER_MENU_OPEN_COUNT_KEY, menuOpenCount);
    }

    /// <summary>A second tap while the overlay fades is not a second refusal.</summary>
    void Refuse()
    {
        if (surveyOverlay.IsOpen)
            OnSurveyClose();
    }

    void OnMenuOpen()
    {
        if (surveyCloseCount > CLOSE_COUNT_THRESHOLD || ++menuOpenCount < MENU_OPEN_COUNT_THRESHOLD)
            return;
        menuOpenCount = 0;
        surveyOverlay.Open();
        UpdateStoredSettings();
    }

    void Dismiss(int closeCount)
    {
        (surveyCloseCount, menuOpenCount) = (closeCount, 0);
        surveyOverlay.Close();
        UpdateStoredSettings();
        Node.SetShown(surveyCloseCount <= CLOSE_COUNT_THRESHOLD);
    }
}
