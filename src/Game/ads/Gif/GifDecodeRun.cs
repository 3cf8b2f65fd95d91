namespace OrvoSDK;

/// <summary>
/// One run of a player's decode thread: its own wake-up signal and cancellation, and the decoding
/// settings it was started with. A run that has ended or been cancelled is never woken again; the
/// player starts a new one, so a run that is still winding down cannot swallow the next request.
/// </summary>
internal sealed class GifDecodeRun
{
    private readonly AutoResetEvent _signal = new(false);
    private readonly CancellationTokenSource _cancel = new();
    private readonly WaitHandle[] _wakers;
    private bool _requested;

    public GifDecodeRun(bool cacheFrames, bool readAll, Action<GifDecodeRun> body, string name)
    {
        CacheFrames = cacheFrames;
        ReadAll = readAll;
        _wakers = [_signal, _cancel.Token.WaitHandle];
        Thread = new Thread(() => body(this)) { IsBackground = true, Name = name };
    }

    public Thread Thread { get; }

    /// <summary>Frames are cached, so the decoder stops at the trailer instead of looping.</summary>
    public bool CacheFrames { get; }

    /// <summary>Frames are decoded one after another without waiting for requests.</summary>
    public bool ReadAll { get; }

    /// <summary>Cancelled, or ended by itself (the player reads and sets it holding its decoder lock).</summary>
    public bool IsOver => _cancel.IsCancellationRequested;

    public bool Uses(bool cacheFrames, bool readAll) => CacheFrames == cacheFrames && ReadAll == readAll;

    /// <summary>Asks for a frame (holding the player's decoder lock).</summary>
    public void Wake()
    {
        _requested = true;
        _signal.Set();
    }

    /// <summary>
    /// Takes the request, if one is open (holding the player's decoder lock). A wake-up can outlive
    /// its request: one frame is decoded per request, never two over the same canvas.
    /// </summary>
    public bool TakeRequest()
    {
        var requested = _requested;
        _requested = false;
        return requested;
    }

    /// <summary>Waits for the next request or for cancellation.</summary>
    public void WaitForWork() => WaitHandle.WaitAny(_wakers);

    public void End() => _cancel.Cancel();
}
