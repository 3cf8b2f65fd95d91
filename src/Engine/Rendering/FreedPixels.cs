namespace Engine.Rendering;

/// <summary>
/// Gives memory back to the system once large pictures were let go: their pixel arrays lie as
/// garbage in the large-object heap, which the collector otherwise keeps committed long after, and
/// the driver's freed upload buffers stay in the native heap.
/// </summary>
internal static class FreedPixels
{
    public const long CollectAfterBytes = 16 << 20;

    private static long _since;

    public static void Add(long bytes) => Interlocked.Add(ref _since, bytes);

    /// <summary>Collects, returning free memory, after a scene change or once enough pixels were dropped.</summary>
    public static void CollectIfMany(bool sceneChanged)
    {
        if (!sceneChanged && Interlocked.Read(ref _since) < CollectAfterBytes) return;
        Interlocked.Exchange(ref _since, 0);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Platform.NativeHeap.Trim();
    }
}
