namespace Kuvo.Profile;

/// <summary>The file of the embedded identity service. Of passwords, codes and tokens it holds only hashes.</summary>
public sealed class AccountBook
{
    public string? anonymousIdentity;
    public List<Account> accounts = [];

    /// <summary>Whether every part that the service relies on is there: a file of the right shape may still have gaps.</summary>
    public bool IsWhole => accounts is not null && accounts.TrueForAll(account => account is { id: not null, email: not null, password: { salt: not null, hash: not null }, signIns: not null }
        && account.signIns.TrueForAll(signIn => signIn is not null) && account.resetCode is null or { salt: not null, hash: not null });

    public sealed class Account
    {
        public string id = "", email = "";
        public SlowHash password = new();
        public SlowHash? resetCode;
        public DateTimeOffset resetCodeExpiry;
        public int resetAttemptsLeft;

        /// <summary>The digest of the ID token of each sign-in that is still valid.</summary>
        public List<string> signIns = [];
    }
}
