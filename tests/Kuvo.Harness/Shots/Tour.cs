namespace Kuvo.Harness;

/// <summary>A walk through some screens that takes their pictures. Every subclass is found by itself.</summary>
public abstract class Tour
{
    /// <summary>What the names of its pictures begin with, and what a filter is matched against.</summary>
    public abstract string Name { get; }

    /// <summary>False for a sheet that only a developer sees, which the benchmark leaves out.</summary>
    public virtual bool ShowsTheApp => true;

    /// <summary>How the app is started for the tour.</summary>
    public virtual Launch Adjust(Launch launch) => launch;

    /// <summary>Walks the freshly started app; an edition without these screens gets no pictures.</summary>
    public abstract void Walk(HeadlessApp app, Action<string> shoot);
}
