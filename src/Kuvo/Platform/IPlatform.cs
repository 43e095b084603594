namespace Kuvo;

/// <summary>What the app needs of the system it runs on.</summary>
public interface IPlatform : IHost
{
    /// <summary>The two-letter code of the system's language.</summary>
    string SystemLanguage { get; }

    string PicturesFolder { get; }

    /// <summary>None where the system has no keyring.</summary>
    IKeyring? Keyring { get; }

    /// <summary>The next deep link that has reached the app, beginning with the one that started it.</summary>
    string? TakeLink();

    void KeepScreenAwake(bool awake);

    /// <summary>Use <see cref="Services.OpenUrl"/>, which checks the address first.</summary>
    bool OpenInBrowser(Uri address);

    /// <summary>The value of an environment variable.</summary>
    string? Setting(string name);
}
