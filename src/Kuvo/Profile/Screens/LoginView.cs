/*
 * Signs a parent in by email and password. Build makes the form, the forgotten-password pop-ups
 * and the notice that follows a sign-up; the form's button and that notice's choice both run
 * Login. SignUpView calls Welcome to fill in the new account, so that the notice's choice can log
 * in with nothing typed.
 */
namespace Kuvo.Profile;

public sealed class LoginView : AccountView
{
    public InputField emailLoginText = null!, passwordLoginText = null!;
    public Label loginErrorMessage = null!;
    public Dialog accountCreationConfirmPopup = null!;
    public PasswordReset passwordReset = null!;

    /// <summary>Fills in the form for an account that was just made.</summary>
    public void Welcome(string email, string password)
    {
        (emailLoginText.Text, passwordLoginText.Text) = (email, password);
        accountCreationConfirmPopup.Open();
    }

    public override void ClearPasswords()
    {
        passwordLoginText.Text = "";
        passwordReset.Clear();
    }

    protected override void Build()
    {
        var card = BuildFrame("ProfileLogin");
        emailLoginText = card.FieldAt("ProfileEmail", FormX, 120, FormWidth);
        passwordLoginText = card.FieldAt("ProfilePassword", FormX, 64, FormWidth, masked: true);
        loginErrorMessage = card.ErrorLabel(FormX, 14, FormWidth);
        card.TextButton("ProfileLogin", FormWidth).Named("LoginButton").At(FormX, -38).OnTap(Login).Needing(emailLoginText, passwordLoginText);
        // Has to exist before the forgotten-password button below, whose handler is bound to this
        // very object.
        passwordReset = new PasswordReset(this, ppm);
        card.TextButton("ProfileSignup", 194, Forms.Secondary).At(FormX - 103, -116).OnTap(ppm.OpenAccountCreationView);
        card.TextButton("ProfileForgotPassword", 194, Forms.Secondary).At(FormX + 103, -116).OnTap(passwordReset.OpenForgotPasswordPopup);
        accountCreationConfirmPopup = Notice(ppm.awsAuthenticator.IsEmbedded ? "ProfileCreated" : "ProfileConfirm", "party-popper", ("ProfileLogin", Forms.Primary, Login));
    }

    protected override void Back() => ppm.OpenProfileSelectView();

    void Login()
    {
        // A null problem counts as a pass. Only the email is checked here; the password is handed
        // on as typed.
        if (loginErrorMessage.Passes(FormRules.IsValidEmail(emailLoginText.Text) ? null : "ProfileLoginErrorInvalid"))
            ppm.Submit(() => ppm.Login(emailLoginText.Text, passwordLoginText.Text), loginErrorMessage).Forget();
    }
}
