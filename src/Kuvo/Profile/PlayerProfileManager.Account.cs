/*
 * Connects the account forms with the authenticator and keeps the device's list of children in
 * step with the account. Submit runs a form's service call behind the loader and shows its error.
 * After a sign-in, OnLoginSuccess saves what the device has and then takes over the account's
 * list, while OnLoginSuccessInLoginView opens the chooser. Logout clears the active child, the
 * list and the stored copies.
 */
namespace Kuvo.Profile;

// Signing in and out, and the list that follows the account.
public sealed partial class PlayerProfileManager
{
    const string currentLoggedInUserTemplate = "Seotud juhendaja kontoga";

    bool isAccountCallPending;

    public void OpenLoginView()
    {
        accountLoginView.loginErrorMessage.Text = awsAuthenticator.IsSignInLost ? I18n.GetText("ProfileSignInLost") : "";
        Show(accountLoginView);
    }

    public void OpenAccountCreationView()
    {
        accountCreationView.signUpErrorMessage.Text = "";
        Show(accountCreationView);
        LogProfileEvent("CreateAccountStart");
    }

    public void RedirectToWeb()
    {
        awsAuthenticator.loginSuccessEvent.Add(OnLoginSuccessInLoginView);
        Services.OpenUrl(AWSAuthenticator.GetLoginUrl());
    }

    /// <summary>Makes one call for a form, behind the loader; a failure's text goes to the labels. A second press meanwhile does nothing.</summary>
    public async Task<bool> Submit(Func<Task<AWSServiceCallResult>> call, params Label[] errorLabels)
    {
        if (isAccountCallPending)
            return false;
        // Set before the first await, so a second press already finds it; the finally block clears
        // it even when the call throws.
        isAccountCallPending = true;
        try
        {
            var result = await WithLoader(call());
            // Success empties the labels, and a failure without a code of its own falls back to
            // ProfileErrorAccountsOff.
            foreach (var label in errorLabels)
                label.Text = result.success ? "" : I18n.GetText(result.messageCode ?? "ProfileErrorAccountsOff");
            return result.success;
        }
        finally
        {
            isAccountCallPending = false;
        }
    }

    public async Task<AWSServiceCallResult> Login(string email, string password)
    {
        awsAuthenticator.loginSuccessEvent.Add(OnLoginSuccessInLoginView);
        bool hadAccounts = Edition.hasAWSAuthenticationEnabled;
        // In the Estonian edition GetUrl gives the anonymous address unless this flag is on. It is
        // set before the call, so that requests made as soon as the sign-in succeeds use the
        // account's address, and a failure puts the earlier value back.
        Edition.hasAWSAuthenticationEnabled |= gm.appSettings.IsEstonian;
        var result = await awsAuthenticator.Login(email, password);
        if (result.success)
            LogProfileEvent("LogIn");
        else
            Edition.hasAWSAuthenticationEnabled = hadAccounts;
        return result;
    }

    public async Task Logout()
    {
        // Without a sign-in nothing is cleared, so children kept only on the device survive.
        if (!awsAuthenticator.IsLoggedIn())
            return;
        // The active child is cleared before the wait as well, so it does not stay active while
        // the service answers.
        ppdm.ClearActiveProfileData();
        await WithLoader(awsAuthenticator.SignOut());

        // The parent may have picked a child while the service was answering.
        ppdm.ClearActiveProfileData();
        (currentActiveProfile, editingProfile, temporaryProfile) = (null, null, null);
        Show(null);
        MenuPicture.Sprite = defaultMenuAvatarSprite;
        localProfilesLibrary.profiles.Clear();
        Services.Store.DeleteKey(STORED_SETTINGS_LAST_PROFILE_ID_KEY);
        Services.Store.DeleteKey(STORED_SETTINGS_PROFILES_KEY);
        ClearPasswords();
        ToggleViewsUserInfo();
        LogProfileEvent("LogOut");
    }

    public void ToggleViewsUserInfo()
    {
        string email = awsAuthenticator.GetUsersEmail() ?? "";
        // The account is hidden only when the active child and the sign-in are both anonymous;
        // with an ordinary child, or none, a signed-in account still shows.
        bool counts = gm.appSettings.IsEstonian && awsAuthenticator.IsLoggedIn() && !(currentActiveProfile is { isAnonymous: true } && awsAuthenticator.IsAnonymous());
        Log.Info($"updating views data is logged in {counts}");
        profileSelectView.ShowAccount(counts ? email : null);
        foreach (var line in (AccountLine[])[profileEditView.accountLine, profileStatsView.accountLine])
            line.Show(counts ? $"{currentLoggedInUserTemplate}\n{email}" : null);
    }

    /// <summary>The account's list replaces the device's, after a waiting profile has joined it.</summary>
    async Task OnLoginSuccess()
    {
        ClearPasswords();
        ToggleViewsUserInfo();
        // Remembered before the first wait, to tell afterwards whether the same account is still
        // signed in.
        string? account = awsAuthenticator.GetUsersId();
        await SaveProfiles(openSelectView: true);
        // Taken after the save, which can itself change the list, so that only changes made during
        // the fetch count. Comparing the JSON also notices an edit inside a profile, not just an
        // added or removed one.
        string before = localProfilesLibrary.ToJson();
        // ToPlayerProfile gives null for an unusable record. One such record rejects the whole
        // answer, so the device's list stays as it was instead of losing a child; an empty answer,
        // however, does replace it.
        var fetched = (await WithLoader(userProfileApiGateway.GetAllUserProfiles()))?.ConvertAll(AWSModelConverter.ToPlayerProfile);

        // An answer that was overtaken by a sign-out, a save or a deletion would undo it.
        if (fetched is null || fetched.Contains(null) || account != awsAuthenticator.GetUsersId() || before != localProfilesLibrary.ToJson())
            return;
        localProfilesLibrary.profiles = [.. fetched.OfType<PlayerProfile>()];
        SaveProfilesLocal();
        UpdateProfileSelectView();
    }

    void OnLoginSuccessInLoginView()
    {
        // Each subscription serves one sign-in; Login and RedirectToWeb add it anew.
        awsAuthenticator.loginSuccessEvent.Remove(OnLoginSuccessInLoginView);
        OpenProfileSelectView();
    }

    void ClearPasswords()
    {
        accountLoginView.ClearPasswords();
        accountCreationView.ClearPasswords();
    }
}
