/*
 * Runs one-shot, loop and fade checks through AudioDevice when the machine can open one. Frames
 * advance the host, and AudioController.Update then brings the play state up to date before it is
 * checked.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public sealed class AudioDeviceTests : IDisposable
{
    public void Dispose()
    {
        AudioDevice.Close();
        AudioController.Reset();
    }

    [Fact]
    public void A_real_device_plays_one_shots_loops_and_fades_with_the_same_timing()
    {
        using var host = new HeadlessHost();
        // A machine without a usable device still passes, provided that the controller reports
        // itself silent.
        if (!AudioDevice.Open())
        {
            Assert.True(AudioController.IsSilent);
            return;
        }
        var clip = WavReader.Read(TestAssets.Wav(0.4f, 22050, 2), "voice");
        var voice = AudioController.AddToCategory(AudioController.Effect, AudioItem.Of(clip));
        // Starting 0.1 s in leaves 0.3 s of the 0.4 s clip, so the voice must be over after the
        // loop below while the looping music plays on.
        voice.SubItems[0].ClipStartTime = 0.1f;
        var music = AudioItem.Of(clip, "bgm_main");
        music.Loop = true;
        music.FadeOut = 0.2f;
        AudioController.AddToCategory(AudioController.Bgm, music);

        Assert.False(AudioController.IsSilent);
        Assert.NotNull(AudioController.Play("voice"));
        Assert.NotNull(AudioController.PlayMusic("bgm_main"));
        for (var i = 0; i < 20; i++)
        {
            host.Frame();
            AudioController.Update();
        }
        Assert.Equal((false, true), (AudioController.IsPlaying("voice"), AudioController.IsPlaying("bgm_main")));
        AudioController.StopMusic();
        // 0.25 s outlasts the 0.2 s fade, so nothing may be left playing.
        host.Seconds(0.25f);
        AudioController.Update();
        Assert.Empty(AudioController.PlayingSounds);
        AudioController.Forget(clip);
    }
}
