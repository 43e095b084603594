namespace Kuvo.Localization;

/// <summary>Puts the language list and the download views into the main scene. Only the Indian edition has them.</summary>
public static class LanguageViews
{
    /// <summary>The download views lie over the list, which lies over the settings.</summary>
    public const int ListOrder = 60, DialogueOrder = 61, SuccessOrder = 62, ProgressOrder = 63, FailureOrder = 64;

    const float Width = 440, Height = 300;

    public static void Build(Node main, MainGameManager gm)
    {
        if (!LocaleHelper.IsIndian(gm.appSettings))
            return;
        main.Child("WebRequests").Add<WebRequestOverride>();
        main.Child("LanguageController").Add<LanguageController>();
        UILanguageContentLoadDialogue.Build(main);
        BuildSuccess(main);
        UILanguageContentLoader.Build(main);
        UILanguageContentLoadFailed.Build(main);
        UILanguageSelector.Build(main);
        UIMenuSelectedLanguageLabel.Build(gm.menuSelectedLanguageLabel);
    }

    /// <summary>A hidden card with a picture over a title; the lower half is left to the caller.</summary>
    internal static Dialog Notice(Node holder, string name, string picture, int order)
    {
        var view = Dialog.Build(holder, name, Width, Height, order: order);
        view.Card.Picture(Art.Emoji(picture), 84).At(0, 88);
        view.Card.MenuText(name + "Title", Dialog.TitleSize).At(0, 18).Sized(Width - 50, 40);
        return view;
    }

    /// <summary>Places a text under a notice's title.</summary>
    internal static Node AsNoticeText(this Node text) => text.At(0, -32).Sized(Width - 50, 54);

    /// <summary>The button at the foot of a notice; its handler makes the sound.</summary>
    internal static Node NoticeButton(this Dialog view, string key, Action action) => view.Card.TextButton(key, 220, height: 54).At(0, -100).OnTap(action, silent: true);

    static void BuildSuccess(Node main)
    {
        var holder = main.Child("DownloadSuccess").Tagged(UILanguageAssetsDownloadButton.SuccessTag);
        var view = Notice(holder, "DownloadDone", "party-popper", SuccessOrder);
        var success = holder.Add(new UIClosableObject { content = view.Node });
        view.Card.MenuText("DownloadDoneText", Dialog.BodySize, bold: false).AsNoticeText();
        view.NoticeButton("DownloadDoneButton", success.Close);
        view.WithCloseButton(success.Close);
    }
}
