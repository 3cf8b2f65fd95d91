namespace Engine.Audio;

/// <summary>One clip of an item, optionally cut to a part of it (seconds; a stop time of 0 means the clip's end).</summary>
public sealed class AudioSubItem(AudioClip clip)
{
    public AudioClip Clip { get; set; } = clip;
    public float ClipStartTime { get; set; }
    public float ClipStopTime { get; set; }
    public float Volume { get; set; } = 1f;

    /// <summary>Where play begins, kept inside the clip.</summary>
    public float Start => Math.Clamp(ClipStartTime, 0, Clip.Length);

    /// <summary>How long one pass plays.</summary>
    public float Duration
    {
        get
        {
            var stop = ClipStopTime > 0 ? Math.Min(ClipStopTime, Clip.Length) : Clip.Length;
            return Math.Max(0, stop - Start);
        }
    }
}
