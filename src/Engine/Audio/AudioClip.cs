namespace Engine.Audio;

/// <summary>
/// A sound held as 16-bit PCM samples (interleaved by channel). Its length is known from the samples
/// alone, so a silent device still times play correctly. The device copy is made on first play.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "Only mono and stereo are supported.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The sound device's copy, owned by the device that made it.</summary>
    internal object? DeviceHandle { get; set; }

    internal event Action<AudioClip>? Released;

    /// <summary>Frees the device copy; the samples stay, so the clip can be played again later.</summary>
    public void Release()
    {
        Released?.Invoke(this);
        Released = null;
        DeviceHandle = null;
    }
}
