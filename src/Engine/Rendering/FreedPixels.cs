namespace Engine.Rendering;

/// <summary>
/// Gives memory back to the system once large pictures were let go: their pixel arrays lie as
/// garbage in the large-object heap, which the collector otherwise keeps committed long after, and
/// the driver's freed upload buffers stay in the native heap.
/// </summary>
internal static class FreedPixels
{
    private static readonly CollectionPacing Pacing = new();
    private static long _since;

    public static void Add(long bytes) => Interlocked.Add(ref _since, bytes);

    /// <summary>Collects, returning free memory, when <see cref="CollectionPacing"/> says so; true when it did.</summary>
    public static bool CollectIfDue(bool sceneChanged, double now)
    {
        if (!Pacing.Due(Interlocked.Read(ref _since), sceneChanged, now)) return false;
        Interlocked.Exchange(ref _since, 0);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Platform.NativeHeap.Trim();
        return true;
    }
}
