namespace Kuvo;

/// <summary>Turns crash reports to their debug level, and has them record an exception that ends the process.</summary>
public sealed class CrashReportStarter : Component
{
    readonly CrashReports reports = AppScope.Get<CrashReports>();

    protected override void Start()
    {
        reports.IsDebugLevel = true;
        AppDomain.CurrentDomain.UnhandledException += Report;
    }

    protected override void OnDestroy() => AppDomain.CurrentDomain.UnhandledException -= Report;

    void Report(object sender, UnhandledExceptionEventArgs crash) => reports.Report($"{crash.ExceptionObject}");
}
