namespace Engine.Audio;

/// <summary>A group of items sharing one volume ("Bgm", "Effect").</summary>
public sealed class AudioCategory(string name)
{
    private float _volume = 1f;

    public string Name { get; } = name;
    public List<AudioItem> AudioItems { get; } = [];

    /// <summary>0..1; applies at once to sounds already playing.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public AudioItem? FindItem(string itemName) => AudioItems.Find(i => i.Name == itemName);
}
