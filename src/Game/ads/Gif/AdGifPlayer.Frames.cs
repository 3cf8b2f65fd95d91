using Engine.Timing;
using Engine.Widgets;

namespace OrvoSDK;

// The per-frame check: shows the first frame as soon as it is ready, then advances by the delays.
public sealed partial class AdGifPlayer
{
    private bool _hasFirstFrameBeenShown;
    private float _secondsTillNextFrame;
    private float _previousRealTime;

    protected override void Update()
    {
        if (!_frameIsReady || (_hasFirstFrameBeenShown && State != GifPlayerState.Playing)) return;

        if (!_hasFirstFrameBeenShown)
        {
            AttachTexture();
            lock (_locker) ShowNextFrame();
            _hasFirstFrameBeenShown = true;
            return;
        }

        if (OverrideTimeScale)
        {
            var now = Time.realtimeSinceStartup;
            _secondsTillNextFrame -= (now - _previousRealTime) * TimeScale;
            _previousRealTime = now;
        }
        else
        {
            _secondsTillNextFrame -= Time.deltaTime;
        }
        if (_secondsTillNextFrame <= 0) lock (_locker) ShowNextFrame();
    }

    /// <summary>Uploads the next frame (called holding the decoder lock, so its bytes stay put).</summary>
    private void ShowNextFrame()
    {
        var decoder = _decoder!;
        var total = decoder.NumberOfFrames;
        // A file damaged part-way: the cached frames before the damage are the whole animation.
        if (total == 0 && _cacheFrames && decoder.Status != AdGifDecoder.StatusOk) total = CachedFrameCount;
        if (total > 0 && CurrentFrameNumber == total)
        {
            CurrentFrameNumber = 0;
            if (!Loop)
            {
                Pause();
                return;
            }
        }

        var frame = _cacheFrames ? CachedFrame(CurrentFrameNumber) ?? decoder.GetCurrentFrame() : decoder.GetCurrentFrame();
        if (frame != null)
        {
            CurrentFrame = frame;
            if (_ownsTexture) GifTexture!.SetPixels(frame.Image, bottomRowFirst: true);
            _secondsTillNextFrame = frame.Delay;
            CurrentFrameNumber++;
        }
        // Only after the upload: without the thread the next frame is drawn over these very bytes.
        if (!_cacheFrames || !decoder.AllFramesRead) RequestFrame();
    }

    private void AttachTexture()
    {
        switch (TargetComponent)
        {
            case Sprite sprite:
                sprite.SetTexture(GifTexture);
                break;
            case MaterialRenderer renderer:
                renderer.Material.MainTexture = GifTexture;
                break;
            case RawImage image:
                image.Texture = GifTexture;
                break;
        }
    }
}
