/*
 * Edits one child's details without touching the record until they are saved. Fill loads the form,
 * each change then rechecks whether the save button may work, and the manager's SaveOpenProfile
 * calls ValidateBirthDate and, if that passes, CopyTo. The avatar picker sets the picture straight
 * on this form and returns without refilling it, so other entries survive the detour.
 */
namespace Kuvo.Profile;

/// <summary>The form of one child's profile.</summary>
public sealed class EditorView : ProfileView
{
    const int LongestName = 40;

    public InputField nameText = null!, birthDateText = null!;
    public Dropdown genderDropdown = null!, languageDropdown = null!, locationDropdown = null!;
    public SpriteRenderer avatar = null!;
    public Node saveButton = null!, birthDateErrorMessage = null!;
    public Dialog backButtonPopup = null!;
    public Label saveErrorMessage = null!;
    public AccountLine accountLine = null!;

    Node deleteProfileBtn = null!;
    /// <summary>
    /// Length of the birth date as last written by SetBirthDate; it tells TidyBirthDate how long
    /// the text was before the change.
    /// </summary>
    int prevLength;
    bool isSettingBirthDate;

    static ProfileLocaleSettings Edition => gm.appSettings.profileLocaleSettings;

    Dropdown[] Dropdowns => [genderDropdown, languageDropdown, locationDropdown];

    /// <summary>Without a profile the form is empty, with nothing chosen. Only a listed profile can be deleted.</summary>
    public void Fill(PlayerProfile? profile, bool isListed)
    {
        deleteProfileBtn.SetShown(isListed);
        birthDateErrorMessage.Hide();
        saveErrorMessage.Text = "";
        nameText.Text = profile?.playerName ?? "";
        // The stored date goes in untidied, so that an untouched one still equals the stored text
        // in ValidateBirthDate.
        SetBirthDate(profile?.birthDate ?? "");
        (genderDropdown.Value, languageDropdown.Value, locationDropdown.Value) =
            profile is null ? (-1, -1, -1) : ((int)profile.gender, Array.IndexOf(Edition.profileLanguages, profile.language), (int)profile.type);
        // The starting picture for a new child; the edition must therefore have at least one
        // avatar.
        avatar.Sprite = Edition.profileAvatars[0];
        if (profile is not null)
            avatar.ShowAvatarOf(profile);
        ProfileEditCheck();
    }

    /// <summary>
    /// Needs a choice in each list, which the save button's check ensures: a language value of -1
    /// would be out of range here. Gender and place are cast from the option's position, so the
    /// enumerations must count up from 0 without gaps, and PlayLocation must keep the same order as
    /// ProfileType.
    /// </summary>
    public void CopyTo(PlayerProfile profile)
    {
        (profile.playerName, profile.birthDate, profile.avatar) = (nameText.Text, birthDateText.Text, Avatars.NameOf(avatar.Sprite));
        (profile.gender, profile.language, profile.type) = ((Gender)genderDropdown.Value, Edition.profileLanguages[languageDropdown.Value], (ProfileType)locationDropdown.Value);
    }

    /// <summary>A date that was stored under laxer rules still passes while it is unchanged.</summary>
    public bool ValidateBirthDate(string? stored)
    {
        bool isValid = birthDateText.Text == stored || FormRules.IsValidBirthDate(birthDateText.Text, Stage.Now);
        birthDateErrorMessage.SetShown(!isValid);
        // Both messages occupy the same spot on the card, so an earlier save failure has to go
        // before the date error can be read.
        saveErrorMessage.Text = "";
        return isValid;
    }

    /// <summary>
    /// Must be called after Fill, which clears this message.
    /// </summary>
    public void ShowFailedSave() => saveErrorMessage.Text = I18n.GetText("ProfileErrorSave");

    public override void Close()
    {
        // An unfolded list would otherwise still be open on return from the avatar picker, as Fill
        // does not run then.
        FoldLists(except: null);
        base.Close();
    }

    protected override void Build()
    {
        Title("ProfileEditTitle");
        var card = Node.Card(744, 306, radius: 28).At(0, -6);
        var picture = card.Card(140, 140, Palette.Cream, Panel.Round).Named("ChangeAvatar").At(-280, 52).OnTap(ppm.ChangeAvatar);
        avatar = picture.Picture(null, 98).Get<SpriteRenderer>();
        picture.Plate(42, 42, Palette.Orange).At(50, -50).Picture(Art.Get("profiles/buttons/pencil"), 26);

        card.Caption("ProfileName", -44, 120, 292);
        nameText = card.Child("Name").At(-44, 84).TextField("ProfileNameHint", 292, maxLength: LongestName);
        card.Caption("ProfileBirthDate", 232, 120, 232);
        birthDateText = card.Child("BirthDate").At(232, 84).TextField("ProfileBirthDateHint", 232, maxLength: FormRules.DateFormat.Length);
        birthDateErrorMessage = card.MenuText("ProfileErrorBirthDate", 16, Forms.Danger).At(79, -52).Sized(538, 40).Hidden();
        saveErrorMessage = card.ErrorLabel(79, -52, 538);
        genderDropdown = Choice("ProfileGender", -105).CreateDropDown(Enum.GetValues<Gender>(), 170);
        languageDropdown = Choice("ProfileLanguage", 79).CreateDropDown(Edition.profileLanguages, 170);
        locationDropdown = Choice("ProfileLocation", 263).CreateDropDown(Enum.GetValues<PlayLocation>(), 170);
        saveButton = card.TextButton("ProfileSave", 220).At(238, -106).OnTap(ppm.SaveOpenProfile).SubmittedBy(nameText, birthDateText);

        var deleteProfilePopup = Notice("ProfileDelete", "wastebasket", ("ProfileCancel", Forms.Secondary, null), ("ProfileDeleteConfirm", Forms.Danger, ppm.DeleteProfile));
        deleteProfileBtn = card.TextButton("ProfileDelete", 200, Forms.Danger).At(-248, -106).OnTap(deleteProfilePopup.Open);
        backButtonPopup = Notice("ProfileLeave", "door", ("ProfileCancel", Forms.Secondary, null), ("ProfileLeaveConfirm", Forms.Danger, ppm.DeleteTemporaryProfile));
        accountLine = new AccountLine(this, ppm);

        nameText.Changed.Add(_ => ProfileEditCheck());
        birthDateText.Changed.Add(OnBirthDateValueChanged);
        // Attached once all three lists exist. Clicking one folds the other two, so that at most
        // one stays unfolded.
        foreach (var dropdown in Dropdowns)
        {
            dropdown.Changed.Add(_ => ProfileEditCheck());
            dropdown.Clicked.Add(() => FoldLists(except: dropdown));
        }

        Node Choice(string key, float x)
        {
            card.Caption(key, x, 36, 170);
            return card.Child(key).At(x, 0);
        }
    }

    /// <summary>
    /// The manager asks for confirmation through backButtonPopup only when nobody is signed in and
    /// no child is listed; otherwise it drops the entries at once.
    /// </summary>
    protected override void Back() => ppm.CloseProfileEditView();

    void FoldLists(Dropdown? except)
    {
        foreach (var dropdown in Dropdowns.Where(dropdown => dropdown != except))
            dropdown.List.Hide();
    }

    /// <summary>
    /// Asks only that nothing is blank. A nonsense date leaves the button usable and is refused by
    /// ValidateBirthDate on saving.
    /// </summary>
    void ProfileEditCheck() => saveButton.SetUsable(nameText.Text.Length > 0 && birthDateText.Text.Length > 0 && Dropdowns.All(dropdown => dropdown.Caption.Text.Length > 0));

    void OnBirthDateValueChanged(string text)
    {
        // Writing the tidied text can raise Changed again and re-enter this method; the flag keeps
        // that inner call from tidying a second time.
        if (!isSettingBirthDate)
            SetBirthDate(FormRules.TidyBirthDate(text, prevLength));
        ProfileEditCheck();
    }

    /// <summary>
    /// The one way to write the date from code: it holds off the tidying and keeps prevLength in
    /// step, so a text of five characters leaves 5 for the next change.
    /// </summary>
    void SetBirthDate(string text)
    {
        isSettingBirthDate = true;
        (birthDateText.Text, prevLength) = (text, text.Length);
        isSettingBirthDate = false;
    }
}
