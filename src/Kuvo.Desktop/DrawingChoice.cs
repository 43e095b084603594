using System.Runtime.InteropServices;

namespace Kuvo.Desktop;

/// <summary>
/// Whether frames go through OpenGL or are drawn by the processor, and why. Where OpenGL would itself be drawn by the processor,
/// Skia's own drawing costs less at rest and spares the memory of the GL driver and its compiler, so it is chosen then; a
/// graphics card keeps GL. <c>KUVO_RENDERER</c> (<c>gl</c> or <c>raster</c>) decides over both.
/// </summary>
readonly record struct DrawingChoice(bool UsesGl, string Reason)
{
    public const string Setting = "KUVO_RENDERER";

    public string Line => $"Kuvo: drawing {(UsesGl ? "with OpenGL" : "in software")}, {Reason}.";

    /// <summary>What is known before any GL library is loaded: the setting, and whether the display lets GL reach a graphics card at all.</summary>
    public static DrawingChoice BeforeOpening(string? setting, string? cardlessDisplay) => setting switch
    {
        "raster" => new(false, $"as {Setting} asks"),
        "gl" => new(true, $"as {Setting} asks"),
        _ when cardlessDisplay is not null => new(false, cardlessDisplay),
        _ => new(true, "unless it turns out to be drawn in software"),
    };

    /// <summary>Once a GL context names its renderer: one that draws in software gives way unless GL was asked for.</summary>
    public DrawingChoice Opened(string? setting, string renderer) =>
        setting == "gl" ? this : IsSoftware(renderer) ? new(false, $"since OpenGL here is {renderer}, itself drawn in software") : new(true, $"on {renderer}");

    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Why the display can only have GL drawn in software, without loading a GL driver to ask it; none when it may have a card.
    /// An X server without direct rendering (as a virtual one) leaves GL to the processor, as does a system without a GPU device.
    /// </summary>
    public static string? CardlessDisplay(string videoDriver)
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } and not "0" and not "false")
            return "since LIBGL_ALWAYS_SOFTWARE asks for OpenGL in software";
        if (OperatingSystem.IsLinux() && !HasGpuDevice())
            return "since the system has no graphics card";
        return videoDriver == "x11" && XServerLacksDirectRendering() ? "since the X server offers no direct rendering" : null;
    }

    static bool HasGpuDevice() =>
        (Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri").Any()) || File.Exists("/dev/nvidia0") || File.Exists("/dev/nvidiactl");

    /// <summary>A display of its own for a moment, which costs about a millisecond; the library is already loaded by the window system.</summary>
    static unsafe bool XServerLacksDirectRendering()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XQueryExtension", out var query)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return false;
        }

        nint display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0)
            return false;
        bool Has(string name)
        {
            nint text = Marshal.StringToCoTaskMemUTF8(name);
            int major, firstEvent, firstError;
            int found = ((delegate* unmanaged<nint, nint, int*, int*, int*, int>)query)(display, text, &major, &firstEvent, &firstError);
            Marshal.FreeCoTaskMem(text);
            return found != 0;
        }

        bool lacks = !Has("DRI3") && !Has("DRI2") && !Has("NV-GLX");
        ((delegate* unmanaged<nint, int>)close)(display);
        return lacks;
    }
}
