namespace Kuvo.Harness;

/// <summary>An empty stage with the real content but without the app, for testing the engine and single components.</summary>
public sealed class BareStage : Driver, IDisposable
{
    public BareStage()
    {
        AppScope.Begin(Log);
        Stage = new Stage(Platform, AppFolders.OpenContent(), seed: 1);
    }

    public FakePlatform Platform { get; } = new("", new Dictionary<string, string>());

    public Node Root => Stage.Root;

    public void Dispose()
    {
        Stage.Dispose();
        Stage.Content.Dispose();
    }
}
