namespace Engine.Rendering;

/// <summary>
/// When to collect what dropped pictures leave behind: once a screen's pictures are in place (nothing
/// more dropped and no scene change for <see cref="SettledSeconds"/>), or at once when much was dropped.
/// A screen's pictures decode and upload over its first frames, so collecting at the scene change
/// itself would leave their pixel arrays behind.
/// </summary>
internal sealed class CollectionPacing
{
    public const long CollectAfterBytes = 16 << 20;
    public const double SettledSeconds = 1;

    private long _seen;
    private double _lastChange;
    private bool _pending;

    /// <summary>Whether to collect now, given the bytes dropped since the last collection.</summary>
    public bool Due(long droppedBytes, bool sceneChanged, double now)
    {
        if (sceneChanged || droppedBytes != _seen)
        {
            _seen = droppedBytes;
            _lastChange = now;
            _pending = true;
        }
        if (!_pending || (droppedBytes < CollectAfterBytes && now - _lastChange < SettledSeconds)) return false;
        _pending = false;
        _seen = 0;
        return true;
    }
}
