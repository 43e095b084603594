using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kuvo.Engine;

/// <summary>
/// Small settings in one JSON file, which only its owner can read. Every change is saved at once; when that fails the value still holds
/// for this run, and the next change writes the whole file again.
/// </summary>
public sealed class KeyValueStore
{
    const string LoggerPrefix = "KeyValueStore: ";

    readonly JsonObject values = [];
    readonly string path;
    bool keepsFile, isSaveHeld, isSaveDue;

    public KeyValueStore(string path)
    {
        this.path = path;
        try
        {
            if (File.Exists(path))
                values = Parse(SafeFile.ReadAll(path));
        }
        catch (Exception error) when (error.IsFileError() || error is JsonException or ArgumentException or InvalidOperationException)
        {
            Log.Warning($"{LoggerPrefix}{path} is damaged; starting with defaults. {error.Message}");
            keepsFile = !Try(() => SafeFile.SetAside(path));
            IsSaved = !keepsFile;
        }
    }

    /// <summary>Whether the file holds every value; false after a write that failed, until one succeeds.</summary>
    public bool IsSaved { get; private set; } = true;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    /// <summary>The stored value as JSON, whatever its type; none for a missing key.</summary>
    public string? GetJson(string key) => values.TryGetPropertyValue(key, out var value) ? value?.ToJsonString() ?? "null" : null;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            Save();
    }

    /// <summary>Makes several changes with one write of the file at their end.</summary>
    public void SaveOnce(Action changes)
    {
        isSaveHeld = true;
        Log.Guard(changes);
        isSaveHeld = false;
        if (isSaveDue)
            Save();
    }

    static JsonObject Parse(byte[] file) =>
        JsonNode.Parse(file, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject ?? throw new JsonException("Not an object.");

    T Get<T>(string key, T fallback) => values[key] is JsonValue value && value.TryGetValue(out T? result) ? result : fallback;

    void Set(string key, JsonNode value)
    {
        if (IsSaved && JsonNode.DeepEquals(values[key], value))
            return;
        values[key] = value;
        Save();
    }

    void Save()
    {
        isSaveDue = isSaveHeld;
        if (!keepsFile && !isSaveHeld)
            IsSaved = Try(() => SafeFile.Write(path, Encoding.UTF8.GetBytes(values.ToString()), ownerOnly: true));
    }

    bool Try(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"{LoggerPrefix}cannot write {path}. {error.Message}");
            return false;
        }
    }
}
