using System.Runtime.InteropServices;

namespace Kuvo.Desktop;

static class NativeHeap
{
    const int MapThresholdOption = -3, ArenaLimitOption = -8, MapThreshold = 256 * 1024;

    /// <summary>Left alone, glibc keeps freed pictures for reuse in a heap for every thread, and the process grows with each scene.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint address))
            return;
        unsafe
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(MapThresholdOption, MapThreshold);
            setOption(ArenaLimitOption, 2);
        }
    }
}
