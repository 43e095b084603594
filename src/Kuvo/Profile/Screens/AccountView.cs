namespace Kuvo.Profile;

/// <summary>What the sign-in and sign-up views share: a form beside a note on where the account lives, the terms, and the hosted page.</summary>
public abstract class AccountView : ProfileView
{
    protected const float FormX = 130, FormWidth = 400;

    protected TermsPopup terms { get; private set; } = null!;

    public abstract void ClearPasswords();

    /// <summary>Returns the card that the form goes on.</summary>
    protected Node BuildFrame(string titleKey)
    {
        Title(titleKey);
        terms = new TermsPopup(this, ppm.awsAuthenticator.IsEmbedded && gm.appSettings.profileLocaleSettings.awsApiGatewayUrl.Length == 0);
        var card = Node.Card(720, 336, radius: 28).At(0, -28);
        var side = card.Plate(236, 300, Palette.Cream, radius: 20).At(-224, 0);
        side.Picture(Art.Emoji("locked-with-key"), 84).At(0, 92);
        string note = !gm.appSettings.IsEstonian ? "ProfileErrorAccountsOff" : ppm.awsAuthenticator.IsEmbedded ? "ProfileAccountHere" : "ProfileAccountOnline";
        side.MenuText(note, 16, bold: false).At(0, -22).Sized(208, 132);
        if (AWSAuthenticator.HasHostedSignIn)
            side.TextButton("ProfileWebLogin", 208, Forms.Secondary, 40).At(0, -116).OnTap(() => terms.AskOnce(ppm.RedirectToWeb));
        return card;
    }
}
