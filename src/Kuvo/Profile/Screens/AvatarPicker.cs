namespace Kuvo.Profile;

/// <summary>Every avatar at once; a tap takes one back to the editor.</summary>
public sealed class AvatarPicker : ProfileView
{
    const int Lanes = 6;

    protected override void Build()
    {
        Title("ProfileAvatarTitle");
        var grid = Node.Column(16, lanes: Lanes).At(0, -14);
        foreach (var avatar in gm.appSettings.profileLocaleSettings.profileAvatars)
            grid.Card(110, 110).Named("Avatar-" + Avatars.NameOf(avatar)).OnTap(() => ppm.SelectAvatar(avatar)).Picture(avatar, 84);
    }

    protected override void Back() => ppm.Show(ppm.profileEditView);
}
