/*
 * Stands in for the system beneath the app: a test sets what the app will read, such as the
 * clipboard, links and keyring, and later looks at what the app did, such as the addresses it
 * opened. Time stands still until `Now` is assigned, which HeadlessApp does after each step.
 */
namespace Kuvo.Harness;

/// <summary>A system that only takes notes, with a clock that moves by hand.</summary>
public sealed class FakePlatform(string picturesFolder, IReadOnlyDictionary<string, string> settings) : IPlatform
{
    public ManualClock ManualClock { get; } = new();

    public TimeProvider Clock => ManualClock;

    public string Clipboard { get; set; } = "";

    public string SystemLanguage { get; set; } = "en";

    public string PicturesFolder => picturesFolder;

    public bool IsScreenKeptAwake { get; private set; }

    public List<string> OpenedAddresses { get; } = [];

    public IKeyring? Keyring { get; set; }

    public Queue<string> Links { get; } = [];

    public string? TakeLink() => Links.TryDequeue(out string? link) ? link : null;

    public void SetTextInput(bool wanted) { }

    public void KeepScreenAwake(bool awake) => IsScreenKeptAwake = awake;

    public bool OpenInBrowser(Uri address)
    {
        OpenedAddresses.Add(address.OriginalString);
        return true;
    }

    /// <summary>
    /// Settings are keyed by deployment name but asked for by variable name, so each key is
    /// translated before it is compared. Without a match, the default pair yields null.
    /// </summary>
    public string? Setting(string name) => settings.FirstOrDefault(setting => Deployment.VariableOf(setting.Key) == name).Value;
}

public sealed class ManualClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 5, 4, 10, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now;
}
