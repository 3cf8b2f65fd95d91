using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>
/// Hands free native heap memory back to the system. The graphics driver and the window library
/// free large blocks that the C library would otherwise keep for itself; only glibc on Linux offers this.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Blocks from this size on get pages of their own, which go back to the system when freed.</summary>
    public const int OwnPagesFromBytes = 128 * 1024;

    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD

    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Fixes the size from which blocks get pages of their own. Left alone, glibc raises it to the
    /// largest block freed so far, after which decoded pictures and textures stay in the heaps of the
    /// threads that made them, freed but held, and trimming does not reach the threads' heaps.
    /// </summary>
    public static void GiveLargeBlocksOwnPages() => Call(() => mallopt(MmapThreshold, OwnPagesFromBytes));

    public static void Trim() => Call(() => malloc_trim(0));

    private static void Call(Func<int> libc)
    {
        if (_unavailable) return;
        try
        {
            libc();
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl) has no such calls; the memory then stays with the process.
            _unavailable = true;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
