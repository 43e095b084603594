using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Kuvo.Tests;

/// <summary>The `kuvo` script, which sets up, builds and starts the app, as a developer meets it first.</summary>
public sealed partial class ScriptTests
{
    static readonly string Script = Path.Combine(Path.GetDirectoryName(RunningApp.Artifacts)!, "kuvo");

    [Fact]
    public void ItsHelpNamesEveryOptionOfTheAppAndEveryTestScreen()
    {
        var (_, app) = Run(RunningApp.DevelopmentBuild, "--help");
        var (_, script) = Run(Script, "--help");
        var options = Option().Matches(app).Select(match => match.Value).Distinct().Except(["--help", "--version"]).ToList();
        Assert.NotEmpty(options);
        Assert.All(options, option => Assert.Contains($"[{option}", script));
        Assert.All(TestScreens.All, screen => Assert.Matches($@"\b{screen.Name}\b", script));
    }

    /// <summary>A word that the app would refuse is refused before anything is built, and the refusal names what would be taken.</summary>
    [Theory]
    [InlineData("--test-screen", "ghosts")]
    [InlineData("--test-screen")]
    [InlineData("--edition", "elvish")]
    public void AWrongValueIsRefusedBeforeTheBuild(params string[] words)
    {
        var (exitCode, said) = Run(Script, words);
        Assert.Equal(1, exitCode);
        Assert.DoesNotContain("Building", said);
        if (words[0] == "--test-screen")
            Assert.All(TestScreens.All, screen => Assert.Contains(screen.Name, said));
    }

    static (int ExitCode, string Output) Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd() + error.Result;
        process.WaitForExit();
        return (process.ExitCode, output);
    }

    [GeneratedRegex(@"--[a-z][a-z-]+")]
    private static partial Regex Option();
}
