using Kuvo.Profile;

namespace Kuvo.Tests;

/// <summary>A data folder and a server that outlive the apps started on them.</summary>
sealed class Household : IDisposable
{
    readonly TempFolder folder = new();

    public ApiServer Server { get; } = new();

    public Dictionary<string, string> Settings { get; } = [];

    public string this[string file] => folder[file];

    public static PlayerProfile Child(string id) => new() { id = id, playerName = id, avatar = "fox", birthDate = "00/00/2000", language = Language.English };

    /// <summary>Lets the named settings point at the server.</summary>
    public Household Using(params string[] settings)
    {
        foreach (string setting in settings)
            Settings[setting] = Server.Address;
        return this;
    }

    /// <summary>Starts the app and waits for its menu; children given here replace the stored list, and the first is in use.</summary>
    public HeadlessApp Start(string edition, params PlayerProfile[] children)
    {
        var app = new HeadlessApp(new Launch(edition) { DataFolder = folder.Path, Settings = Settings, Stored = children.Length == 0 ? null : Store });
        app.WaitForMenu();
        return app;

        void Store(KeyValueStore store)
        {
            store.SetString("PlayerProfiles", new PlayerProfilesLibrary { profiles = [.. children] }.ToJson());
            store.SetString("LastProfileId", children[0].id!);
        }
    }

    /// <summary>Until it is disposed, nothing in the data folder can be written, as on a full disk: the folder is moved away and a file is in its place.</summary>
    public IDisposable FullDisk()
    {
        string away = folder.Path + ".away";
        Directory.Move(folder.Path, away);
        File.WriteAllText(folder.Path, "full");
        return new Undo(() =>
        {
            File.Delete(folder.Path);
            Directory.Move(away, folder.Path);
        });
    }

    public string UsageFile(string id) => folder[$"ProfileData/kuvo_profile_{id}.dat"];

    public List<GameSession> GamesOnFile(string id) =>
        [.. AWSJsonUtils.FromJson<PlayerProfileDataCache>(File.ReadAllText(UsageFile(id))).localAppSessions.SelectMany(session => session.gameSessions)];

    public void Dispose()
    {
        Server.Dispose();
        folder.Dispose();
    }
}

sealed class Undo(Action undo) : IDisposable
{
    public void Dispose() => undo();
}

static class Calls
{
    /// <summary>Makes an asynchronous call as the app would, and steps until it has ended.</summary>
    public static T Await<T>(this HeadlessApp app, Func<Task<T>> call)
    {
        Task<T>? task = null;
        app.Do(() => task = call());
        app.WaitForWork(() => task!.IsCompleted);
        return task!.GetAwaiter().GetResult();
    }

    public static void WaitForUploads(this HeadlessApp app) => app.WaitForWork(() => !app.Gm.ppdm.IsUploading && !app.Profiles.loader.IsActive);
}
