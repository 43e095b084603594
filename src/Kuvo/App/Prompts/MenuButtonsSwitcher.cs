namespace Kuvo;

/// <summary>In Estonian, gives the left side to the update button and to the referral button by turns, one opening of the menu each.</summary>
public sealed class MenuButtonsSwitcher : AppComponent
{
    public required Node updateButtonLeft, referralButtonLeft;

    int menuOpenCount = 1;

    public void OnMenuOpen()
    {
        if (gm.Language != AppLocaleLanguage.Estonian)
            return;
        bool isOdd = menuOpenCount++ % 2 == 1;
        updateButtonLeft.SetShown(isOdd);
        referralButtonLeft.SetShown(!isOdd);
    }

    protected override void Start()
    {
        OnMenuOpen();
        gm.onMenuLoad.Add(OnMenuOpen);
    }
}
