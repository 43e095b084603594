namespace Kuvo;

// Where the buttons beneath the switches lead.
public sealed partial class Settings
{
    const float AppSwitchTime = 1;

    bool couldOpenFbApp = true, fbRoutineInProcess;

    /// <summary>The what's-new board's survey link, once the question has been answered.</summary>
    public static void OnParentalLockConfirm()
    {
        gm.mbm.ExitMessageBoard();
        Services.OpenUrl(Addresses.ExternalSurvey);
    }

    /// <summary>A pause right after the app link was opened means that another app has taken it.</summary>
    protected override void OnPause(bool paused) => couldOpenFbApp |= paused;

    static void Rate()
    {
        AnalyticsEventLogger.LogButtonPress("rate_button");
        Services.OpenUrl(Addresses.Store);
    }

    static void Share()
    {
        AnalyticsEventLogger.LogButtonPress("share_button");
        ShareSheet.Recommend(Addresses.Store).Forget();
    }

    static void ShowPrintablesPopup() => gm.printablesButton.Get<MenuPrintablesButton>().OpenPopup(useChildLock: false);

    void OnChooseLanguage()
    {
        Close();
        UILanguageSelector.open.Raise();
    }

    void Contact()
    {
        AnalyticsEventLogger.LogButtonPress("contact_button");
        if (gm.appSettings.IsEstonian)
            Run(OpenFacebook());
        else
            Services.OpenUrl(Addresses.Homepage);
    }

    /// <summary>Tries the social network's own app first, and its web page when no app takes over.</summary>
    IEnumerable<Wait> OpenFacebook()
    {
        if (fbRoutineInProcess)
            yield return Wait.Frame;
        (couldOpenFbApp, fbRoutineInProcess) = (false, true);
        if (Services.OpenUrl(Addresses.SocialApp))
            yield return AppSwitchTime;
        if (!couldOpenFbApp)
            Services.OpenUrl(Addresses.SocialWeb);
        fbRoutineInProcess = false;
    }
}
