namespace Kuvo;

public enum ShareResult
{
    Undetermined,
    Shared,
    NotShared,
}

/// <summary>The share sheet of a desktop: it copies the message and says so, and cannot tell what becomes of it.</summary>
public static class ShareSheet
{
    const string Target = "clipboard";

    /// <summary>Offers the app's recommendation with a link, which may be empty; the callback gets the outcome and the chosen target.</summary>
    public static async Task Recommend(string link, Action<ShareResult, string>? callback = null)
    {
        await Stage.Current.Delay();
        Log.Info($"ShareSheet: {I18n.GetText("SettingsShareSubject")}");
        Services.Platform.Clipboard = $"{I18n.GetText("SettingsShareText")} {link}".TrimEnd();
        Toast.Say("SettingsShareTitle", "ShareCopied");
        callback?.Invoke(ShareResult.Undetermined, Target);
    }
}
