using System.Text.Json;

namespace Kuvo.Profile;

/// <summary>Keeps the list of children and the one in use, and leads through the chooser, the editor, the account screens and the statistics.</summary>
public sealed partial class PlayerProfileManager : AppComponent
{
    public const string STORED_SETTINGS_PROFILES_KEY = "PlayerProfiles", STORED_SETTINGS_LAST_PROFILE_ID_KEY = "LastProfileId";

    public required Node menuAvatar;
    public bool autoOpen = true, isChildLockEnabled;

    public PlayerProfilesLibrary localProfilesLibrary = new();
    public PlayerProfile? currentActiveProfile;
    public bool isProfileSelected;

    // The rest exists only in the editions that have profiles.
    public AWSAuthenticator awsAuthenticator = null!;
    public UserProfileApiGateway userProfileApiGateway = null!;
    public ProcessDeepLinkManager deepLinks = null!;
    public ChooserView profileSelectView = null!;
    public EditorView profileEditView = null!;
    public AvatarPicker AvatarSelectView = null!;
    public StatsView profileStatsView = null!;
    public LoginView accountLoginView = null!;
    public SignUpView accountCreationView = null!;
    public TutorialFilmView tutorialFilmView = null!;
    public Node loader = null!;

    Node cover = null!;
    int pendingCalls;

    /// <summary>At most one view is open, and the menu is covered exactly while one is.</summary>
    public ProfileView? OpenView { get; private set; }

    static ProfileLocaleSettings Edition => gm.appSettings.profileLocaleSettings;

    static PlayerProfileDataManager ppdm => gm.ppdm;

    static Sprite? defaultMenuAvatarSprite => Art.Get("profiles/buttons/nobody");

    SpriteRenderer MenuPicture => menuAvatar.Children[0].Get<SpriteRenderer>();

    public static (PlayerProfileManager, PlayerProfileDataManager) Build(Node main, Node controls)
    {
        const float Size = MainScene.CornerButton, Inset = MainScene.CornerInset;
        var account = main.Child("Profiles");
        var recorder = account.Add<PlayerProfileDataManager>();
        var button = controls.Card(Size, Size, radius: Panel.Round).Named("Avatar").At(Edge.TopRight, -Inset, -Inset - MainScene.SidePitch).Hidden();
        button.Picture(defaultMenuAvatarSprite, Size * 0.76f);
        var manager = account.Add(new PlayerProfileManager { menuAvatar = button });
        button.OnTap(manager.OpenProfileSelectViewWithLock);
        if (Edition.hasPlayerProfiles)
            manager.BuildServicesAndViews(main, recorder);
        else
            account.Hide();
        return (manager, recorder);
    }

    public static void LogProfileEvent(string name) => AnalyticsEventLogger.LogProfileInteraction(name);

    /// <summary>Returns whether the list is on disk.</summary>
    public bool SaveProfilesLocal()
    {
        Services.Store.SetString(STORED_SETTINGS_PROFILES_KEY, localProfilesLibrary.ToJson());
        return Services.Store.IsSaved;
    }

    /// <summary>Whether something that the parent entered or a child played is kept only in memory, as when the disk is full.</summary>
    public bool HasUnsavedData => !Services.Store.IsSaved || ppdm.HasUnsavedData;

    public void SetLocalProfile(PlayerProfile profile)
    {
        Services.Store.SetString(STORED_SETTINGS_LAST_PROFILE_ID_KEY, profile.id ?? "");
        UpdateMenuAvatarIcon(profile);
        ppdm.LoadProfileDataToActive(profile);
    }

    public void UpdateMenuAvatarIcon(PlayerProfile profile) => MenuPicture.ShowAvatarOf(profile);

    /// <summary>Opens a view in place of the open one; none gives the menu back. Doing it twice is harmless.</summary>
    public void Show(ProfileView? view)
    {
        if (view != OpenView)
            OpenView?.Close();
        (OpenView = view)?.Node.Arrive();
        cover.SetPresent(view is not null);
        menuAvatar.Get<Button>().Interactable = view is null;
    }

    /// <summary>Closes the view if it is still the open one.</summary>
    public void CloseOverlay(ProfileView view)
    {
        Log.Info("close overlay");
        if (view != OpenView)
            return;
        if (view == profileSelectView && gm.appSettings.IsEstonian && !ppdm.HasActiveProfile)
            profileSelectView.profileNotSelectedPopup.Open();
        else
            Show(null);
    }

    protected override void Awake()
    {
        if (!Edition.hasPlayerProfiles)
            return;
        menuAvatar.Show();
        awsAuthenticator.loginSuccessEvent.Add(() => OnLoginSuccess().Forget(), this);
        gm.mbm.messageBoardExitEvent.Add(OpenProfileSelectView);
        deepLinks.onDeepLinkSuccess.Add(OpenProfileSelectView);
        localProfilesLibrary = ReadProfiles();

        var last = Services.Store.HasKey(STORED_SETTINGS_LAST_PROFILE_ID_KEY)
            ? localProfilesLibrary.GetProfile(Services.Store.GetString(STORED_SETTINGS_LAST_PROFILE_ID_KEY))
            : null;
        if (last is not null)
            (autoOpen, isProfileSelected) = (last.isAnonymous, !last.isAnonymous);
        currentActiveProfile = localProfilesLibrary.profiles is [{ isAnonymous: true } only] ? only : last;
        if (currentActiveProfile is not null)
            SetLocalProfile(currentActiveProfile);
    }

    /// <summary>A damaged list, or a value that is no text, moves to a key of its own, where no later save overwrites it.</summary>
    static PlayerProfilesLibrary ReadProfiles()
    {
        var store = Services.Store;
        string json = store.GetString(STORED_SETTINGS_PROFILES_KEY);

        // A value of another type reads as no text, and would be overwritten unseen.
        if (json.Length == 0 && store.GetJson(STORED_SETTINGS_PROFILES_KEY) is { } stored and not "\"\"")
            return SetAside(stored);
        try
        {
            return json.Length == 0 ? new() : PlayerProfilesLibrary.FromJson(json);
        }
        catch (JsonException)
        {
            return SetAside(json);
        }

        PlayerProfilesLibrary SetAside(string damaged)
        {
            string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{STORED_SETTINGS_PROFILES_KEY}.damaged-{n}").First(key => !store.HasKey(key));
            Log.Error($"PlayerProfileManager: the list of profiles is damaged; it is kept as {aside}.");
            store.SetString(aside, damaged);
            store.DeleteKey(STORED_SETTINGS_PROFILES_KEY);
            return new();
        }
    }

    void BuildServicesAndViews(Node main, PlayerProfileDataManager recorder)
    {
        awsAuthenticator = Node.Add<AWSAuthenticator>();
        deepLinks = Node.Add(new ProcessDeepLinkManager(awsAuthenticator));
        userProfileApiGateway = new UserProfileApiGateway(awsAuthenticator);
        recorder.userDataApiGateway = new UserDataApiGateway(awsAuthenticator);

        cover = ProfileView.BuildCover(main);
        loader = ProfileView.BuildLoader(main);
        profileSelectView = ProfileView.Build<ChooserView>(main, this);
        tutorialFilmView = ProfileView.Build<TutorialFilmView>(main, this);
        profileEditView = ProfileView.Build<EditorView>(main, this);
        AvatarSelectView = ProfileView.Build<AvatarPicker>(main, this);
        profileStatsView = ProfileView.Build<StatsView>(main, this);
        accountLoginView = ProfileView.Build<LoginView>(main, this);
        accountCreationView = ProfileView.Build<SignUpView>(main, this);
    }

    /// <summary>Shows the loader until this call, and every other that is under way, has ended.</summary>
    async Task<T> WithLoader<T>(Task<T> call)
    {
        pendingCalls++;
        loader.Arrive();
        try
        {
            return await call;
        }
        finally
        {
            loader.SetPresent(--pendingCalls > 0);
        }
    }
}
