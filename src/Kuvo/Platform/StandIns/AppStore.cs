namespace Kuvo;

/// <summary>What the store answered: a value, or else an error.</summary>
public sealed record StoreAnswer(string? Value, string? Error = null);

/// <summary>The store's client on a desktop, where no store installed the app: there is no referrer, and a review is only logged.</summary>
public static class AppStore
{
    public static Task<StoreAnswer> ReadInstallReferrer() => Later(new(null, "the install referrer is unavailable"));

    /// <summary>A ticket for one review flow; none without a store page to review.</summary>
    public static Task<StoreAnswer> RequestReviewFlow() => Later(Addresses.Store is { Length: > 0 } page ? new(page) : new(null, "no store page is set"));

    public static Task<StoreAnswer> LaunchReviewFlow(string ticket) => Later(new($"nothing shown for {ticket}"));

    static async Task<StoreAnswer> Later(StoreAnswer answer)
    {
        await Stage.Current.Delay();
        return answer;
    }
}
