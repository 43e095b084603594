namespace Kuvo.Profile;

// Making, changing and deleting a profile.
public sealed partial class PlayerProfileManager
{
    /// <summary>The profile that the form belongs to; none outside the editor.</summary>
    PlayerProfile? editingProfile;

    /// <summary>A filled-in profile that waits for a sign-in.</summary>
    PlayerProfile? temporaryProfile;

    /// <summary>Whether the filled-in profile is waiting because its save failed.</summary>
    bool hasFailedSave;

    /// <summary>Without a profile, opens the editor on a new one.</summary>
    public void OpenEditView(PlayerProfile? profile)
    {
        editingProfile = profile ?? new PlayerProfile();
        profileEditView.Fill(profile, isListed: profile is not null && localProfilesLibrary.profiles.Contains(profile));
        if (hasFailedSave && profile == temporaryProfile)
            profileEditView.ShowFailedSave();
        Show(profileEditView);
    }

    public void OpenCurrentActiveProfileEditView()
    {
        if (ListedProfiles.FirstOrDefault(profile => profile.IsSameChild(currentActiveProfile)) is { } inUse)
            OpenEditView(inUse);
    }

    public void ChangeAvatar() => Show(AvatarSelectView);

    public void SelectAvatar(Sprite? sprite)
    {
        profileEditView.avatar.Sprite = sprite;
        Show(profileEditView);
    }

    public void CloseProfileEditView()
    {
        if (!awsAuthenticator.IsLoggedIn() && localProfilesLibrary.profiles.Count == 0)
            profileEditView.backButtonPopup.Open();
        else
            DeleteTemporaryProfile();
    }

    /// <summary>Leaves the editor and forgets whatever was not saved.</summary>
    public void DeleteTemporaryProfile()
    {
        (editingProfile, temporaryProfile, hasFailedSave) = (null, null, false);
        OpenProfileSelectView();
    }

    public void SaveOpenProfile()
    {
        if (editingProfile is not { } profile || !profileEditView.ValidateBirthDate(profile.birthDate))
            return;
        profileEditView.CopyTo(profile);
        (editingProfile, temporaryProfile, hasFailedSave) = (null, profile, false);
        if (!awsAuthenticator.IsLoggedIn())
        {
            OpenLoginView();
            return;
        }

        SaveProfiles(openSelectView: true).Forget();
        OpenProfileSelectView();
    }

    /// <summary>
    /// Stores the list with the filled-in profile, if there is one, and selects that once the server has accepted it and the list is on disk.
    /// A profile that could not be saved waits in its form.
    /// </summary>
    public async Task SaveProfiles(bool openSelectView)
    {
        var profile = temporaryProfile;
        temporaryProfile = null;
        bool isNew = profile is not null && localProfilesLibrary.Put(profile) is null;
        SaveProfilesLocal();
        Log.Info("AddEditingProfileToAWS");
        if (profile is null)
            return;
        if (await SaveProfileToAWS(profile))
            SelectProfile(profile, openSelectView);
        else if (localProfilesLibrary.profiles.Contains(profile))
            KeepUnsaved(profile, isNew);
    }

    /// <summary>Returns whether the profile is now on the server, in the list and in the stored list.</summary>
    public async Task<bool> SaveProfileToAWS(PlayerProfile profile)
    {
        bool isNew = !profile.HasId, isSaved = await WithLoader(userProfileApiGateway.SaveProfile(profile));
        Log.Info("current name of editingProfile " + profile.playerName);
        if (!isSaved || !localProfilesLibrary.profiles.Exists(profile.IsSameChild) || !SaveProfilesLocal())
            return false;
        if (isNew && !ppdm.CreateNewProfileData(profile))
        {
            profile.id = "";
            return false;
        }

        return true;
    }

    /// <summary>A new child leaves the list, where it would look saved, and the form comes back with the failure, to be saved again.</summary>
    void KeepUnsaved(PlayerProfile profile, bool isNew)
    {
        Log.Error("PlayerProfileManager: the profile could not be saved.");
        if (isNew)
        {
            localProfilesLibrary.profiles.Remove(profile);
            SaveProfilesLocal();
            UpdateProfileSelectView();
        }

        (temporaryProfile, hasFailedSave) = (profile, true);
        if (OpenView == profileSelectView)
            OpenEditView(profile);
    }

    /// <summary>The child is gone from this device at once, whatever the server answers and however late.</summary>
    public void DeleteProfile()
    {
        if (editingProfile is not { } profile)
            return;
        if (profile.HasId)
            WithLoader(userProfileApiGateway.DeleteProfile(profile.id!)).Forget();
        ppdm.DeleteProfileData(profile.id);
        localProfilesLibrary.profiles.RemoveAll(profile.IsSameChild);
        SaveProfilesLocal();
        if (localProfilesLibrary.profiles.Count == 0)
            MenuPicture.Sprite = defaultMenuAvatarSprite;
        DeleteTemporaryProfile();
        LogProfileEvent("DeleteProfile");
    }
}
