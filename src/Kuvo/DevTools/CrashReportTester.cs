namespace Kuvo;

/// <summary>Throws once every sixty frames. It is in no scene: add it to one by hand to check the crash reports.</summary>
public sealed class CrashReportTester : Component
{
    const int Interval = 60;

    int frames;

    protected override void Update()
    {
        if (++frames % Interval == 0)
            throw new InvalidOperationException("A test of the crash reports.");
    }
}
