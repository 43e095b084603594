using System.Text.Json;

namespace Kuvo.Profile;

/// <summary>The content of one child's usage file.</summary>
public sealed class PlayerProfileDataCache(string profileId) : ISaveable
{
    const string IllegalInFileNames = "/\\:*?\"<>|";

    public readonly string profileId = profileId;

    /// <summary>Oldest first.</summary>
    public List<AppSession> localAppSessions = [];

    public static string FolderToUseForData() => "ProfileData";

    public static string FileNameToUseForData(string profileId) => IsUsableId(profileId)
        ? Path.Combine(FolderToUseForData(), $"kuvo_profile_{profileId}.dat")
        : throw new ArgumentException("The id cannot be part of a file name.", nameof(profileId));

    /// <summary>Ids come from outside, and must not steer a write or a deletion to another file.</summary>
    public static bool IsUsableId(string id) =>
        !id.Contains("..", StringComparison.Ordinal) && !id.Any(c => char.IsControl(c) || IllegalInFileNames.Contains(c));

    public string FileNameToUseForData() => FileNameToUseForData(profileId);

    public string ToJson() => AWSJsonUtils.ToJson(this);

    /// <summary>The id stays the one that the file is named after.</summary>
    public void LoadFromJson(string a_Json)
    {
        var read = AWSJsonUtils.FromJsonOverwrite(a_Json, this).localAppSessions ?? throw new JsonException("There is no list of sessions.");
        foreach (var appSession in read)
        {
            Present(appSession).gameSessions ??= [];
            foreach (var game in appSession.gameSessions)
            {
                (Present(game).rounds ??= []).ForEach(round => Present(round));
                (game.incorrectAnswerList ??= []).ForEach(answer => Present(answer));
            }
        }

        localAppSessions = read;
    }

    /// <summary>The newest games, newest first: one more than the count, when there are so many.</summary>
    public List<GameSession> GetLatestGameSessions(int count) => [.. localAppSessions.SelectMany(session => session.gameSessions).Reverse().Take(count + 1)];

    static T Present<T>(T? item) => item ?? throw new JsonException("A list has a gap.");
}
