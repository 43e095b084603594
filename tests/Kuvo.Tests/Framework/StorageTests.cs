/*
 * Checks how the app keeps its data when files are damaged, cannot be written, lie outside the
 * data folder or were left by a killed save. Tests of the start fill a TempFolder before launching
 * the app on it, while the others tamper with the data folder of a running app. A file that cannot
 * be read is kept under its own name plus ".damaged-1", so the tests look for both the old bytes
 * and the new state. The last test covers the messages and choices made when content or an edition
 * cannot be found.
 */
using System.Text.Json;

namespace Kuvo.Tests;

public sealed class StorageTests
{
    /// <summary>
    /// The rows are JSON cut off in the middle, valid JSON that is a list and not an object, and an
    /// empty file.
    /// </summary>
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
        // Reads through a new store, so the value must have reached the file and not just the
        // memory of the running app.
        Assert.InRange(new KeyValueStore(folder[KuvoApp.StoreFile]).GetFloat(MainGameManager.FIRST_LOAD_TIME_KEY), 0.05f, 0.2f);
    }

    [Fact]
    public void PlayGoesOnWhenNothingCanBeWritten()
    {
        using var app = new HeadlessApp();
        Directory.Delete(app.DataFolder, recursive: true);
        // With a file in place of the folder, the folder cannot simply be created again and each
        // write fails.
        File.WriteAllText(app.DataFolder, "a file where the folder should be");
        app.OpenGame("shape-names");
        Player.For(app).PlayToEnd();
        // The best time is still held in memory although it could not be written.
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
        // The absolute path depends on the data folder of this run, so the row carries only a
        // marker for it.
        path = path.Replace("ROOTED", Path.GetFullPath("../outside.txt", app.DataFolder));
        string target = Path.GetFullPath(path, app.DataFolder);
        File.WriteAllText(target, "untouched");
        // Since || stops at the first true, all four calls run only if each of them refuses the
        // path.
        Assert.False(FileManager.WriteToFile(path, "x") || FileManager.DeleteFile(path) || FileManager.LoadFromFile(path, out _) || FileManager.DoesFileExist(path));
        Assert.Equal("untouched", File.ReadAllText(target));
        // Four calls are refused but three are logged, so one of them answers false without this
        // message.
        Assert.Equal(3, app.Log.Count("FileManager: Failed to"));
    }

    [Fact]
    public void AFileThatCouldNotBeLoadedIsSetAsideBeforeTheNextSave()
    {
        using var app = new HeadlessApp();
        var note = new Note { Text = "kept" };
        // There is no file yet, so loading fails with nothing to set aside.
        Assert.False(SaveDataManager.LoadJsonData(note));
        Assert.False(SaveDataManager.SaveJsonData(note, "no-such-folder"));

        string path = Path.Combine(app.DataFolder, note.FileNameToUseForData());
        File.WriteAllText(path, "{ half");
        // The parse throws before Text is assigned, so the note still holds "kept" for the save
        // that follows.
        Assert.False(SaveDataManager.LoadJsonData(note));
        Assert.True(SaveDataManager.SaveJsonData(note));
        // An empty note proves that the text comes from the file.
        var fresh = new Note();
        Assert.True(SaveDataManager.LoadJsonData(fresh));
        Assert.Equal(("kept", "{ half"), (fresh.Text, File.ReadAllText(path + ".damaged-1")));
    }

    [Fact]
    public void TemporaryFilesOfAKilledSaveAreRemovedAtStartAndAPictureIsWrittenBeforeItsCompanion()
    {
        using var folder = new TempFolder();
        // The names carry a process id and a number before ".tmp"; these two stand for processes
        // that no longer run.
        string[] leftovers = [folder["store.json.2147483647-1.tmp"], folder["ProfileData/kuvo_profile_a.dat.999999999-12.tmp"]];
        // The first name carries the id of this live process and the second has no id at all, so
        // both must stay.
        string running = folder[$"store.json.{Environment.ProcessId}-1.tmp"], own = folder["ProfileData/notes.tmp"];
        Directory.CreateDirectory(folder["ProfileData"]);
        Array.ForEach([.. leftovers, running, own], file => File.WriteAllText(file, "half"));
        using var app = new HeadlessApp(new Launch { DataFolder = folder.Path });
        Assert.Equal([false, false, true, true], leftovers.Append(running).Append(own).Select(File.Exists));

        // Stays null if the callback is never called, which fails the test as well.
        bool? pictureFirst = null;
        using var picture = new Texture(2, 2);
        // The callback supplies the companion's bytes and looks, at that moment, whether the
        // picture is already on disk.
        app.Do(() => SaveManager.Folder.Save(picture, path => [(byte)((pictureFirst = File.Exists(path)) == true ? 1 : 0)]));
        Assert.True(pictureFirst);
    }

    [Fact]
    public void MissingContentAndUnknownEditionsAreExplained()
    {
        using var folder = new TempFolder();
        using var content = AppFolders.OpenContent();
        Assert.Contains("./kuvo", Assert.Throws<StartException>(() => AppFolders.FindContent(folder["a/b/c"])).Message);
        Assert.Contains("english, estonian", Assert.Throws<StartException>(() => Editions.Choose(content, "elvish", "en")).Message);
        // With no edition asked for, the system language decides: "et" gives estonian, and "fr",
        // which has no edition here, falls back to english.
        Assert.Equal(["estonian", "english", "english"], new[] { "et", "en", "fr" }.Select(system => Editions.Choose(content, null, system)));
    }

    /// <summary>
    /// A minimal saveable object whose fixed file name makes two instances share one file.
    /// </summary>
    sealed class Note : ISaveable
    {
        public string? Text { get; set; }

        public string ToJson() => JsonSerializer.Serialize(Text);

        public void LoadFromJson(string a_Json) => Text = JsonSerializer.Deserialize<string>(a_Json);

        public string FileNameToUseForData() => "note.json";
    }
}
