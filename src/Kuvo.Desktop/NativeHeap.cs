using System.Runtime.InteropServices;

namespace Kuvo.Desktop;

static class NativeHeap
{
    const int MapThresholdOption = -3, ArenaLimitOption = -8, MapThreshold = 1 << 20;

    /// <summary>Left alone, glibc keeps freed pictures in a heap for every thread, and the process grows with each scene.</summary>
    public static unsafe void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint address))
            return;
        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(MapThresholdOption, MapThreshold);
        setOption(ArenaLimitOption, 1);
    }
}
