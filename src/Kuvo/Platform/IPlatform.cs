namespace Kuvo;

/// <summary>What the app needs of the system it runs on.</summary>
public interface IPlatform : IHost
{
    /// <summary>The two-letter code of the system's language.</summary>
    string SystemLanguage { get; }

    string PicturesFolder { get; }

    void KeepScreenAwake(bool awake);

    /// <summary>Use <see cref="Services.OpenUrl"/>, which checks the address first.</summary>
    bool OpenInBrowser(Uri address);

    /// <summary>The value of an environment variable.</summary>
    string? Setting(string name);
}
