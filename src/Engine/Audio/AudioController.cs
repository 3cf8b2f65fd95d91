using Engine.Timing;

namespace Engine.Audio;

/// <summary>
/// The game's audio: categories of named items, play and stop by name, one music track at a time.
/// Runs silent until <see cref="AudioDevice.Open"/> finds a sound device; play state and clip lengths
/// are the same either way.
/// </summary>
public static class AudioController
{
    public const string Bgm = "Bgm";
    public const string Effect = "Effect";

    private static readonly List<AudioCategory> Categories = [];
    private static readonly List<AudioObject> Playing = [];
    private static IAudioOutput _output = new SilentAudioOutput();
    private static AudioObject? _music;

    public static bool IsSilent => _output.IsSilent;

    public static IReadOnlyList<AudioCategory> AllCategories => Categories;

    public static AudioCategory? GetCategory(string name) => Categories.Find(c => c.Name == name);

    /// <summary>The category of that name, made empty when missing.</summary>
    public static AudioCategory NewCategory(string name)
    {
        var category = GetCategory(name);
        if (category != null) return category;
        category = new AudioCategory(name);
        Categories.Add(category);
        return category;
    }

    public static void SetCategoryVolume(string name, float volume) => NewCategory(name).Volume = volume;

    public static float GetCategoryVolume(string name) => GetCategory(name)?.Volume ?? 1f;

    /// <summary>Adds the item to the category (made when missing), replacing an item of the same name.</summary>
    public static AudioItem AddToCategory(string categoryName, AudioItem item)
    {
        var category = NewCategory(categoryName);
        category.AudioItems.RemoveAll(i => i.Name == item.Name);
        category.AudioItems.Add(item);
        item.Category = category;
        return item;
    }

    public static AudioItem? GetAudioItem(string name)
    {
        foreach (var category in Categories)
            if (category.FindItem(name) is { } item) return item;
        return null;
    }

    /// <summary>Plays the item's first clip; null when no item of that name has one.</summary>
    public static AudioObject? Play(string itemName)
    {
        var item = GetAudioItem(itemName);
        if (item is not { SubItems.Count: > 0 }) return null;
        var sound = new AudioObject(item, item.SubItems[0], () => Time.Clock.Now);
        Sweep();
        Playing.Add(sound);
        _output.Start(sound);
        return sound;
    }

    /// <summary>Plays the item as the music track, stopping the music that played before.</summary>
    public static AudioObject? PlayMusic(string itemName)
    {
        StopMusic(0);
        _music = Play(itemName);
        return _music;
    }

    public static AudioObject? CurrentMusic => _music is { IsPlaying: true } ? _music : null;

    public static void StopMusic(float fadeOut = -1) => _music?.Stop(fadeOut);

    /// <summary>Stops every playing sound of the item (fade: negative means the item's own).</summary>
    public static void Stop(string itemName, float fadeOut = -1)
    {
        foreach (var sound in Playing)
            if (sound.Item.Name == itemName) sound.Stop(fadeOut);
    }

    public static void StopAll(float fadeOut = -1)
    {
        foreach (var sound in Playing) sound.Stop(fadeOut);
    }

    public static bool IsPlaying(string itemName) => Playing.Exists(s => s.Item.Name == itemName && s.IsPlaying);

    public static IReadOnlyList<AudioObject> PlayingSounds
    {
        get
        {
            Sweep();
            return Playing;
        }
    }

    /// <summary>Once per frame: drops finished sounds and lets the device follow volumes and fades.</summary>
    public static void Update()
    {
        Sweep();
        _output.Update(Playing);
    }

    /// <summary>Stops the clip's sounds and frees the device's copies (its bundle was unloaded).</summary>
    public static void Forget(AudioClip clip)
    {
        foreach (var sound in Playing)
            if (sound.Clip == clip) sound.Stop(0);
        Sweep();
        _output.Forget(clip);
    }

    /// <summary>Forgets every category and sound (tests, shutdown); the device stays as it is.</summary>
    public static void Reset()
    {
        // Every sound goes, also one still fading: a clock set back by the next run would revive it.
        foreach (var sound in Playing) _output.Stop(sound);
        Playing.Clear();
        Categories.Clear();
        _music = null;
    }

    internal static void UseOutput(IAudioOutput output)
    {
        Reset();
        _output.Close();
        _output = output;
    }

    private static void Sweep()
    {
        for (var i = Playing.Count - 1; i >= 0; i--)
        {
            if (Playing[i].IsPlaying) continue;
            _output.Stop(Playing[i]);
            Playing.RemoveAt(i);
        }
    }
}
