/*
 * Builds one tile of the profile chooser and handles its taps. Build puts the card, picture and
 * name on a new node; a child's tile also gets the green ring that marks the active profile, and
 * the edit and stats buttons. A tap on a child's card moves the ring and selects the profile
 * through the manager, while the add tile opens the edit view with no profile.
 */
namespace Kuvo.Profile;

/// <summary>A tile of the chooser: one child's, or without a profile the one that adds a child.</summary>
public sealed class MenuProfileButton(PlayerProfileManager ppm, PlayerProfile? profile) : Component
{
    const float Width = 160, Height = 184, ButtonSize = 50;

    public Node card = null!;
    /// <summary>
    /// These stay null on the tile that adds a child, because Build returns before it makes them.
    /// </summary>
    public Node? editButton, statsButton, greenCircleImage;

    public PlayerProfile? playerProfile => profile;

    public static MenuProfileButton Build(Node holder, PlayerProfileManager ppm, PlayerProfile? profile)
    {
        var node = holder.Child("Tile").Sized(Width, 256);
        var tile = node.Add(new MenuProfileButton(ppm, profile));
        tile.card = node.Card(Width, Height, radius: 28).Named(profile is null ? "NewProfile" : "Child").At(0, 32).OnTap(tile.OnClick);
        tile.card.Text(profile?.playerName ?? I18n.GetText("ProfileSelectViewNewMenuProfile"), 22).At(0, -64).Sized(Width - 16, 40);
        var disc = tile.card.Plate(120, 120, profile is null ? Palette.Green : Palette.Cream).At(0, 20);
        var image = disc.Picture(profile is null ? Art.Icon("plus") : Art.Get("profiles/buttons/nobody"), 82).Get<SpriteRenderer>();
        if (profile is null)
            return tile;

        image.ShowAvatarOf(profile);
        tile.greenCircleImage = disc.Child("Ring").Filling().With(new Panel { Color = Palette.Green, Radius = Panel.Round, Outline = 7 });
        tile.greenCircleImage.SetShown(profile.IsSameChild(ppm.currentActiveProfile));
        tile.editButton = node.Card(ButtonSize, ButtonSize, Palette.Orange, Panel.Round).Named("edit").At(-34, -100).OnTap(tile.OpenProfile);
        tile.editButton.Picture(Art.Get("profiles/buttons/pencil"), 30);
        tile.statsButton = node.RoundButton("stats", Palette.Blue, ButtonSize).At(34, -100).OnTap(tile.OpenStats);
        return tile;
    }

    void OnClick()
    {
        if (ppm.profileSelectView.IsMoving)
            return;
        if (profile is null)
        {
            PlayerProfileManager.LogProfileEvent("AddNewPlayer");
            OpenProfile();
            return;
        }

        // Moves the ring at once across the tiles under the same parent, so that only this one
        // keeps it. The add tile has no ring, hence the null check.
        foreach (var tile in Node.Parent!.All<MenuProfileButton>())
            tile.greenCircleImage?.SetShown(tile == this);
        ppm.SelectProfile(profile, openSelectView: true);
    }

    void OpenProfile() => ppm.OpenEditView(profile);

    void OpenStats()
    {
        ppm.OpenStatsView(profile);
        PlayerProfileManager.LogProfileEvent("OpenStats");
    }
}
