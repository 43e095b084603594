using System.Text.Json;

namespace Kuvo.Utils;

/// <summary>A record that is kept as JSON in a file that it names itself.</summary>
public interface ISaveable
{
    string ToJson();

    /// <summary>Replaces the record's content; throws a <see cref="JsonException"/>, changing nothing, when the text is not such a record.</summary>
    void LoadFromJson(string a_Json);

    /// <summary>The file's path from the data folder.</summary>
    string FileNameToUseForData();
}

/// <summary>Saves and loads records. A file that could not be loaded is never overwritten: it is set aside first.</summary>
public static class SaveDataManager
{
    static HashSet<string> Unreadable => AppScope.Shared<State>().Unreadable;

    public static bool SaveJsonData(ISaveable saveable, string pathPrefix = "")
    {
        string path = Path.Combine(pathPrefix, saveable.FileNameToUseForData());
        if (Unreadable.Contains(path) && FileManager.DoesFileExist(path) && !FileManager.SetAside(path))
            return false;
        Unreadable.Remove(path);
        return FileManager.WriteToFile(path, saveable.ToJson());
    }

    /// <summary>Returns false, leaving the record as it was, when the file is missing, unreadable or damaged.</summary>
    public static bool LoadJsonData(ISaveable saveable, string pathPrefix = "")
    {
        string path = Path.Combine(pathPrefix, saveable.FileNameToUseForData());
        bool loaded = FileManager.LoadFromFile(path, out string json) && TryLoad(saveable, json, path);
        _ = loaded || !FileManager.DoesFileExist(path) ? Unreadable.Remove(path) : Unreadable.Add(path);
        return loaded;
    }

    static bool TryLoad(ISaveable saveable, string json, string path)
    {
        try
        {
            saveable.LoadFromJson(json);
            return true;
        }
        catch (JsonException)
        {
            Log.Error($"SaveDataManager: {path} is damaged.");
            return false;
        }
    }

    sealed class State
    {
        public HashSet<string> Unreadable { get; } = [];
    }
}
