namespace Kuvo.Localization;

/// <summary>The menu's button that names the current language and opens the list.</summary>
public sealed class UIMenuSelectedLanguageLabel : AppComponent
{
    const float BelowSettings = 150;

    public required Node button;
    public required Label language;
    public required UILanguageAssetsDownloadButton downloadButton;

    public static void Build(Node holder)
    {
        // Under the settings button, in the strip that the menu's pages leave free, and well off the bottom edge.
        var button = holder.Child("LanguageButton").At(Edge.TopRight, -MainScene.CornerInset, -BelowSettings);
        var card = button.Card(72, 72).Named("CurrentLanguage");
        card.Picture(Art.Emoji("globe-showing-asia-australia"), 36).At(0, 13);
        var download = UILanguageAssetsDownloadButton.Build(button, 40);
        download.Node.At(16, 40);
        var name = card.Text("", 15).At(0, -19).Sized(64, 26);
        var label = holder.Add(new UIMenuSelectedLanguageLabel { button = button, language = name.Get<Label>(), downloadButton = download });
        card.OnTap(OpenLanguageSelection, silent: true);
        label.UpdateInfo();
    }

    public static void OpenLanguageSelection()
    {
        sm.BubblePopSound();
        UILanguageSelector.open.Raise();
    }

    protected override void Start()
    {
        UILanguageSelector.onLanguageChange.Add(UpdateInfo);
        gm.onMenuLoad.Add(Show);
        gm.onGameLoad.Add(Hide);
    }

    /// <summary>Asks for the size anew, or the button would go on offering the previous language's download.</summary>
    void UpdateInfo()
    {
        language.Text = LocalizationManager.CurrentLanguage;
        downloadButton.Init([LocalizationManager.CurrentLanguage], productId: null, overrideCode: null);
    }

    void Show()
    {
        button.Show();

        // The game may have fetched the last of the language.
        downloadButton.UpdateDownloadButton();
    }

    void Hide() => button.Hide();
}
