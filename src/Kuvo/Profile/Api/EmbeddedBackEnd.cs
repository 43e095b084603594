using System.Net;
using System.Text;
using System.Text.Json;

namespace Kuvo.Profile;

/// <summary>The profile and usage API without a server: it checks the credential and keeps each owner's records in a folder of their own.</summary>
/// <param name="ownerOf">Whose credential this is; none when it is nobody's.</param>
public sealed class EmbeddedBackEnd(Func<string, string?> ownerOf) : HttpMessageHandler
{
    public const string Address = "http://embedded.invalid", Folder = "BackEnd";

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        await Stage.Current.Delay();
        if (!request.Headers.NonValidated.TryGetValues("Authorization", out var credential) || ownerOf(credential.ToString()) is not { } owner)
            return new(HttpStatusCode.Unauthorized);
        string[] path = [.. request.RequestUri!.AbsolutePath.Split('/', StringSplitOptions.RemoveEmptyEntries).SkipWhile(part => part == "anon").Select(Uri.UnescapeDataString)];
        try
        {
            return Answer(FileManager.Resolve(Path.Combine(Folder, NameFor(owner))), request.Method.Method, path, body) is { } json
                ? new(HttpStatusCode.OK) { Content = new StringContent(json, Encoding.UTF8, "application/json") }
                : new(HttpStatusCode.NotFound);
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            return new(error is JsonException ? HttpStatusCode.BadRequest : HttpStatusCode.InternalServerError);
        }
    }

    static string? Answer(string home, string verb, string[] path, string body) => (verb, path) switch
    {
        ("GET", ["userprofiles"]) => AWSJsonUtils.ToJson(Profiles(home)),
        ("GET", ["userprofiles", var id]) => Profiles(home).Find(profile => profile.id == id) is { } found ? AWSJsonUtils.ToJson(found) : null,
        ("POST", ["userprofiles"]) => SaveProfile(home, AWSJsonUtils.FromJson<AWSUserProfile>(body)),
        ("DELETE", ["userprofiles", var id]) => DeleteProfile(home, id),
        ("POST", ["usersessions", var child]) => SaveSession(home, Path.Combine(home, NameFor(child)), AWSJsonUtils.FromJson<AppSession>(body).id, body),
        ("POST", ["usersessions", var child, var run]) => SaveSession(home, Path.Combine(home, NameFor(child), NameFor(run)), AWSJsonUtils.FromJson<GameSession>(body).id, body),
        _ => null,
    };

    /// <summary>A file name for any id.</summary>
    static string NameFor(string id) => Secret.Digest(id)[..24];

    static string ListOf(string home) => Path.Combine(home, "profiles.json");

    /// <summary>
    /// An owner's folder is made together with the list, so an owner without a folder has no child yet. Once the folder is there,
    /// a list that is missing or cannot be read is a failure, never an empty list that would empty the device's; a damaged one
    /// is set aside.
    /// </summary>
    static List<AWSUserProfile> Profiles(string home)
    {
        if (!Directory.Exists(home))
            return [];
        try
        {
            var profiles = AWSJsonUtils.FromJson<List<AWSUserProfile>>(SafeFile.ReadAllText(ListOf(home)));
            return profiles.Contains(null!) ? throw new JsonException("A child of the list is null.") : profiles;
        }
        catch (Exception error) when (error is JsonException or FileTooLargeException)
        {
            Log.Error($"EmbeddedBackEnd: the list of children is damaged and set aside as {SafeFile.SetAside(ListOf(home))}. {error.Message}");
            throw new IOException("The list of children is damaged.", error);
        }
    }

    /// <summary>Makes the owner's folder with an empty list, unless it is there.</summary>
    static void Begin(string home)
    {
        if (!Directory.Exists(home))
            PrivateFile.Write(ListOf(home), "[]");
    }

    static string SaveProfile(string home, AWSUserProfile profile)
    {
        var profiles = Profiles(home);
        profile.id = OrNew(profile.id);
        if (profiles.FindIndex(other => other.id == profile.id) is >= 0 and var index)
            profiles[index] = profile;
        else
            profiles.Add(profile);
        PrivateFile.Write(ListOf(home), AWSJsonUtils.ToJson(profiles));
        return Created(profile.id);
    }

    static string? DeleteProfile(string home, string id)
    {
        var profiles = Profiles(home);
        if (profiles.RemoveAll(profile => profile.id == id) == 0)
            return null;
        PrivateFile.Write(ListOf(home), AWSJsonUtils.ToJson(profiles));
        if (new DirectoryInfo(Path.Combine(home, NameFor(id))) is { Exists: true } sessions)
            sessions.Delete(recursive: true);
        return "{}";
    }

    /// <summary>A session that is sent again with its id replaces the earlier copy.</summary>
    static string SaveSession(string home, string folder, string? id, string body)
    {
        Begin(home);
        id = OrNew(id);
        PrivateFile.Write(Path.Combine(folder, NameFor(id) + ".json"), body);
        return Created(id);
    }

    static string OrNew(string? id) => string.IsNullOrEmpty(id) ? Guid.NewGuid().ToString() : id;

    static string Created(string id) => AWSJsonUtils.ToJson(new AWSIdResponse { id = id });
}
