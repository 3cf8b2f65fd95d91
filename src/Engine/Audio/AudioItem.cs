namespace Engine.Audio;

/// <summary>A named sound that can be played: its clips (the first is played), looping and fade-out on stop.</summary>
public sealed class AudioItem(string name)
{
    public string Name { get; } = name;
    public List<AudioSubItem> SubItems { get; } = [];
    public bool Loop { get; set; }

    /// <summary>Seconds over which a stop fades the sound out; 0 stops at once.</summary>
    public float FadeOut { get; set; }

    public float Volume { get; set; } = 1f;

    public AudioCategory? Category { get; internal set; }

    public static AudioItem Of(AudioClip clip, string? name = null)
    {
        var item = new AudioItem(name ?? clip.Name);
        item.SubItems.Add(new AudioSubItem(clip));
        return item;
    }
}
