/*
 * Holds one pending question as a pair of callbacks: OpenDialogue stores them and shows the size,
 * and either button ends in Answer, which runs the matching one and closes the view.
 */
namespace Kuvo.Localization;

/// <summary>Asks before a download, and tells its size.</summary>
public sealed class UILanguageContentLoadDialogue : AppComponent
{
    public const string Tag = "UILanguageContentLoadDialogue";

    public required Dialog view;
    public required Label downloadSizeText;

    Action? downloadCallback, cancelCallback;

    public static void Build(Node main)
    {
        var holder = main.Child("DownloadDialogue").Tagged(Tag);
        var view = LanguageViews.Notice(holder, "DownloadAsk", "package", LanguageViews.DialogueOrder);
        var size = view.Card.Text("", Dialog.BodySize, bold: false).AsNoticeText();
        var dialogue = holder.Add(new UILanguageContentLoadDialogue { view = view, downloadSizeText = size.Get<Label>() });
        view.NoticeButton("DownloadAskButton", dialogue.Download);
        view.WithCloseButton(dialogue.Close);
    }

    public void OpenDialogue(float megabytes, Action download, Action cancel)
    {
        (downloadCallback, cancelCallback) = (download, cancel);
        // The invariant culture keeps the decimal point whatever the device's language: 12 reads
        // as 12.00MB.
        downloadSizeText.Text = string.Create(CultureInfo.InvariantCulture, $"It can be more than {megabytes:0.00}MB");
        view.Open();
    }

    public void Download() => Answer(downloadCallback);

    public void Close() => Answer(cancelCallback);

    /// <summary>
    /// Both callbacks are cleared before one runs, so a second tap while the view closes starts no
    /// second download.
    /// </summary>
    void Answer(Action? callback)
    {
        sm.BubblePopSound();
        (downloadCallback, cancelCallback) = (null, null);
        callback?.Invoke();
        view.Close();
    }
}
