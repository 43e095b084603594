namespace Kuvo.Profile;

// Which child is active, and each child's file.
public sealed partial class PlayerProfileDataManager
{
    /// <summary>The one live cache of each child. A cache that is no longer here is never written or sent.</summary>
    readonly Dictionary<string, PlayerProfileDataCache> caches = [];
    readonly Dictionary<string, List<GameSession>> profileIdToGameSessions = [];

    /// <summary>The children whose last write failed. Their usage waits in memory and is written again at every save until one succeeds.</summary>
    readonly HashSet<string> unsaved = [];

    /// <summary>Whether some usage is only in memory, as when the disk is full.</summary>
    public bool HasUnsavedData => unsaved.Count > 0;

    public void SaveActiveProfileData()
    {
        if (ActiveProfileData is { } child)
            Save(child);
    }

    /// <summary>Makes the child active with an empty file, but opens no app session.</summary>
    public bool CreateNewProfileData(PlayerProfile? profile)
    {
        if (profile is not { HasId: true, id: { } id })
        {
            Log.Warning(LOGGER_PREFIX + " Unable to create new profile data, missing profile id.");
            return false;
        }

        if (!Accepts(id))
            return false;
        Deactivate();
        Log.Info($"{LOGGER_PREFIX}Creating new profile data for {id}");
        profileIdToGameSessions.Remove(id);
        Save(ActiveProfileData = caches[id] = new PlayerProfileDataCache(id));
        return true;
    }

    public void DeleteProfileData(string? profileId)
    {
        Log.Info($"{LOGGER_PREFIX}Deleting profile data for {profileId}");
        if (string.IsNullOrEmpty(profileId) || !Accepts(profileId))
            return;
        if (ActiveProfileData?.profileId == profileId)
        {
            DropOpenRecords();
            ActiveProfileData = null;
        }

        caches.Remove(profileId);
        unsaved.Remove(profileId);
        profileIdToGameSessions.Remove(profileId);
        FileManager.DeleteFile(PlayerProfileDataCache.FileNameToUseForData(profileId));
    }

    public void ClearActiveProfileData()
    {
        Log.Info(LOGGER_PREFIX + "Clearing active profile data.");
        Deactivate();
    }

    /// <summary>Switches to the child. The previous one is no longer recorded even when this one is refused.</summary>
    public void LoadProfileDataToActive(PlayerProfile profile)
    {
        Deactivate();
        if (profile is not { HasId: true, id: { } id })
        {
            Log.Error(LOGGER_PREFIX + "Unable to load profile data, missing profile id.");
            return;
        }

        if (!Accepts(id))
            return;
        Log.Info($"{LOGGER_PREFIX}Loading profile data for {id}");
        var child = ActiveProfileData = CacheOf(id);
        if (FileManager.DoesFileExist(child.FileNameToUseForData()))
            SendLocalAppSessions(child);
        else
            Save(child);
        profileIdToGameSessions[id] = child.GetLatestGameSessions(LOCALLY_SAVED_GAME_SESSION_LIMIT);
        OpenAppSession(child);
    }

    /// <summary>Newest first.</summary>
    public List<GameSession> GetProfileLatestGameSessions(string? profileId)
    {
        if (string.IsNullOrEmpty(profileId) || !Accepts(profileId))
            return [];
        return profileIdToGameSessions.GetValueOrDefault(profileId)
            ?? (profileIdToGameSessions[profileId] = CacheOf(profileId).GetLatestGameSessions(LOCALLY_SAVED_GAME_SESSION_LIMIT));
    }

    protected override void Awake()
    {
        if (gm.appSettings.profileLocaleSettings.hasPlayerProfiles)
            AppFolders.Create(FileManager.Resolve(PlayerProfileDataCache.FolderToUseForData()));
    }

    static bool Accepts(string id)
    {
        bool usable = PlayerProfileDataCache.IsUsableId(id);
        if (!usable)
            Log.Error(LOGGER_PREFIX + "Refusing a profile id that cannot be part of a file name.");
        return usable;
    }

    void Deactivate()
    {
        if (activeAppSession is not null)
            EndAppSession().Forget();
        DropOpenRecords();
        ActiveProfileData = null;
    }

    PlayerProfileDataCache CacheOf(string id)
    {
        if (caches.TryGetValue(id, out var cache))
            return cache;
        caches[id] = cache = new PlayerProfileDataCache(id);
        if (FileManager.DoesFileExist(cache.FileNameToUseForData()))
            SaveDataManager.LoadJsonData(cache);
        return cache;
    }

    bool IsLive(PlayerProfileDataCache cache) => caches.GetValueOrDefault(cache.profileId) == cache;

    void Save(PlayerProfileDataCache cache)
    {
        if (!IsLive(cache))
            return;
        if (!SaveDataManager.SaveJsonData(cache))
        {
            unsaved.Add(cache.profileId);
            return;
        }

        unsaved.Remove(cache.profileId);
        foreach (string waiting in unsaved.ToList())
        {
            if (!SaveDataManager.SaveJsonData(caches[waiting]))
                return;
            unsaved.Remove(waiting);
        }
    }
}
