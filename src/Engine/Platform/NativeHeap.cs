using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>
/// Hands free native heap memory back to the system. The graphics driver and the window library
/// free large blocks that the C library would otherwise keep for itself; only glibc on Linux offers this.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (_unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl) has no such call; the memory then stays with the process.
            _unavailable = true;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
