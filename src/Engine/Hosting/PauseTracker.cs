namespace Engine.Hosting;

/// <summary>
/// Decides when a desktop window counts as paused: minimised, or without focus once it has had
/// focus. A window that never had focus is not paused: under a display without a window manager
/// focus can read false from the start, and the game must not sit paused for good.
/// </summary>
public sealed class PauseTracker
{
    private bool _hadFocus;
    private bool _paused;

    /// <summary>Takes this frame's window state; returns the pause state to broadcast when it changed, else null.</summary>
    public bool? Update(bool focused, bool minimized)
    {
        _hadFocus |= focused;
        var paused = minimized || (_hadFocus && !focused);
        if (paused == _paused) return null;
        _paused = paused;
        return paused;
    }
}
