/*
 * Creates an account. The button first has the terms pop-up collect the consents; then SignUp
 * checks the form, submits it to the authenticator and hands over to the login view with the same
 * email and password filled in.
 */
namespace Kuvo.Profile;

public sealed class SignUpView : AccountView
{
    public InputField emailSignUpText = null!, passwordSignUpText = null!, passwordRepeatSignUpText = null!;
    public Label signUpErrorMessage = null!;

    public override void ClearPasswords() => passwordSignUpText.Text = passwordRepeatSignUpText.Text = "";

    /// <summary>The button always answers, so that a parent who left a field empty is told which rule the form breaks.</summary>
    protected override void Build()
    {
        var card = BuildFrame("ProfileSignup");
        emailSignUpText = card.FieldAt("ProfileEmail", FormX, 120, FormWidth);
        passwordSignUpText = card.FieldAt("ProfileNewPassword", FormX, 64, FormWidth, masked: true);
        passwordRepeatSignUpText = card.FieldAt("ProfileRepeatPassword", FormX, 8, FormWidth, masked: true);
        signUpErrorMessage = card.ErrorLabel(FormX, -52, FormWidth);
        card.TextButton("ProfileSignup", FormWidth).Named("SignUpButton").At(FormX, -116).OnTap(() => terms.Ask(() => SignUp().Forget()))
            .SubmittedBy(emailSignUpText, passwordSignUpText, passwordRepeatSignUpText);
    }

    protected override void Back() => ppm.OpenLoginView();

    async Task SignUp()
    {
        // Copied before the wait, so that Welcome gets what was submitted even if the fields are
        // changed or cleared meanwhile.
        var (email, password) = (emailSignUpText.Text, passwordSignUpText.Text);
        // Yields only the first problem found: an empty password, then the email, then the two
        // passwords. Null means there is none.
        string? problem = password.Length == 0 ? "ProfileErrorEmptyFields" : FormParts.EmailProblem(email) ?? FormParts.PasswordProblem(password, passwordRepeatSignUpText.Text);
        if (!signUpErrorMessage.Passes(problem) || !await ppm.Submit(() => ppm.awsAuthenticator.Signup(email, password), signUpErrorMessage))
            return;
        PlayerProfileManager.LogProfileEvent("CreateAccountSave");
        // Whoever went to another view during the request stays there; the account exists all the
        // same.
        if (ppm.OpenView != this)
            return;
        ppm.OpenLoginView();
        ppm.accountLoginView.Welcome(email, password);
    }
}
