/*
 * Answers the account operations from one AccountBook, which is held in memory and written back
 * whole by SaveBook after a change. Accounts are found by address through Named, or by token
 * through SignedInWith and HolderOf, which compare digests. A password reset takes two calls in
 * order: ForgotPassword stores a hashed code and writes the code itself to an outbox file, and
 * ConfirmForgotPassword then spends it. Refusals and failed writes both reach the caller as
 * IdentityException.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Kuvo.Profile;

/// <summary>Accounts that exist on this computer only. A sign-up counts as confirmed, and mail becomes a file in the outbox folder.</summary>
public sealed class EmbeddedIdentity : IIdentityService
{
    public const string OutboxFolder = "Outbox";
    /// <summary>
    /// Six digits make a million codes, so five tries hit the right one with a chance of 5 in
    /// 1,000,000.
    /// </summary>
    const int ResetAttempts = 5, CodeLength = 6;

    static readonly string BookFile = Path.Combine(EmbeddedBackEnd.Folder, "accounts.json");
    static readonly TimeSpan CodeLife = TimeSpan.FromHours(1);

    /// <summary>
    /// Read at first use and the same object from then on; methods change it in place before they
    /// call SaveBook.
    /// </summary>
    AccountBook Book => field ??= ReadBook();

    /// <summary>Whose credential this is: an account's ID token, the anonymous identity, or nobody's.</summary>
    public string? OwnerOf(string credential) => credential == Book.anonymousIdentity ? credential : SignedInWith(credential)?.id;

    public async Task<string> GetAnonymousIdentity()
    {
        await NextFrame();
        if (Book.anonymousIdentity is null)
        {
            Book.anonymousIdentity = Secret.New();
            SaveBook();
        }

        return Book.anonymousIdentity;
    }

    public async Task SignUp(string email, string password)
    {
        // The slow hash is awaited first, so that no await separates the address check from the
        // Add, where another sign-up for the same address could slip in.
        var hash = await HashPassword(password);
        if (!FormRules.IsValidEmail(email))
            throw new IdentityException(IdentityFailure.InvalidParameter, "That is not an e-mail address.");
        if (Named(email) is not null)
            throw new IdentityException(IdentityFailure.UsernameExists, "The address already has an account.");
        Book.accounts.Add(new() { id = Guid.NewGuid().ToString(), email = email, password = hash });
        SaveBook();
    }

    public async Task<UserSessionCache> SignIn(string username, string password)
    {
        await NextFrame();
        // An unknown name and a wrong password give the same error, so the caller cannot tell
        // which it was.
        if (Named(username) is not { } account || !await account.password.Matches(password))
            throw new IdentityException(IdentityFailure.NotAuthorized, "Incorrect user name or password.");
        var session = SessionOf(Secret.New());
        // Each sign-in adds its own digest, so several sessions of one account stay valid side by
        // side.
        account.signIns.Add(Secret.Digest(session.idToken!));
        SaveBook();
        return session;
    }

    /// <summary>
    /// Nothing new is issued: the other two tokens follow from the refresh token, so the same three
    /// come back, provided that an account still lists their digest.
    /// </summary>
    public async Task<UserSessionCache> Refresh(string refreshToken)
    {
        var session = SessionOf(refreshToken);
        await HolderOf(session.accessToken!);
        return session;
    }

    public async Task<List<KeyValuePair<string, string>>> GetUser(string accessToken)
    {
        var account = await HolderOf(accessToken);
        return [new("sub", account.id), new("email", account.email)];
    }

    public Task<CloudCredentials?> GetCredentials(string idToken) => Task.FromResult<CloudCredentials?>(null);

    /// <summary>
    /// Ends every session of the account, the caller's own included.
    /// </summary>
    public async Task GlobalSignOut(string accessToken)
    {
        (await HolderOf(accessToken)).signIns.Clear();
        SaveBook();
    }

    public async Task ForgotPassword(string username)
    {
        // Kept as text, because a code may begin with zeros.
        string code = RandomNumberGenerator.GetString("0123456789", CodeLength);
        var hash = await SlowHash.Of(code);
        var account = Named(username) ?? throw new IdentityException(IdentityFailure.UserNotFound, "The address has no account.");
        // Hash, expiry and tries are replaced together, so a new request makes the earlier code
        // useless and starts again with five tries.
        var now = Stage.Current.Now;
        (account.resetCode, account.resetCodeExpiry, account.resetAttemptsLeft) = (hash, now + CodeLife, ResetAttempts);
        SaveBook();
        string name = now.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture) + ".txt";
        Write(Path.Combine(OutboxFolder, name), $"To: {account.email}\nSubject: Kuvo\n\n{I18n.GetText("ProfileResetCode")}: {code}\n");
    }

    public async Task ConfirmForgotPassword(string username, string code, string newPassword)
    {
        var hash = await HashPassword(newPassword);
        var mismatch = new IdentityException(IdentityFailure.CodeMismatch, "The code is wrong or no longer valid.");
        if (Named(username) is not { resetCode: { } expected, resetAttemptsLeft: > 0 } account || Stage.Current.Now > account.resetCodeExpiry)
            throw mismatch;
        // The try is counted and saved before the slow comparison, so neither a parallel call nor
        // a restart gains a free one. The fifth wrong code leaves 0, and a sixth call is refused
        // above even with the right code.
        account.resetAttemptsLeft--;
        SaveBook();
        if (!await expected.Matches(code.Trim()))
            throw mismatch;
        (account.password, account.resetCode, account.signIns) = (hash, null, []);
        // The code is gone after one use, and the emptied list ends all sessions opened under the
        // old password.
        SaveBook();
    }

    static Task NextFrame() => Stage.Current.Delay();

    /// <summary>Each token is the digest of the one before, so the book's one digest vouches for all three and gives away none.</summary>
    static UserSessionCache SessionOf(string refreshToken) => new(Secret.Digest(Secret.Digest(refreshToken)), Secret.Digest(refreshToken), refreshToken);

    static async Task<SlowHash> HashPassword(string password)
    {
        await NextFrame();
        return FormRules.IsValidPassword(password) ? await SlowHash.Of(password) : throw new IdentityException(IdentityFailure.InvalidPassword, "The password is too short.");
    }

    static AccountBook ReadBook()
    {
        if (!FileManager.DoesFileExist(BookFile))
            return new();
        try
        {
            if (FileManager.LoadFromFile(BookFile, out string json) && AWSJsonUtils.FromJson<AccountBook>(json) is { IsWhole: true } book)
                return book;
        }
        catch (JsonException)
        {
            Log.Error($"EmbeddedIdentity: {BookFile} is damaged.");
        }

        // Reached when the file cannot be loaded, parsed or found whole. It is moved away because
        // the next SaveBook writes to the same path.
        FileManager.SetAside(BookFile);
        return new();
    }

    /// <summary>
    /// Turns file errors into the one exception type that callers of the interface expect.
    /// </summary>
    static void Write(string file, string text)
    {
        try
        {
            PrivateFile.Write(FileManager.Resolve(file), text);
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw new IdentityException(IdentityFailure.Other, error.Message);
        }
    }

    void SaveBook() => Write(BookFile, AWSJsonUtils.ToJson(Book));

    /// <summary>
    /// Case is ignored, so SignUp also refuses an address that differs from an existing one only in
    /// case.
    /// </summary>
    AccountBook.Account? Named(string email) => Book.accounts.Find(account => account.email.Equals(email, StringComparison.OrdinalIgnoreCase));

    AccountBook.Account? SignedInWith(string idToken) => Book.accounts.Find(account => account.signIns.Contains(Secret.Digest(idToken)));

    /// <summary>
    /// For a refresh token R and digest D, the access token is D(R) and the ID token D(D(R)). One
    /// digest here gives the ID token, and SignedInWith adds the third, which is what the book
    /// lists.
    /// </summary>
    async Task<AccountBook.Account> HolderOf(string accessToken)
    {
        await NextFrame();
        return SignedInWith(Secret.Digest(accessToken)) ?? throw new IdentityException(IdentityFailure.NotAuthorized, "The sign-in is no longer valid.");
    }
}
