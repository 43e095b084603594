using System.Text.Json;

namespace Kuvo;

/// <summary>
/// Addresses and keys. The setting "contentUrl" is the environment's KUVO_CONTENT_URL, else that member of
/// "settings.json" in the data folder or beside the app, else empty.
/// </summary>
public sealed class Deployment
{
    public const string FileName = "settings.json";

    readonly Dictionary<string, string> fromFile = [];
    readonly IPlatform platform;

    public Deployment(IPlatform platform, string dataFolder)
    {
        this.platform = platform;
        if (FindFile(dataFolder, FileName) is not { } path)
            return;
        try
        {
            fromFile = JsonValues.Read(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error.IsFileError() || error is JsonException)
        {
            // The parser's own message could quote a secret.
            Log.Error($"Deployment: {path} cannot be read as a JSON object and is ignored.");
        }
    }

    public string this[string name] => platform.Setting(VariableOf(name)) ?? fromFile.GetValueOrDefault(name, "");

    /// <summary>The path of a deployment's file: in the data folder, else beside the app, else none.</summary>
    public static string? FindFile(string dataFolder, string name) =>
        new[] { dataFolder, AppContext.BaseDirectory }.Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);

    public static string VariableOf(string name) => "KUVO_" + string.Concat(name.Select(c => char.IsUpper(c) ? $"_{c}" : $"{char.ToUpperInvariant(c)}"));
}
