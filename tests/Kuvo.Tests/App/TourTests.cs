namespace Kuvo.Tests;

/// <summary>The tours of `./kuvo shots`, which walk every screen as a developer would.</summary>
public sealed class TourTests
{
    /// <summary>In an edition with profiles and accounts the child chooser opens over the menu first, and every tour must get past it.</summary>
    [Fact]
    public void EveryTourComesToItsEndInAnEditionWithProfiles()
    {
        using var folder = new TempFolder();
        Assert.Empty(Shots.Take(new Launch("estonian"), 1280, 720, "", folder.Path, ""));
    }
}
