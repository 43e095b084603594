using System.Text.Json;

namespace Kuvo.Profile;

/// <summary>The installation's one sign-in: read from the protected storage once, and then kept in step with it.</summary>
public sealed class StoredSignIn(ProtectedStorage storage)
{
    Task? loading;

    /// <summary>Whether a sign-in was stored that could not be read, so that the parent has to sign in again.</summary>
    public bool IsLost { get; private set; }

    /// <summary>Empty until <see cref="Load"/> has finished.</summary>
    public UserSessionCache Value { get; private set; } = new();

    public Task Load() => loading ??= Read();

    public async Task Store(UserSessionCache session)
    {
        await Load();
        IsLost = false;
        await Write(Value = session);
    }

    async Task Read()
    {
        bool isStored = storage.Has(UserSessionCache.FileName);
        if (await storage.Read(UserSessionCache.FileName) is { } json)
        {
            try
            {
                Value.LoadFromJson(json);
                DeletePlainFile();
            }
            catch (JsonException)
            {
                Log.Error("StoredSignIn: the stored sign-in is damaged.");
                IsLost = true;
            }
        }
        else if (isStored)
        {
            IsLost = true;
        }
        else if (FileManager.DoesFileExist(UserSessionCache.FileName) && SaveDataManager.LoadJsonData(Value))
        {
            await Write(Value);
        }
    }

    async Task Write(UserSessionCache session)
    {
        if (await storage.Write(UserSessionCache.FileName, session.ToJson()))
            DeletePlainFile();
    }

    /// <summary>Earlier versions kept the tokens in the clear.</summary>
    static void DeletePlainFile()
    {
        if (FileManager.DoesFileExist(UserSessionCache.FileName))
            FileManager.DeleteFile(UserSessionCache.FileName);
    }
}
