using System.Diagnostics;

namespace Kuvo.Harness;

/// <summary>An X server of its own, with a mouse to move and pixels to read.</summary>
public sealed class VirtualScreen : IDisposable
{
    readonly Process server = null!;

    public VirtualScreen(int width, int height)
    {
        // A server that found no free display, as when many start at once, says none and ends; another is started.
        for (int attempt = 1; ; attempt++)
        {
            server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset"]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            if (int.TryParse(server.StandardOutput.ReadLine(), System.Globalization.CultureInfo.InvariantCulture, out int number))
            {
                Display = $":{number}";
                return;
            }

            server.WaitForExit();
            server.Dispose();
            if (attempt == 5)
                throw new InvalidOperationException("No virtual screen could be started.");
            Thread.Sleep(200 * attempt);
        }
    }

    public string Display { get; }

    /// <summary>Starts a light window manager on the screen and waits until it manages the windows; disposing of it ends it.</summary>
    public WindowManager ManageWindows()
    {
        var manager = Process.Start(new ProcessStartInfo("openbox") { RedirectStandardOutput = true, RedirectStandardError = true, Environment = { ["DISPLAY"] = Display } })!;
        manager.OutputDataReceived += (_, _) => { };
        manager.ErrorDataReceived += (_, _) => { };
        manager.BeginOutputReadLine();
        manager.BeginErrorReadLine();
        while (!System.Text.Encoding.ASCII.GetString(Run("xprop", "-root", "_NET_SUPPORTING_WM_CHECK")).Contains("window id", StringComparison.Ordinal))
        {
            if (manager.HasExited)
                throw new InvalidOperationException("The window manager did not start.");
            Thread.Sleep(100);
        }

        return new WindowManager(manager);
    }

    /// <summary>Where the inside of the window of that title lies on the screen, or none while there is no such window.</summary>
    public (int X, int Y, int Width, int Height)? WindowArea(string title)
    {
        // The window manager's frame moves the inside away from where the window itself is placed, so the place is read as the screen sees it.
        string id = System.Text.Encoding.ASCII.GetString(Run("xdotool", "search", "--onlyvisible", "--name", $"^{title}$")).Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
        if (id.Length == 0)
            return null;
        var lines = System.Text.Encoding.ASCII.GetString(Run("xwininfo", "-id", id)).Split('\n', StringSplitOptions.TrimEntries);
        int? Field(string name) => lines.LastOrDefault(line => line.StartsWith(name + ":", StringComparison.Ordinal)) is { } line ? int.Parse(line[(name.Length + 1)..], System.Globalization.CultureInfo.InvariantCulture) : null;
        return (Field("Absolute upper-left X"), Field("Absolute upper-left Y"), Field("Width"), Field("Height")) is ({ } x, { } y, { } width, { } height) ? (x, y, width, height) : null;
    }

    /// <summary>Presses a key with the pointer at that pixel, so that on a screen without a window manager the window under it takes the key.</summary>
    public void Key(string key, Vector2 over) => Run("xdotool", "mousemove", $"{over.X:0}", $"{over.Y:0}", "key", key);

    public void Click(Vector2 pixel) => Run("xdotool", "mousemove", $"{pixel.X:0}", $"{pixel.Y:0}", "click", "1");

    /// <summary>Presses at one pixel, holds, and lets go at another: a tap, a hold or a drag.</summary>
    public void Press(Vector2 from, Vector2 to, TimeSpan hold) => Run("xdotool", "mousemove", $"{from.X:0}", $"{from.Y:0}", "mousedown", "1",
        "sleep", $"{hold.TotalSeconds / 2:0.00}", "mousemove", $"{to.X:0}", $"{to.Y:0}", "sleep", $"{hold.TotalSeconds / 2:0.00}", "mouseup", "1");

    /// <summary>The colour on screen at a pixel.</summary>
    public Color ColorAt(Vector2 pixel)
    {
        const int HeaderSize = 0, BytesPerLine = 48, ColorCount = 76, ColorSize = 12;
        byte[] dump = Run("xwd", "-root", "-silent");

        // A dump cut short, as by a server too busy to answer in time, is taken again.
        for (int attempt = 1; dump.Length < ColorCount + 4 || dump.Length < RowStart((int)pixel.Y + 1); attempt++)
        {
            if (attempt == 5)
                throw new InvalidOperationException($"The screen {Display} gave no picture of itself.");
            Thread.Sleep(200);
            dump = Run("xwd", "-root", "-silent");
        }

        int Field(int offset) => System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(offset));
        int RowStart(int row) => Field(HeaderSize) + (Field(ColorCount) * ColorSize) + (row * Field(BytesPerLine));
        int at = RowStart((int)pixel.Y) + ((int)pixel.X * 4);
        return new Color(dump[at + 2], dump[at + 1], dump[at]);
    }

    /// <summary>Makes the windows that this process opens itself show on this screen.</summary>
    public void ShowOwnWindowsHere() => SetEnvironment("DISPLAY", Display, overwrite: 1);

    public void Dispose()
    {
        RunningApp.Terminate(server);
        server.Dispose();
    }

    public sealed class WindowManager(Process process) : IDisposable
    {
        /// <summary>Does something while the manager is stopped, as a manager on a busy machine may be, and lets it catch up after.</summary>
        public void WhileStalled(Action action)
        {
            Signal("STOP");
            try
            {
                action();
            }
            finally
            {
                Signal("CONT");
            }
        }

        public void Dispose()
        {
            RunningApp.Terminate(process);
            process.Dispose();
        }

        void Signal(string name) => Process.Start("kill", [$"-{name}", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]).WaitForExit();
    }

    public byte[] Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Display } })!;
        using var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        return output.ToArray();
    }

    /// <summary>The runtime keeps its own copy of the environment, which native libraries do not see.</summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnvironment(string name, string value, int overwrite);
}
