using Microsoft.Identity.Client.Extensions.Msal;

namespace Kuvo.Desktop;

/// <summary>The Secret Service on Linux, the keychain on macOS, and a file under the user's own key on Windows.</summary>
sealed class SystemKeyring : IKeyring
{
    const string Service = "Kuvo";

    public byte[]? GetOrAdd(string name, byte[] fresh)
    {
        try
        {
            var storage = Storage.Create(new StorageCreationPropertiesBuilder(name, AppFolders.DataFolderOf("keyring"))
                .WithLinuxKeyring("app.kuvo", MsalCacheHelper.LinuxKeyRingDefaultCollection, Service, new("service", Service), new("name", name))
                .WithMacKeyChain(Service, name)
                .Build());
            if (storage.ReadData() is { Length: > 0 } kept)
                return kept;
            storage.WriteData(fresh);
            return storage.ReadData();
        }
        catch (Exception error)
        {
            // A missing library, a missing service and a refusal each fail in a way of their own.
            Log.Info($"Kuvo: no system keyring is within reach ({error.GetType().Name}).");
            return null;
        }
    }
}
