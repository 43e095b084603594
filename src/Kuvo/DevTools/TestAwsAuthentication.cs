/*
 * Build lays a signed-out and a signed-in view on one card, then adds the component that holds
 * their controls. A button, or a field that is submitted, runs its operation through the result
 * line, which first says that work is under way. The operation reads the fields, awaits the
 * authenticator and writes the outcome over that text. A successful sign-in, code exchange or
 * sign-out then swaps the two views in ShowSignedIn; a failure leaves the current view as it is.
 */
namespace Kuvo;

/// <summary>
/// One button for each account operation, on the app's own account service: sign up, sign in with a password, anonymously or on
/// the hosted page, exchange a pasted code, reset a password and sign out. The passwords are masked fields; nothing typed here is logged.
/// </summary>
public sealed class TestAwsAuthentication : AppComponent
{
    public const string ScreenName = "account";
    const float Field = 190, Wide = 140, Left = -255, Middle = -55, First = 125, Second = 275;

    public AWSAuthenticator awsAuthenticator = null!;
    public required Node unauthInterface, authInterface, signupSuccess;
    public required InputField loginEmail, loginPassword, grantCode, forgotPasswordCode, registerEmail, registerPassword;
    public required Label resultText, signedInText;

    /// <summary>Row by row, so that Tab goes from each field to the buttons that use it.</summary>
    public static void Build(Node scene)
    {
        var card = TestSheet.Open(scene, "Account");
        if (!TestSheet.HasProfiles(card))
            return;
        var signedOut = card.Child("SignedOut").Sized(TestSheet.Width, TestSheet.Height);
        var signedIn = card.Child("SignedIn").Sized(TestSheet.Width, TestSheet.Height).Hidden();
        var result = card.Line(0, -166, 680, 40, 14);
        // The buttons need the component and the component needs the controls, so this variable is
        // captured while still null. The lambdas read it when they are pressed, by which time the
        // end of Build has filled it.
        TestAwsAuthentication tool = null!;
        InputField Input(string hint, float x, float y, bool masked = false) => signedOut.PlainTextField(hint, Field, masked).Node.At(x, y).Get<InputField>();
        void Act(Node view, string caption, float x, float y, Func<Task> operation, Color? color = null, InputField? submittedBy = null)
        {
            var action = result.Running(operation);
            view.Button(caption, Wide, action, color).At(x, y);
            // The field gets the same action as the button, so submitting it also shows the
            // working text and runs the operation once.
            submittedBy?.Submitted.Add(action);
        }

        var (loginEmail, loginPassword) = (Input("E-mail", Left, 100), Input("Password", Middle, 100, masked: true));
        Act(signedOut, "Sign in", First, 100, () => tool.LogIn(), submittedBy: loginPassword);
        Act(signedOut, "Anonymous", Second, 100, () => tool.LogInAnon(), Forms.Secondary);
        var forgotPasswordCode = Input("Reset code", Left, 46);
        signedOut.Line(Middle, 46, Field, text: "Set password takes the new one above", size: 13);
        Act(signedOut, "Forgot", First, 46, () => tool.ForgotPassword(), Forms.Secondary);
        Act(signedOut, "Set password", Second, 46, () => tool.ForgotPasswordConfirm(), Forms.Secondary, forgotPasswordCode);
        var grantCode = Input("Code from the page", Left, -8);
        Act(signedOut, "Use code", First, -8, () => tool.UseGrantCode(), submittedBy: grantCode);
        // LogInWeb has nothing to await, so it is wrapped to return a finished task; its message
        // replaces the working text within the same press.
        Act(signedOut, "Hosted page", Second, -8, () =>
        {
            tool.LogInWeb();
            return Task.CompletedTask;
        }, Forms.Secondary);
        var (registerEmail, registerPassword) = (Input("New e-mail", Left, -62), Input("New password", Middle, -62, masked: true));
        Act(signedOut, "Sign up", First, -62, () => tool.Register(), submittedBy: registerPassword);
        var signedInText = signedIn.Line(-110, 60, 440);
        Act(signedIn, "Sign out", 250, 60, () => tool.LogOut(), Forms.Danger);
        tool = card.Add(new TestAwsAuthentication
        {
            unauthInterface = signedOut,
            authInterface = signedIn,
            loginEmail = loginEmail,
            loginPassword = loginPassword,
            forgotPasswordCode = forgotPasswordCode,
            grantCode = grantCode,
            registerEmail = registerEmail,
            registerPassword = registerPassword,
            signupSuccess = signedOut.Plate(320, 34, Palette.Grass).At(-155, -116).Hidden().With(notice => notice.Text("Signed up: confirm, then sign in.", 15)),
            resultText = result,
            signedInText = signedInText,
        });
    }

    public async Task Register()
    {
        var result = await awsAuthenticator.Signup(registerEmail.Text, registerPassword.Text);
        Show("Sign-up", result);
        // Signing up does not sign in, so the signed-out view stays and the notice asks for
        // confirmation before the first sign-in.
        if (result.success)
            signupSuccess.Show();
    }

    /// <summary>
    /// Judge writes the outcome and passes on success alone. After a failure the view does not
    /// change, so the typed fields are still there for another try.
    /// </summary>
    public async Task LogIn() => Switch(await Judge("Sign-in", awsAuthenticator.Login(loginEmail.Text, loginPassword.Text)));

    public async Task LogInAnon() => Switch(await Judge("Anonymous sign-in", awsAuthenticator.AnonymousAuth()));

    /// <summary>Opens the hosted sign-in page, which comes back through the app's link; its code can also be pasted into the code field.</summary>
    public void LogInWeb()
    {
        // The settings are checked before the address is asked for, so a build without them gets a
        // message and no browser.
        if (AWSAuthenticator.HasHostedSignIn)
            resultText.Text = Services.OpenUrl(AWSAuthenticator.GetLoginUrl()) ? "The sign-in page is open in the browser." : "The browser did not open.";
        else
            resultText.Text = "There is no hosted sign-in page: its settings are not set.";
    }

    public async Task UseGrantCode()
    {
        // Trim drops blanks or a line end that came along with the paste. The exchange answers
        // with a bare true or false and no message code, so the failure text points to the log.
        bool done = await awsAuthenticator.CallCodeExchangeEndpoint(grantCode.Text.Trim());
        resultText.Text = done ? "The code was exchanged." : "The code was not accepted: see the log.";
        Switch(done);
    }

    public async Task LogOut()
    {
        bool done = await awsAuthenticator.SignOut();
        resultText.Text = done ? "Signed out." : "The service did not sign out: see the log.";
        // After a failed sign-out the signed-in view stays, with its button ready for another try.
        if (done)
            ShowSignedIn(false);
    }

    public async Task ForgotPassword() => await Judge("The reset code", awsAuthenticator.ForgotPassword(loginEmail.Text));

    /// <summary>
    /// The new password comes from the field that LogIn reads, so once it is accepted "Sign in"
    /// works without typing it again. The code is trimmed but the password is sent exactly as
    /// typed, as blanks can belong to it.
    /// </summary>
    public async Task ForgotPasswordConfirm() => await Judge("The new password", awsAuthenticator.ResetPassword(loginEmail.Text, loginPassword.Text, forgotPasswordCode.Text.Trim()));

    protected override void Awake() => awsAuthenticator = gm.ppm.awsAuthenticator;

    /// <summary>
    /// The call has already begun when it is passed in; this waits for it, shows the outcome under
    /// the given name and reduces it to success or failure.
    /// </summary>
    async Task<bool> Judge(string what, Task<AWSServiceCallResult> call)
    {
        var result = await call;
        Show(what, result);
        return result.success;
    }

    /// <summary>
    /// A failure with message code X reads "Sign-in: failed, X."; without a code it reads "Sign-in:
    /// failed." On success a code is ignored.
    /// </summary>
    void Show(string what, AWSServiceCallResult result) =>
        resultText.Text = result.success ? $"{what}: done." : $"{what}: failed{(result.messageCode is { } code ? $", {code}" : "")}.";

    /// <summary>
    /// Goes one way: false leaves the view alone, since a failed attempt is no sign-out. LogOut
    /// calls ShowSignedIn(false) itself.
    /// </summary>
    void Switch(bool signedIn)
    {
        if (signedIn)
            ShowSignedIn(true);
    }

    /// <summary>
    /// Exactly one view is shown after this call. Call it with true once the authenticator has its
    /// user, because the line asks it who is signed in; with false it is not asked and the line is
    /// emptied.
    /// </summary>
    void ShowSignedIn(bool signedIn)
    {
        unauthInterface.SetShown(!signedIn);
        authInterface.SetShown(signedIn);
        signedInText.Text = !signedIn ? "" : awsAuthenticator.IsAnonymous() ? "Signed in anonymously." : $"Signed in as {awsAuthenticator.GetUsersEmail()}.";
    }
}
