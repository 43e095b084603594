/*
 * Gathers consent before an action runs. Ask always opens the pop-up, while AskOnce skips it when
 * the store already holds the acceptance key. The accept button becomes usable once all switches
 * are on; Accept closes the pop-up, writes the key and runs the action that Ask kept in onAccept.
 */
namespace Kuvo.Profile;

/// <summary>Says what is stored and where, and asks for three consents before it goes on.</summary>
public sealed class TermsPopup
{
    /// <summary>
    /// Only the presence of this key is tested, not its value. Under a new name, AskOnce would ask
    /// again on computers where the terms were already accepted.
    /// </summary>
    public const string HAS_ACCEPTED_SIGNUP_TERMS_KEY = "HasAcceptedSignUpTermsKey";
    const int Consents = 3;

    readonly Dialog popup;
    readonly List<Toggle> toggles;
    Action? onAccept;

    public TermsPopup(ProfileView view, bool staysOnComputer)
    {
        popup = view.Popup("ProfileTerms", 700, 404);
        var card = popup.Card;
        card.MenuText("ProfileTermsText", 16, align: Align.Left, bold: false).At(0, 106).Sized(630, 66);
        card.MenuText(staysOnComputer ? "ProfileStoredHere" : "ProfileStoredOnServer", 16, align: Align.Left).At(0, 52).Sized(630, 44);
        toggles = card.Fill(Consents, (holder, index) =>
        {
            // Rows sit 44 apart, at 2, -42 and -86, and the text keys count from 1, so a further
            // consent needs both room and a text of its own.
            var row = holder.Child($"Consent{index + 1}").At(0, 2 - (44 * index));
            row.MenuText($"ProfileTermsConsent{index + 1}", 16, align: Align.Left, bold: false).At(38, 0).Sized(554, 42);
            return row.Child("Place").At(-285, 0).Switch();
        });

        var buttons = card.Row(14).At(Edge.Bottom, 0, 48);
        Link(buttons, "ProfileTermsPrivacy", "ProfileSignupTermsLinkPrivacy", "privacyPolicyUrl");
        Link(buttons, "ProfileTermsOfUse", "ProfileSignupTermsLinkTerms", "termsOfUseUrl");
        var accept = buttons.TextButton("ProfileTermsAccept", 200).OnTap(Accept);
        accept.SetUsable(false);
        toggles.ForEach(toggle => toggle.Changed.Add(_ => accept.SetUsable(toggles.All(other => other.IsOn))));
    }

    public void Ask(Action then)
    {
        onAccept = then;
        // Consents given in an earlier round do not count for this one.
        toggles.ForEach(toggle => toggle.IsOn = false);
        popup.Open();
    }

    /// <summary>Goes straight on when the terms have been accepted before.</summary>
    public void AskOnce(Action then)
    {
        if (Services.Store.HasKey(HAS_ACCEPTED_SIGNUP_TERMS_KEY))
            then();
        else
            Ask(then);
    }

    /// <summary>The address is the edition's menu text, or else the deployment's setting; without one there is no button.</summary>
    static void Link(Node row, string key, string addressKey, string setting)
    {
        // A key that is present in the edition's texts wins even if its text is empty; the
        // deployment's setting steps in only for a missing key.
        string address = I18n.Fields.GetValueOrDefault(addressKey, Services.Deployment[setting]);
        if (Services.WebAddress(address) is not null)
            row.TextButton(key, 200, Forms.Secondary).OnTap(() => Services.OpenUrl(address));
    }

    void Accept()
    {
        // Keeps a tap that arrives after the pop-up has closed from running the action again.
        if (!popup.IsOpen)
            return;
        popup.Close();
        Services.Store.SetInt(HAS_ACCEPTED_SIGNUP_TERMS_KEY, 1);
        onAccept?.Invoke();
    }
}
