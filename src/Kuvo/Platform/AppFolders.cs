using Kuvo.Games;

namespace Kuvo;

/// <summary>Where the app's content and data are.</summary>
public static class AppFolders
{
    /// <summary>Beside a published app, or among the build's artifacts.</summary>
    static readonly string[] ContentPlaces = ["content", "../../../content"];

    public static ContentStore OpenContent() => new(FindContent(AppContext.BaseDirectory));

    public static string FindContent(string appFolder) =>
        ContentPlaces.Select(place => Path.GetFullPath(place, appFolder)).FirstOrDefault(folder => File.Exists(Path.Combine(folder, "data.pack")))
        ?? throw new StartException("Kuvo's compiled content is missing. Run ./kuvo in the project's folder to build it.");

    public static string DataFolderOf(string edition) =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Kuvo", edition);

    /// <summary>The data folder that the user has named, as it stands; a name that can be no folder's is explained.</summary>
    public static string Named(string folder) => folder.Length > 0 && !folder.Contains('\0')
        ? folder
        : throw new StartException("--data-dir needs the name of a folder.");

    /// <summary>The folders that Kuvo keeps in the data folder, beside the files of its own.</summary>
    public static IEnumerable<string> Subfolders =>
    [
        PlayerProfileDataCache.FolderToUseForData(), SaveManager.FilesFolderName, DrawingGameManager.FolderName, EmbeddedBackEnd.Folder,
        ProtectedStorage.Folder, EmbeddedIdentity.OutboxFolder, PackCache.FolderName,
    ];

    /// <summary>Makes the data folder, or a folder in it, which only the user may open; play goes on without one.</summary>
    public static void Create(string dataFolder)
    {
        try
        {
            SafeFile.CreatePrivateFolder(dataFolder);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"Kuvo: cannot create {dataFolder}; nothing will be saved. {error.Message}");
        }
    }
}
