namespace Kuvo;

/// <summary>The system's store of secrets. A call may block while the user is asked to unlock it.</summary>
public interface IKeyring
{
    /// <summary>The secret of that name, which becomes <paramref name="fresh"/> when there is none; none when the keyring is out of reach.</summary>
    byte[]? GetOrAdd(string name, byte[] fresh);
}
