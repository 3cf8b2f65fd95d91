namespace OrvoSDK;

/// <summary>
/// One decoded frame: the whole canvas after the frame was drawn (RGBA, rows from the bottom of the
/// picture upwards) and how long it stays on screen. The decoder reuses the canvas for the next
/// frame, so a caller that keeps frames copies <see cref="Image"/> first.
/// </summary>
public sealed class GifFrame
{
    public GifFrame(byte[] image, float delay)
    {
        Image = image;
        Delay = delay;
    }

    public byte[] Image { get; set; }

    /// <summary>Seconds on screen.</summary>
    public float Delay { get; }
}
