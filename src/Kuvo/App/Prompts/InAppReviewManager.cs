namespace Kuvo;

/// <summary>Counts the app's starts and, on certain ones, asks the store to invite a review.</summary>
public sealed class InAppReviewManager : AppComponent
{
    public const string storedSettingsKey = "AppOpensCountToShowInAppReview";
    const float StartDelay = 1.5f;

    public int appOpensCountToShowInAppReviewFirstTime = 7, appOpensCountToShowInAppReviewEveryNextTime = 7;

    public static InAppReviewManager Instance => gm.inAppReviewManager;

    /// <summary>Asks for the review flow at once, without counting.</summary>
    public static void RateUsAndroid() => RequestInAppReview().Forget();

    public static IEnumerable<Wait> CheckInternetConnection(Action<bool> answer) => NetworkUtils.CheckInternetConnection(() => answer(true), () => answer(false));

    public void StartInAppReview() => After(StartDelay, PrepareInAppReview);

    /// <summary>Counts one start. While the first count is not below the interval, no remainder can equal it and the prompt comes once only.</summary>
    public void InAppReview()
    {
        int count = Services.Store.GetInt(storedSettingsKey) + 1, first = appOpensCountToShowInAppReviewFirstTime;
        Services.Store.SetInt(storedSettingsKey, count);
        Log.Info($"{storedSettingsKey}: {count}");
        if (count > 1 && (count == first || count % appOpensCountToShowInAppReviewEveryNextTime == first))
            ShowRateUs(count);
    }

    static void ShowRateUs(int count)
    {
        Log.Info("ShowRateUs");
        RateUsAndroid();
        AnalyticsEventLogger.LogEvent("review_api_dialog", "requested_Android", count.ToText());
        Log.Info("RequestReview");
    }

    static async Task RequestInAppReview()
    {
        if (await AppStore.RequestReviewFlow() is { Error: null, Value: { } ticket } && await AppStore.LaunchReviewFlow(ticket) is { Error: null } flow)
            Log.Info($"result of review: {flow.Value}");
    }

    void PrepareInAppReview()
    {
        Log.Info("PrepareInAppReview");
        if (gm.appSettings.isInAppReviewEnabled)
            InAppReview();
    }
}
