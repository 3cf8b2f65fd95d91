namespace Engine.Audio;

/// <summary>Where playing sounds are heard. The controller owns the timing; an output only mirrors it.</summary>
internal interface IAudioOutput
{
    bool IsSilent { get; }
    void Start(AudioObject sound);
    void Stop(AudioObject sound);

    /// <summary>Called once per frame with the sounds still playing: volumes, streaming.</summary>
    void Update(IReadOnlyList<AudioObject> playing);

    /// <summary>Frees the device's copies of a clip.</summary>
    void Forget(AudioClip clip);

    void Close();
}

/// <summary>No sound device: nothing is heard, timing still holds.</summary>
internal sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsSilent => true;
    public void Start(AudioObject sound) { }
    public void Stop(AudioObject sound) { }
    public void Update(IReadOnlyList<AudioObject> playing) { }
    public void Forget(AudioClip clip) { }
    public void Close() { }
}
