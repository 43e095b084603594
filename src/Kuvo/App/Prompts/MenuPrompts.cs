/*
 * Builds the menu's side buttons and prompts under the main scene and hands the shared ones to the
 * game manager. The left buttons take turns through MenuButtonsSwitcher, while the top pair is
 * built without it.
 */
namespace Kuvo;

/// <summary>Puts the side buttons and the prompts into the main scene.</summary>
public static class MenuPrompts
{
    /// <summary>The animator bool that shows a side button.</summary>
    public const string IsVisible = "IsVisible";

    /// <summary>
    /// The second button from a corner lies one pitch further in.
    /// </summary>
    const float Inset = MainScene.CornerInset, SecondInset = Inset + MainScene.SidePitch;

    public static void Build(Node main, MainGameManager gm)
    {
        var prompts = main.Child("Prompts");
        gm.inAppReviewManager = prompts.Add<InAppReviewManager>();

        // Both update buttons, left and top, open this one message.
        var message = UpdateButton.BuildMessage(main);
        var left = gm.leftButtons.Child("Place").At(Edge.BottomLeft, Inset, Inset + 6);
        // The two buttons are built in the same place, which is why the switcher shows one and
        // hides the other.
        prompts.Add(new MenuButtonsSwitcher { updateButtonLeft = UpdateButton.Build(left, message), referralButtonLeft = ReferralButton.Build(left) });
        // The top buttons move down by one pitch where player profiles exist, which leaves room
        // for the avatar.
        float avatarRoom = gm.appSettings.profileLocaleSettings.hasPlayerProfiles ? MainScene.SidePitch : 0;
        var top = gm.topButtons.Child("Place").At(Edge.TopRight, -Inset, -SecondInset - avatarRoom);
        UpdateButton.Build(top, message);
        ReferralButton.Build(top);

        MenuPrintablesButton.Build(main, gm.printablesButton).At(Edge.BottomLeft, Inset, SecondInset + 6);
        MenuSurvey.Build<MenuSurvey>(main, Art.Emoji("clipboard"), "SurveyTitle", "SurveyText");
        gm.mbm.messageBoard.Card.TextButton("SurveyOpen", 240).At(Edge.Bottom, 0, -6)
            .OnTap(() => gm.parentalLock.Ask(Settings.OnParentalLockConfirm)).SetShown(Addresses.ExternalSurvey.Length > 0);
    }

    /// <summary>A round white button with a picture, for the edge of the menu.</summary>
    public static Node SideButton(this Node parent, string picture) =>
        parent.Card(MainScene.CornerButton, MainScene.CornerButton, radius: Panel.Round).With(button => button.Picture(Art.Picture(picture), 38));

    /// <summary>
    /// The button follows the animator's bool, so showing or hiding it means setting IsVisible.
    /// </summary>
    public static Animator ShownWhenVisible(this Node button) => button.ShownWhile(animator => animator.GetBool(IsVisible));
}
