using System.Runtime.Versioning;
using System.Text.Json;

namespace Kuvo.Tests;

public sealed class StorageTests
{
    [Theory]
    [InlineData("{\"music\": 0, \"sou")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void ADamagedStoreIsSetAsideAndTheAppStartsWithDefaults(string damaged)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder[KuvoApp.StoreFile], damaged);
        using var app = new HeadlessApp(new Launch { DataFolder = folder.Path, IsFirstRun = true });
        app.WaitForMenu();
        Assert.True(app.Gm.sm.natureSoundSource.IsPlaying);
        Assert.Equal(damaged, File.ReadAllText(folder[KuvoApp.StoreFile + ".damaged-1"]));
        // The first start measures how long the menu took to come, for the next start's loading bar.
        Assert.InRange(new KeyValueStore(folder[KuvoApp.StoreFile]).GetFloat(MainGameManager.FIRST_LOAD_TIME_KEY), Stage.StepTime, 0.7f);
    }

    [Fact]
    public void PlayGoesOnWhenNothingCanBeWritten()
    {
        using var app = new HeadlessApp();
        Directory.Delete(app.DataFolder, recursive: true);
        File.WriteAllText(app.DataFolder, "a file where the folder should be");
        app.OpenGame("shape-names");
        Player.For(app).PlayToEnd();
        Assert.True(app.Store.HasKey("shape-namesbestTime"));
        Assert.NotEqual(0, app.Log.Count("KeyValueStore: cannot write"));
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("ProfileData/../../outside.txt")]
    [InlineData("../data-sibling")]
    [InlineData("ROOTED")]
    public void APathOutsideTheDataFolderFails(string path)
    {
        using var app = new HeadlessApp();
        path = path.Replace("ROOTED", Path.GetFullPath("../outside.txt", app.DataFolder));
        string target = Path.GetFullPath(path, app.DataFolder);
        File.WriteAllText(target, "untouched");
        Assert.False(FileManager.WriteToFile(path, "x") || FileManager.DeleteFile(path) || FileManager.LoadFromFile(path, out _) || FileManager.DoesFileExist(path));
        Assert.Equal("untouched", File.ReadAllText(target));
        Assert.Equal(3, app.Log.Count("FileManager: Failed to"));
    }

    [Fact]
    public void AFileThatCouldNotBeLoadedIsSetAsideBeforeTheNextSave()
    {
        using var app = new HeadlessApp();
        var note = new Note { Text = "kept" };
        Assert.False(SaveDataManager.LoadJsonData(note));
        Assert.False(SaveDataManager.SaveJsonData(note, "no-such-folder"));

        string path = Path.Combine(app.DataFolder, note.FileNameToUseForData());
        File.WriteAllText(path, "{ half");
        Assert.False(SaveDataManager.LoadJsonData(note));
        Assert.True(SaveDataManager.SaveJsonData(note));
        var fresh = new Note();
        Assert.True(SaveDataManager.LoadJsonData(fresh));
        Assert.Equal(("kept", "{ half"), (fresh.Text, File.ReadAllText(path + ".damaged-1")));
    }

    [Fact]
    public void TemporaryFilesOfAKilledSaveAreRemovedAtStartAndAPictureIsWrittenBeforeItsCompanion()
    {
        using var folder = new TempFolder();
        string[] leftovers = [folder["store.json.2147483647-1.kuvo-save"], folder["ProfileData/kuvo_profile_a.dat.999999999-12.kuvo-save"]];
        string running = folder[$"store.json.{Environment.ProcessId}-1.kuvo-save"], own = folder["ProfileData/notes.tmp"];
        Directory.CreateDirectory(folder["ProfileData"]);
        Array.ForEach([.. leftovers, running, own], file => File.WriteAllText(file, "half"));
        using var app = new HeadlessApp(new Launch { DataFolder = folder.Path });
        Assert.Equal([false, false, true, true], leftovers.Append(running).Append(own).Select(File.Exists));

        bool? pictureFirst = null;
        using var picture = new Texture(2, 2);
        app.Do(() => SaveManager.Folder.Save(picture, path => [(byte)((pictureFirst = File.Exists(path)) == true ? 1 : 0)]));
        Assert.True(pictureFirst);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void AForeignDataFolderLosesNoFileOfItsOwnAndKeepsItsRights()
    {
        using var folder = new TempFolder();
        using var outside = new TempFolder();
        string[] leftovers = [folder["store.json.2147483647-1.kuvo-save"], folder["BackEnd/a/b/profiles.json.999999999-12.kuvo-save"]];
        string[] others = [folder["notes.2147483647-1.tmp"], folder["letters/2024.999999999-3.kuvo-save"], outside["draft.999999999-3.kuvo-save"]];
        Directory.CreateDirectory(folder["BackEnd/a/b"]);
        Directory.CreateDirectory(folder["letters"]);
        Directory.CreateSymbolicLink(folder["Outbox"], outside.Path);
        Directory.CreateSymbolicLink(folder["BackEnd/a/elsewhere"], outside.Path);
        Array.ForEach([.. leftovers, .. others], file => File.WriteAllText(file, "half"));
        const UnixFileMode Shared = (UnixFileMode)0b111_101_101;
        File.SetUnixFileMode(folder.Path, Shared);
        File.SetUnixFileMode(folder["BackEnd"], Shared);

        using var app = new HeadlessApp(new Launch("estonian") { DataFolder = folder.Path });
        Assert.Equal([false, false, true, true, true], [.. leftovers.Concat(others).Select(File.Exists)]);
        Assert.Equal([Shared, Shared, (UnixFileMode)0b111_000_000], new[] { folder.Path, folder["BackEnd"], folder["ProfileData"] }.Select(File.GetUnixFileMode));
    }

    [Fact]
    public void ASecondKuvoOnTheSameDataFolderSaysSoInTheEditionsLanguageWritesNothingAndEnds()
    {
        using var home = new Household();
        using var first = home.Start("swedish");
        var before = Snapshot();
        using (var second = new HeadlessApp(new Launch("swedish") { DataFolder = home[""], IsFirstRun = true }))
        {
            second.Wait(1);
            Assert.Equal(["Kuvo är redan öppet", "Ett annat Kuvo-fönster använder redan samma datamapp."], second.All<Label>().Select(label => label.Text.Split(" Spelet")[0]));
            second.Wait(SecondCopyScene.StayTime - 1.5f);
            Assert.False(second.App.IsOver);
            second.Wait(1);
            Assert.True(second.App.IsOver);
        }

        Assert.Equal(before, Snapshot());
        first.AddChild("Mia");
        Assert.Contains("Mia", new KeyValueStore(home[KuvoApp.StoreFile]).GetString("PlayerProfiles"), StringComparison.Ordinal);

        List<(string, DateTime)> Snapshot() => [.. Directory.EnumerateFileSystemEntries(home[""], "*", SearchOption.AllDirectories).Order().Select(path => (path, File.GetLastWriteTimeUtc(path)))];
    }

    [Fact]
    public void APathIsInTheDataFolderWhenItLiesBelowItEvenWhenTheFolderIsTheRoot()
    {
        (string Folder, string Path, string? Full)[] cases =
        [
            ("/", "store.json", "/store.json"),
            ("/", "ProfileData/../ProfileData/a.dat", "/ProfileData/a.dat"),
            ("/", "", null),
            ("/home/kid/data/", "store.json", "/home/kid/data/store.json"),
            ("/home/kid/data", "../data-sibling", null),
            ("/home/kid/data", "/home/kid/data", null),
            ("/home/kid/data", "a\0b", null),
        ];
        using var app = new HeadlessApp();
        var resolved = new List<string?>();
        app.Do(() =>
        {
            foreach (var (folder, path, _) in cases)
            {
                AppScope.Provide(Services.Options with { DataFolder = folder });
                try
                {
                    resolved.Add(FileManager.Resolve(path));
                }
                catch (IOException)
                {
                    resolved.Add(null);
                }
            }
        });
        Assert.Equal(cases.Select(row => row.Full), resolved);
    }

    [Fact]
    public void AColouringThatAKillLeftWithoutItsRecordIsRemovedAtStart()
    {
        using var folder = new TempFolder();
        string pictures = Directory.CreateDirectory(folder[SaveManager.FilesFolderName]).FullName;
        string[] files = [.. "abc".Select(digit => Path.Combine(pictures, $"{PictureFolder.FilePrefix}{new string(digit, 32)}.png")), Path.Combine(pictures, "holiday.png")];
        Array.ForEach(files, file => File.WriteAllText(file, "a picture"));
        File.WriteAllText(SaveManager.Folder.CompanionOf(files[1]), "{}");
        File.WriteAllText(SaveManager.Folder.CompanionOf(files[2]), "{ half");
        using var app = new HeadlessApp(new Launch { DataFolder = folder.Path });
        Assert.Equal([false, true, true, true], files.Select(File.Exists));
    }

    [Fact]
    public void MissingContentAndUnknownEditionsAreExplained()
    {
        using var folder = new TempFolder();
        using var content = AppFolders.OpenContent();
        Assert.Contains("./kuvo", Assert.Throws<StartException>(() => AppFolders.FindContent(folder["a/b/c"])).Message);
        Assert.Contains("english, estonian", Assert.Throws<StartException>(() => Editions.Choose(content, "elvish", "en")).Message);
        Assert.Equal(["estonian", "english", "english"], new[] { "et", "en", "fr" }.Select(system => Editions.Choose(content, null, system)));
    }

    sealed class Note : ISaveable
    {
        public string? Text { get; set; }

        public string ToJson() => JsonSerializer.Serialize(Text);

        public void LoadFromJson(string a_Json) => Text = JsonSerializer.Deserialize<string>(a_Json);

        public string FileNameToUseForData() => "note.json";
    }
}
