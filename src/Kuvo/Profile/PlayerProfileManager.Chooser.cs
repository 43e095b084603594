namespace Kuvo.Profile;

// Choosing who plays, and looking at what they have played.
public sealed partial class PlayerProfileManager
{
    bool isIntroShown;

    public IEnumerable<PlayerProfile> ListedProfiles => localProfilesLibrary.profiles.Where(profile => !profile.isAnonymous);

    public void OpenProfileSelectViewWithLock()
    {
        if (isChildLockEnabled)
            gm.parentalLock.Ask(OpenProfileSelectView);
        else
            OpenProfileSelectView();
    }

    /// <summary>A profile that still waits for a sign-in, or for a save that failed, brings back its editor instead. A running game is never interrupted.</summary>
    public void OpenProfileSelectView()
    {
        if (!Edition.hasPlayerProfiles || gm.isInGame)
            return;
        Log.Info("OpenProfileSelectView");
        if (temporaryProfile is not null && (hasFailedSave || !awsAuthenticator.IsLoggedIn()))
        {
            OpenEditView(temporaryProfile);
            return;
        }

        ToggleViewsUserInfo();
        UpdateProfileSelectView();
        Show(profileSelectView);
        if (isIntroShown || ListedProfiles.Any())
            return;
        isIntroShown = true;
        profileSelectView.introPopup.Open();
    }

    public void UpdateProfileSelectView() => profileSelectView.List([.. ListedProfiles], HasUnsavedData);

    public void SelectProfile(PlayerProfile profile, bool openSelectView)
    {
        if (profile.isAnonymous && !awsAuthenticator.IsLoggedIn())
            Edition.hasAWSAuthenticationEnabled = false;
        SetLocalProfile(currentActiveProfile = profile);
        isProfileSelected = true;

        // The choice may be the late end of a save, by when the parent has gone elsewhere.
        if (!openSelectView || OpenView != profileSelectView)
            return;
        if (awsAuthenticator.IsLoggedIn())
            Show(null);
        else
            OpenLoginView();
    }

    /// <summary>Nothing is recorded until a child is chosen again.</summary>
    public void SelectPlayTogether()
    {
        ppdm.ClearActiveProfileData();
        MenuPicture.Sprite = Art.Get("profiles/buttons/together");
        isProfileSelected = false;
        Show(null);
        LogProfileEvent("PlayTogetherActivated");
    }

    public void SkipProfileSelect()
    {
        Show(null);
        LogProfileEvent("SkipCreateProfile");
    }

    public void OpenStatsView() => OpenStatsView(currentActiveProfile);

    /// <summary>The view closes to where it was opened from, so that it is no way round the child lock.</summary>
    public void OpenStatsView(PlayerProfile? profile)
    {
        if (profile is null)
            return;
        ToggleViewsUserInfo();
        profileStatsView.Fill(profile, returnsToChooser: OpenView == profileSelectView);
        Show(profileStatsView);
    }
}
