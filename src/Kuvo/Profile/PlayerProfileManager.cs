namespace Kuvo.Profile;

/// <summary>The children's profiles.</summary>
public sealed class PlayerProfileManager : AppComponent
{
    public required Node menuAvatar;
    public bool autoOpen, isChildLockEnabled;

    public static (PlayerProfileManager, PlayerProfileDataManager) Build(Node main, Node controls)
    {
        var node = main.Child("Profiles");
        var recorder = node.Add<PlayerProfileDataManager>();
        return (node.Add(new PlayerProfileManager { menuAvatar = controls.Child("Avatar").Hidden().With(new Button()) }), recorder);
    }

    public void OpenProfileSelectView()
    {
    }

    public void OpenStatsView()
    {
    }
}
