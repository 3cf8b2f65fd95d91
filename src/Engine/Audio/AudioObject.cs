namespace Engine.Audio;

/// <summary>
/// One playing sound. Its state follows from the real clock alone (when it started, its pass length,
/// looping, a requested fade), so a silent device plays with the same timing as a real one.
/// </summary>
public sealed class AudioObject
{
    private readonly Func<double> _now;
    private double? _stopAt;
    private float _fadeSeconds;

    internal AudioObject(AudioItem item, AudioSubItem subItem, Func<double> now)
    {
        Item = item;
        SubItem = subItem;
        _now = now;
        StartedAt = now();
        Start = subItem.Start;
        Duration = subItem.Duration;
    }

    public AudioItem Item { get; }
    public AudioSubItem SubItem { get; }
    public AudioClip Clip => SubItem.Clip;

    /// <summary>Start and length of one pass, taken when play began.</summary>
    public float Start { get; }
    public float Duration { get; }

    public double StartedAt { get; }

    /// <summary>Seconds into the current pass.</summary>
    public float PlayTime
    {
        get
        {
            var elapsed = (float)(_now() - StartedAt);
            return Item.Loop && Duration > 0 ? elapsed % Duration : Math.Min(elapsed, Duration);
        }
    }

    public bool IsPlaying
    {
        get
        {
            var now = _now();
            if (_stopAt is { } stop && now >= stop + _fadeSeconds) return false;
            return Item.Loop ? Duration > 0 : now - StartedAt < Duration;
        }
    }

    /// <summary>The volume to play at now: item, clip, category and fade together.</summary>
    public float CurrentVolume
    {
        get
        {
            var volume = Item.Volume * SubItem.Volume * (Item.Category?.Volume ?? 1f);
            if (_stopAt is not { } stop) return volume;
            if (_fadeSeconds <= 0) return 0;
            return volume * Math.Clamp(1f - (float)(_now() - stop) / _fadeSeconds, 0f, 1f);
        }
    }

    /// <summary>Stops after fading out over the seconds (negative: the item's own fade-out).</summary>
    public void Stop(float fadeOut = -1)
    {
        if (_stopAt != null || !IsPlaying) return;
        _stopAt = _now();
        _fadeSeconds = fadeOut < 0 ? Item.FadeOut : fadeOut;
    }
}
