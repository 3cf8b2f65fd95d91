/*
 * Mirrors the controller's play state on the sound card. Start gets a device handle for a playing
 * object and records it under that object, Update pushes volumes and feeds streams, and Stop drops
 * the record. One-shots of the same clip part share one cached handle, while each looping object
 * owns its stream and native buffer. The audio device must be open before Start is called, and
 * Close shuts it.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Audio;

/// <summary>
/// Plays through Raylib. A one-shot pass is a Sound made from the clip's samples between its start
/// and stop; a looping pass is a Music stream over the same samples, so loops join without a gap.
/// Device copies are kept per clip part and freed when the clip is forgotten or the device closes.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    /// <summary>
    /// Compares by value, with the clip by reference, so two items that cut the same clip alike
    /// share one device copy.
    /// </summary>
    private readonly record struct Part(AudioClip Clip, int FirstFrame, int FrameCount);

    private sealed class LoopStream(Music music, IntPtr wav)
    {
        public Music Music { get; } = music;
        public IntPtr Wav { get; } = wav;
    }

    private readonly Dictionary<Part, Sound> _sounds = [];
    private readonly Dictionary<AudioObject, LoopStream> _loops = [];
    private readonly Dictionary<AudioObject, Sound> _oneShots = [];

    public bool IsSilent => false;

    public void Start(AudioObject sound)
    {
        var part = PartOf(sound);
        // An empty part is not recorded, so Update and Stop pass over it. This also keeps
        // LoadSound from indexing past the last sample when the start equals the clip's end.
        if (part.FrameCount <= 0) return;
        if (sound.Item.Loop)
        {
            var loop = OpenLoop(part);
            Raylib.SetMusicVolume(loop.Music, sound.CurrentVolume);
            Raylib.PlayMusicStream(loop.Music);
            _loops[sound] = loop;
            return;
        }
        if (!_sounds.TryGetValue(part, out var one))
        {
            one = LoadSound(part);
            _sounds[part] = one;
        }
        Raylib.SetSoundVolume(one, sound.CurrentVolume);
        // A shared handle has one play position, so playing a part that still sounds restarts it
        // instead of layering it.
        Raylib.PlaySound(one);
        _oneShots[sound] = one;
    }

    public void Stop(AudioObject sound)
    {
        if (_loops.Remove(sound, out var loop)) CloseLoop(loop);
        // After a restart two objects hold the same handle; ending the older one must not silence
        // the newer, so the device stops only when no remaining entry equals it.
        if (_oneShots.Remove(sound, out var one) && !_oneShots.ContainsValue(one)) Raylib.StopSound(one);
    }

    public void Update(IReadOnlyList<AudioObject> playing)
    {
        foreach (var sound in playing)
        {
            if (_loops.TryGetValue(sound, out var loop))
            {
                Raylib.SetMusicVolume(loop.Music, sound.CurrentVolume);
                // The stream buffers only a little ahead and runs dry unless refilled regularly.
                Raylib.UpdateMusicStream(loop.Music);
            }
            else if (_oneShots.TryGetValue(sound, out var one))
            {
                Raylib.SetSoundVolume(one, sound.CurrentVolume);
            }
        }
    }

    public void Forget(AudioClip clip)
    {
        foreach (var part in _sounds.Keys.Where(p => p.Clip == clip).ToList())
        {
            Raylib.UnloadSound(_sounds[part]);
            _sounds.Remove(part);
        }
    }

    public void Close()
    {
        // Streams and sounds are released while the device is still open.
        foreach (var loop in _loops.Values) CloseLoop(loop);
        _loops.Clear();
        _oneShots.Clear();
        foreach (var one in _sounds.Values) Raylib.UnloadSound(one);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private static Part PartOf(AudioObject sound)
    {
        var clip = sound.Clip;
        var first = Math.Clamp((int)(sound.Start * clip.SampleRate), 0, clip.FrameCount);
        // Capped by the frames left after the start: a 1 s clip at 44100 Hz starting at 0.5 s
        // gives first 22050 and at most 22050 frames.
        var count = Math.Clamp((int)(sound.Duration * clip.SampleRate), 0, clip.FrameCount - first);
        return new Part(clip, first, count);
    }

    private static Sound LoadSound(Part part)
    {
        // Frames become sample indexes through the channel count: stereo frame 100 begins at
        // sample 200.
        fixed (short* samples = &part.Clip.Samples[part.FirstFrame * part.Clip.Channels])
        {
            var wave = new Wave
            {
                SampleCount = (uint)part.FrameCount,
                SampleRate = (uint)part.Clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)part.Clip.Channels,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>The music stream reads its WAV bytes for as long as it plays, so they live in native memory until it closes.</summary>
    private static LoopStream OpenLoop(Part part)
    {
        var clip = part.Clip;
        var bytes = WavWriter.Write(clip.Samples.AsSpan(part.FirstFrame * clip.Channels, part.FrameCount * clip.Channels), clip.Channels, clip.SampleRate);
        var wav = (IntPtr)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>((void*)wav, bytes.Length));
        Music music;
        fixed (byte* fileType = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, (byte*)wav, bytes.Length);
        // Set before wrapping, because LoopStream.Music hands out a copy of the struct.
        music.Looping = true;
        return new LoopStream(music, wav);
    }

    private static void CloseLoop(LoopStream loop)
    {
        Raylib.StopMusicStream(loop.Music);
        Raylib.UnloadMusicStream(loop.Music);
        // Freed last, since the stream reads this memory until it is unloaded.
        NativeMemory.Free((void*)loop.Wav);
    }
}
