using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kuvo.Harness;

/// <summary>The real executable in a process of its own, with a temporary data folder; its sound goes to a file.</summary>
public sealed class RunningApp : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90), ClickPause = TimeSpan.FromSeconds(1);

    readonly TempFolder temp = new();
    readonly BlockingCollection<string> unread = [];
    readonly ConcurrentQueue<string> output = new();

    /// <summary>Starts the app, drawing with the renderer named, or with the one it chooses itself.</summary>
    public RunningApp(string executable, string? display, string? renderer = "gl", params string[] arguments)
    {
        var store = new KeyValueStore(temp[KuvoApp.StoreFile]);
        store.SetInt("Tutorial", 1);
        store.SetString(MessageBoardManager.VersionKey, KuvoApp.Version);
        var start = new ProcessStartInfo(executable, arguments.Contains("--data-dir") ? arguments : ["--data-dir", temp.Path, .. arguments]) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = temp.Path };
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["DISPLAY"] = display;
        start.Environment["LANG"] = start.Environment["LC_ALL"] = "C";
        start.Environment.Remove("KUVO_RENDERER");
        if (renderer is not null)
            start.Environment["KUVO_RENDERER"] = renderer;

        // The harness follows the app by the trace of what it does.
        start.Environment["KUVO_TRACE"] = "1";
        start.Environment["SDL_AUDIO_DRIVER"] = "disk";
        start.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = temp["sound.raw"];
        StartTime = DateTime.Now;
        Process = Process.Start(start)!;
        Process.OutputDataReceived += Take;
        Process.ErrorDataReceived += Take;
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public static string Artifacts => Path.GetDirectoryName(AppFolders.FindContent(AppContext.BaseDirectory))!;

    public static string DevelopmentBuild => Path.Combine(Artifacts, "bin", "Kuvo.Desktop", "release", "Kuvo.Desktop");

    public static string PublishedBuild => Path.Combine(Artifacts, "publish", $"english-{System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier}", "kuvo");

    public Process Process { get; }

    /// <summary>The app's data folder, where its settings, saved pictures and crash log go.</summary>
    public string DataFolder => temp.Path;

    public DateTime StartTime { get; }

    public IReadOnlyCollection<string> Output => output;

    /// <summary>Everything that has gone to the sound device.</summary>
    public float[] Sound => System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(temp["sound.raw"])).ToArray();

    /// <summary>Asks a process to quit, as closing its window would, and waits for that.</summary>
    public static void Terminate(Process process)
    {
        if (!process.HasExited)
            Process.Start("sh", ["-c", $"kill {process.Id}"]).WaitForExit();
        if (!process.WaitForExit(Patience))
            process.Kill();
        process.WaitForExit();
    }

    public void WaitForLine(string text)
    {
        while (unread.TryTake(out string? line, Patience))
        {
            if (line.Contains(text, StringComparison.Ordinal))
                return;
        }

        throw new TimeoutException($"The app never logged '{text}':\n{string.Join('\n', output)}");
    }

    /// <summary>Repeats a step until the condition holds.</summary>
    public void Until(Func<bool> condition, Action? step = null)
    {
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); !condition(); Thread.Sleep(200))
        {
            if (clock.Elapsed > Patience || Process.HasExited)
                throw new TimeoutException($"The app never got there:\n{string.Join('\n', output)}");
            step?.Invoke();
        }
    }

    /// <summary>
    /// Clicks from the home page into a game of the english edition, at the places where the headless app finds the buttons; each
    /// page on the way is handed to the caller before it is left.
    /// </summary>
    public void OpenGame(VirtualScreen screen, string productId, int? level = null, Action<string>? onPage = null)
    {
        using var twin = new HeadlessApp();
        int counted = 0;
        var game = twin.Games.Single(game => game.productId == productId);
        twin.WaitForMenu();
        ClickOnceSettled(twin.FindReachable("play")!, "play_button");
        twin.Tap("play");
        twin.Wait(1);
        onPage?.Invoke("level page");
        int shown = level ?? game.Levels[0];
        ClickOnceSettled(twin.FindReachable($"Level{shown}")!, $"showing menu for Difficulty{shown}");
        twin.OpenLevel(shown);
        twin.Wait(1);
        onPage?.Invoke("games list");
        var tile = twin.All<MenuGameButtonHolder>().Single(tile => tile.gameSettings.productId == productId);

        // The window's lists are not scrolled, so the tile must be in reach on its level as it first shows.
        if (!twin.Stage.Input.CanReach(tile.gameButton))
            throw new InvalidOperationException($"{productId} is not in reach on level {shown} without scrolling.");

        twin.Reach(tile.gameButton);
        ClickOnceSettled(tile.gameButton, "value:" + productId);
        WaitForLine("Setuping game");

        // The first click may come while the app still starts, and is repeated until it counts. A click after a page's change waits
        // until the menu says that it takes taps again, however long a busy machine makes that, and is never repeated.
        void ClickOnceSettled(Node button, string logged)
        {
            int? At(Func<string, bool> wanted) => output.Skip(counted).Index().FirstOrDefault(line => wanted(line.Item)) is var (index, line) && line is not null ? counted + index : null;
            bool IsLogged() => At(line => line.Contains(logged, StringComparison.Ordinal)) is not null;
            var pixel = twin.Stage.Camera.ToWindow(button.WorldPosition);
            if (counted == 0)
            {
                Until(IsLogged, () =>
                {
                    Thread.Sleep(ClickPause);
                    screen.Click(pixel);
                    SpinWait.SpinUntil(IsLogged, ClickPause * 5);
                });
            }
            else
            {
                Until(() => At(line => line == MenuManager.ReadyLine) is not null);
                screen.Click(pixel);
                Until(IsLogged);
            }

            counted = At(line => line.Contains(logged, StringComparison.Ordinal))!.Value + 1;
        }
    }

    public void Dispose()
    {
        Terminate(Process);
        Process.Dispose();
        temp.Dispose();
    }

    void Take(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is null)
            return;
        output.Enqueue(line.Data);
        unread.Add(line.Data);
    }
}
