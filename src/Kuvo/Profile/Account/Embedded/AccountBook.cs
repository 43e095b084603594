namespace Kuvo.Profile;

/// <summary>The file of the embedded identity service. Of passwords, codes and tokens it holds only hashes.</summary>
public sealed class AccountBook
{
    public string? anonymousIdentity;
    public List<Account> accounts = [];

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
