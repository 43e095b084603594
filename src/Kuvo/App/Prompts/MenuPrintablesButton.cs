namespace Kuvo;

/// <summary>The home page's button for printable pages, and the pop-up that leads to them.</summary>
public sealed class MenuPrintablesButton : AppComponent
{
    public required Dialog popup;

    bool useChildLock;

    /// <summary>Whether the edition has printable pages and their address is set.</summary>
    public static bool IsOffered => gm.appSettings.appLocale is not (AppLocale.Hindi or AppLocale.IndianEnglish or AppLocale.Poland) && Addresses.Printables.Length > 0;

    /// <summary>Adds the component to the holder that the menu shows and hides, and returns the button within it.</summary>
    public static Node Build(Node main, Node holder)
    {
        var popup = PromptCard.Build(main, "PrintablesPopup", Art.Emoji("printer"), "PrintablesTitle", "PrintablesText");
        var printables = holder.Fading().Add(new MenuPrintablesButton { popup = popup });
        popup.WithCloseButton(printables.ClosePopup).ButtonRow().PromptButton("PrintablesOpen").OnTap(printables.OnPrintClick);
        return holder.SideButton("printer").Named("PrintablesButton").OnTap(() => printables.OpenPopup(useChildLock: true)).With(button => button.SetShown(IsOffered));
    }

    /// <summary>A parent who comes from the settings has already answered the question.</summary>
    public void OpenPopup(bool useChildLock)
    {
        this.useChildLock = useChildLock;
        popup.Open();
        if (!sm.speechAudioSource.IsPlaying && gm.appSettings.IsEstonian)
            sm.PlaySpeech(GameScript.Of("printables").Clip("printables.intro"));
    }

    public void ClosePopup() => popup.Close();

    public void OnPrintClick()
    {
        if (useChildLock)
            gm.parentalLock.Ask(OnChildLockSuccess);
        else
            OnChildLockSuccess();
    }

    void OnChildLockSuccess()
    {
        Services.OpenUrl(Addresses.Printables);
        ClosePopup();
    }
}
