/*
 * Resets a forgotten password in two steps, each with its own pop-up. OpenForgotPasswordPopup
 * starts with an empty email; sending it asks the authenticator for a code and, on success, swaps
 * the first pop-up for the second. There ResetPassword checks the code and both passwords, submits
 * them and closes the pop-up. The email field of the first pop-up is shared state, because the
 * second step reads it again.
 */
namespace Kuvo.Profile;

/// <summary>The two pop-ups of a forgotten password: one asks for a code, the other trades it for a new password.</summary>
public sealed class PasswordReset
{
    const float Width = 440;

    public readonly Dialog forgotPasswordPopup, resetPasswordPopup;
    public readonly InputField forgotPasswordEmail, resetPasswordCode, resetPasswordNew, resetPasswordNewRepeat;
    public readonly Label forgotPasswordError, resetPasswordError;

    readonly PlayerProfileManager ppm;

    public PasswordReset(ProfileView view, PlayerProfileManager manager)
    {
        ppm = manager;
        var card = (forgotPasswordPopup = view.Popup("ProfileForgotPassword", 540, 310)).Card;
        card.MenuText("ProfileForgotPasswordText", 17, bold: false).At(0, 66).Sized(Width, 52);
        forgotPasswordEmail = card.FieldAt("ProfileEmail", 0, 8, Width);
        forgotPasswordError = card.ErrorLabel(0, -46, Width);
        card.TextButton("ProfileSendCode", 250).At(0, -104).OnTap(() => OpenResetPasswordPopup().Forget()).SubmittedBy(forgotPasswordEmail);

        card = (resetPasswordPopup = view.Popup("ProfileReset", 600, 404)).Card;
        string whereTheCodeIs = ppm.awsAuthenticator.IsEmbedded
            ? $"{I18n.GetText("ProfileResetOutbox")}\n{FileManager.Resolve(EmbeddedIdentity.OutboxFolder)}"
            : I18n.GetText("ProfileResetMail");
        card.Text(whereTheCodeIs, 16, bold: false).At(0, 110).Sized(540, 60);
        resetPasswordCode = card.FieldAt("ProfileResetCode", 0, 50, Width);
        resetPasswordNew = card.FieldAt("ProfileNewPassword", 0, -2, Width, masked: true);
        resetPasswordNewRepeat = card.FieldAt("ProfileRepeatPassword", 0, -54, Width, masked: true);
        resetPasswordError = card.ErrorLabel(0, -104, Width);
        card.TextButton("ProfileSave", 250).At(0, -156).OnTap(() => ResetPassword().Forget()).SubmittedBy(resetPasswordCode, resetPasswordNew, resetPasswordNewRepeat);
    }

    public void OpenForgotPasswordPopup()
    {
        forgotPasswordError.Text = forgotPasswordEmail.Text = "";
        forgotPasswordPopup.Open();
    }

    /// <summary>
    /// Leaves forgotPasswordEmail alone, because ResetPassword still needs the address after
    /// OpenResetPasswordPopup has called this.
    /// </summary>
    public void Clear() => resetPasswordError.Text = resetPasswordCode.Text = resetPasswordNew.Text = resetPasswordNewRepeat.Text = "";

    async Task OpenResetPasswordPopup()
    {
        string email = forgotPasswordEmail.Text;
        if (!forgotPasswordError.Passes(FormParts.EmailProblem(email)))
            return;
        // The request may outlast the pop-up: if the user closed it meanwhile, the second one must
        // not open by itself.
        if (!await ppm.Submit(() => ppm.awsAuthenticator.ForgotPassword(email), forgotPasswordError) || !forgotPasswordPopup.IsOpen)
            return;
        Clear();
        forgotPasswordPopup.Close();
        resetPasswordPopup.Open();
    }

    async Task ResetPassword()
    {
        var (code, password, repeated) = (resetPasswordCode.Text, resetPasswordNew.Text, resetPasswordNewRepeat.Text);
        // Empty fields are reported before the password rules run, so one blank field gives
        // ProfileErrorEmptyFields whatever the others hold.
        if (!resetPasswordError.Passes(code == "" || password == "" || repeated == "" ? "ProfileErrorEmptyFields" : FormParts.PasswordProblem(password, repeated)))
            return;
        // The arguments run email, password, code, which is not the order of the form; all are
        // strings, so a mix-up would still compile.
        if (!await ppm.Submit(() => ppm.awsAuthenticator.ResetPassword(forgotPasswordEmail.Text, password, code), resetPasswordError))
            return;
        Clear();
        resetPasswordPopup.Close();
    }
}
