/*
 * Lets a parent or child pick who plays, skip, or play together. The view is built once, and List
 * and ShowAccount then refresh only what depends on the profiles and the account, so both need the
 * nodes that Build assigns. Choices are not carried out here: taps go to the manager directly, or
 * through a notice that asks first.
 */
namespace Kuvo.Profile;

/// <summary>Who plays: a tile for each child, after the one that adds a child.</summary>
public sealed class ChooserView : ProfileView
{
    const float ButtonY = 46;

    public Dialog introPopup = null!, profileNotSelectedPopup = null!;
    public Node skipPopupBtn = null!, directToLoginBtn = null!;
    public Label loggedInAsText = null!;
    public Node savingFailedText = null!;
    public ProfileTutorial tutorial = null!;

    ScrollView tiles = null!;

    public bool IsMoving => tiles.Node.Get<MovementCheckManager>().IsMoving;

    /// <summary>Says so when something could not be saved.</summary>
    public void List(IReadOnlyList<PlayerProfile> profiles, bool hasUnsavedData)
    {
        // Skipping is offered only while no child is listed.
        skipPopupBtn.SetShown(profiles.Count == 0);
        savingFailedText.SetShown(hasUnsavedData);
        // The tiles are rebuilt at each call; without this, the new ones would join the old and
        // show children twice.
        tiles.Content.DestroyChildren();
        // The null in front becomes the tile for adding: two children give three tiles, null
        // first.
        foreach (var profile in profiles.Prepend(null))
            tiles.Content.Spawn(holder => MenuProfileButton.Build(holder, ppm, profile));
    }

    /// <summary>Without an address, offers to sign in.</summary>
    public void ShowAccount(string? email)
    {
        // The address and the sign-in button share one row, and exactly one of them is shown. Only
        // null counts as signed out; an empty address would still hide the button.
        loggedInAsText.Text = email ?? "";
        loggedInAsText.Node.SetShown(email is not null);
        directToLoginBtn.SetShown(email is null);
    }

    protected override void Build()
    {
        var header = Title("ProfileSelectTitle");
        if (gm.appSettings.IsEstonian)
            header.OnTap(ppm.OpenCurrentActiveProfileEditView);
        tiles = Node.Child("Tiles").Sized(0, 280).At(0, 4).With(row => row.Stretch = Vector2.UnitX).Scrolling(Axis.Horizontal, 18, padding: 30, centred: true);
        // IsMoving looks this component up on the tiles' node, while the component itself watches
        // the content that scrolls.
        tiles.Node.Add(new MovementCheckManager { objectTransfom = tiles.Content });

        // The tutorial comes before the intro notice, whose second button binds to the object held
        // in this field at that moment.
        tutorial = ProfileTutorial.Build(this, ppm);
        introPopup = Notice("ProfileIntro", "hatching-chick", ("ProfileSelectViewNewMenuProfile", Forms.Primary, () => ppm.OpenEditView(null)), ("ProfileTutorial", Forms.Secondary, tutorial.Open));
        var skipPopup = Notice("ProfileSkip", "profiles/buttons/nobody", ("ProfileCancel", Forms.Secondary, null), ("ProfilePlayWithout", Forms.Primary, ppm.SkipProfileSelect));
        var playTogetherInfoPopup = Notice("ProfilePlayTogether", "profiles/buttons/together", ("ProfileCancel", Forms.Secondary, null), ("ProfileStart", Forms.Primary, ppm.SelectPlayTogether));
        profileNotSelectedPopup = Notice("ProfileNotSelected", "profiles/buttons/nobody", ("ProfileOk", Forms.Primary, null), ("ProfilePlayWithout", Forms.Secondary, ppm.SelectPlayTogether));

        // Escape always leads outwards, or the chooser and this notice would hand it back and forth for ever.
        profileNotSelectedPopup.Node.Get<InputBlocker>().Escape = ppm.SelectPlayTogether;

        Node.RoundButton("info", Palette.Blue, MainScene.CornerButton).At(Edge.TopRight, -Inset, -Inset).OnTap(tutorial.Open);
        var buttons = Node.Row(18).At(Edge.Bottom, 0, ButtonY);
        buttons.TextButton("ProfilePlayTogether", 220).OnTap(playTogetherInfoPopup.Open);
        skipPopupBtn = buttons.TextButton("ProfileSkip", 190, Forms.Secondary).OnTap(skipPopup.Open);
        directToLoginBtn = buttons.TextButton("ProfileLogin", 190, Forms.Secondary).OnTap(ppm.OpenLoginView);
        loggedInAsText = buttons.Text("", 17, bold: false).Sized(250, 44).Get<Label>();
        savingFailedText = Node.MenuText("ProfileErrorSave", 17, Forms.Danger).At(Edge.Bottom, 0, ButtonY + 44).Sized(620, 28).Hidden();
    }

    /// <summary>
    /// The manager may keep the chooser open: in the Estonian app with no active profile it opens
    /// profileNotSelectedPopup instead of closing.
    /// </summary>
    protected override void Back() => ppm.CloseOverlay(this);
}
