/*
 * Carries out account operations against the identity provider. Login, Signup and the password
 * calls hand their work to Attempt, which turns an IdentityException into a failed result with the
 * key of a menu text. RefreshSession, which RefreshAuth uses for stored in-app sign-ins, catches
 * the exception itself because it must decide whether the sign-in survives. Both Login and
 * RefreshSession complete the session through SetUserDataFromProvider before Hold stores it.
 */
namespace Kuvo.Profile;

// E-mail and password, entered in the app.
public sealed partial class AWSAuthenticator
{
    /// <summary>
    /// A failure without a message code, so the caller gets no menu text to show.
    /// </summary>
    static Task<AWSServiceCallResult> AccountsAreOff => Task.FromResult(new AWSServiceCallResult(false));

    public Task<AWSServiceCallResult> Login(string email, string password)
    {
        if (!HasAccounts)
            return AccountsAreOff;
        Log.Info(LOGGER_PREFIX + "Doing email/password login.");
        return Attempt("Login", "Login successful.", SignIn, failure => failure switch
        {
            IdentityFailure.NotAuthorized => "ProfileLoginErrorInvalid",
            IdentityFailure.UserNotConfirmed => "ProfileLoginErrorNotConfirmed",
            _ => "ProfileLoginErrorGeneral",
        });

        async Task SignIn()
        {
            // Runs from the inside out: sign in, fetch the user, set the field, store. If either
            // provider call throws, the session held before is untouched.
            await Hold(_user = await SetUserDataFromProvider(await _provider.SignIn(email, password)));
            // GetIdToken prefers the anonymous identity, so the API would go on getting that one
            // if it stayed.
            anonIdentityId = null;
            MainThreadQueue.wkr.AddJob(loginSuccessEvent.Raise);
        }
    }

    public Task<AWSServiceCallResult> Signup(string email, string password)
    {
        Log.Info($"{LOGGER_PREFIX}SignUpRequest:{email}");
        return Attempt("Sign up", "Sign up successful.", () => _provider.SignUp(email.Trim(), password), failure => failure switch
        {
            IdentityFailure.InvalidParameter => "ProfileSignupErrorInvalidEmail",
            IdentityFailure.InvalidPassword => "ProfileSignupErrorInvalidPassword",
            IdentityFailure.UsernameExists => "ProfileSignupErrorUserExists",
            _ => "ProfileSignupErrorGeneral",
        });
    }

    public Task<AWSServiceCallResult> ForgotPassword(string username) => !HasAccounts
        ? AccountsAreOff
        : Attempt("Forgot password", "Forgot password successful", () => _provider.ForgotPassword(username), _ => "ProfileResetPasswordErrorCodeGeneral");

    /// <summary>
    /// The provider takes the code before the new password, the reverse of this method's order. All
    /// are strings, so the compiler would not notice a swap.
    /// </summary>
    public Task<AWSServiceCallResult> ResetPassword(string username, string newPassword, string code) => !HasAccounts
        ? AccountsAreOff
        : Attempt("Reset password", "Reset password successful.", () => _provider.ConfirmForgotPassword(username, code, newPassword), failure => failure switch
        {
            IdentityFailure.CodeMismatch => "ProfileResetPasswordErrorInvalidCode",
            IdentityFailure.InvalidPassword => "ProfileErrorPasswordFormat",
            _ => "ProfileResetPasswordErrorResetGaneral",
        });

    /// <summary>
    /// Catches only IdentityException; anything else reaches whoever awaits the task. The mapping
    /// may give null, as it does for AnonymousAuth and SignOut.
    /// </summary>
    static async Task<AWSServiceCallResult> Attempt(string what, string successLine, Func<Task> operation, Func<IdentityFailure, string?> messageCode)
    {
        try
        {
            await operation();
            Log.Info(LOGGER_PREFIX + successLine);
            return new(true);
        }
        catch (IdentityException failure)
        {
            Log.Error($"{LOGGER_PREFIX}{what} failed, exception: {failure.Message}");
            return new(false, messageCode(failure.Kind));
        }
    }

    async Task<bool> RefreshSession(UserSessionCache cache)
    {
        try
        {
            var session = await SetUserDataFromProvider(await _provider.Refresh(cache.refreshToken!));
            // Checked after both provider calls, since the parent may sign out or in during either
            // one.
            if (IsOutdated(cache))
                return false;
            Log.Info(LOGGER_PREFIX + "User refresh token successfully updated!");
            await Hold(_user = session);
            return true;
        }
        catch (IdentityException failure)
        {
            // Only these kinds end the stored sign-in. After a failure such as Web it is kept, so
            // a parent who is offline stays signed in.
            bool isRejected = failure.Kind is IdentityFailure.NotAuthorized or IdentityFailure.UserNotFound;
            if (isRejected && !IsOutdated(cache))
                await ClearUserSessionData();
            // The kind is named only for rejections and web failures: NotAuthorized logs
            // "NotAuthorizedException: ...", while Other logs just "Exception: ...".
            Log.Error($"{LOGGER_PREFIX}{(isRejected || failure.Kind == IdentityFailure.Web ? failure.Kind.ToString() : "")}Exception: {failure.Message}");
            return false;
        }
    }

    /// <summary>Only a user whose id and address may be kept makes a sign-in.</summary>
    async Task<UserSessionCache> SetUserDataFromProvider(UserSessionCache cache)
    {
        // Fills in the session it was given, taking the last attribute where a name occurs twice.
        var attributes = await _provider.GetUser(cache.accessToken!);
        (cache.userId, cache.userEmail) = (attributes.FindLast(pair => pair.Key == "sub").Value, attributes.FindLast(pair => pair.Key == "email").Value);
        // Throws the exception that both callers catch: Login then answers
        // "ProfileLoginErrorGeneral", and RefreshSession returns false but keeps the stored
        // sign-in, since Other is not a rejection.
        return AWSModelConverter.IsWireId(cache.userId) && AWSModelConverter.IsWireText(cache.userEmail)
            ? cache
            : throw new IdentityException(IdentityFailure.Other, "The user's id or address is not usable.");
    }
}
