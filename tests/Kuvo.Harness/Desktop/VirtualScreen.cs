using System.Diagnostics;

namespace Kuvo.Harness;

/// <summary>An X server of its own, with a mouse to move and pixels to read.</summary>
public sealed class VirtualScreen : IDisposable
{
    readonly Process server;

    public VirtualScreen(int width, int height)
    {
        server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset"]) { RedirectStandardOutput = true })!;
        Display = ":" + server.StandardOutput.ReadLine();
    }

    public string Display { get; }

    public void Click(Vector2 pixel) => Run("xdotool", "mousemove", $"{pixel.X:0}", $"{pixel.Y:0}", "click", "1");

    /// <summary>Presses at one pixel, holds, and lets go at another: a tap, a hold or a drag.</summary>
    public void Press(Vector2 from, Vector2 to, TimeSpan hold) => Run("xdotool", "mousemove", $"{from.X:0}", $"{from.Y:0}", "mousedown", "1",
        "sleep", $"{hold.TotalSeconds / 2:0.00}", "mousemove", $"{to.X:0}", $"{to.Y:0}", "sleep", $"{hold.TotalSeconds / 2:0.00}", "mouseup", "1");

    /// <summary>The colour on screen at a pixel.</summary>
    public Color ColorAt(Vector2 pixel)
    {
        const int HeaderSize = 0, BytesPerLine = 48, ColorCount = 76, ColorSize = 12;
        byte[] dump = Run("xwd", "-root", "-silent");
        int Field(int offset) => System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(offset));
        int at = Field(HeaderSize) + (Field(ColorCount) * ColorSize) + ((int)pixel.Y * Field(BytesPerLine)) + ((int)pixel.X * 4);
        return new Color(dump[at + 2], dump[at + 1], dump[at]);
    }

    public void Dispose()
    {
        RunningApp.Terminate(server);
        server.Dispose();
    }

    byte[] Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Display } })!;
        using var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        return output.ToArray();
    }
}
