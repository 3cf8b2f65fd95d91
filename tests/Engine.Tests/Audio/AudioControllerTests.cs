/*
 * Plays generated WAVs through the static AudioController on a clock moved by hand. Add registers
 * an item under its clip's name, a test plays it by that name, and _host.Seconds advances time
 * before the play state is read back. The controller is shared static state that outlives a test
 * object, so it is reset both before and after each test.
 */
using Engine.Audio;
using Engine.Config;
using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public sealed class AudioControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// controller is reset.
    /// </summary>
    public AudioControllerTests() => AudioController.Reset();

    public void Dispose()
    {
        AudioController.Reset();
        _host.Dispose();
    }

    /// <summary>
    /// Registers a silent-length test clip whose WavReader name becomes the name to play. FadeOut
    /// is in seconds, and 0 means a stop takes effect without a fade.
    /// </summary>
    private static AudioItem Add(string category, string name, float seconds, bool loop = false, float fadeOut = 0)
    {
        var item = AudioItem.Of(WavReader.Read(TestAssets.Wav(seconds), name));
        item.Loop = loop;
        item.FadeOut = fadeOut;
        return AudioController.AddToCategory(category, item);
    }

    [Fact]
    public void A_silent_device_plays_for_exactly_the_clip_length()
    {
        Add(AudioController.Effect, "e_kakao", 1f);

        var sound = AudioController.Play("e_kakao")!;
        // The two steps straddle the clip's end: 0.95 s is still inside the 1 s clip, and 0.95 +
        // 0.1 = 1.05 s is past it.
        _host.Seconds(0.95f);
        Assert.True(AudioController.IsPlaying("e_kakao"));
        Assert.InRange(sound.PlayTime, 0.94f, 0.96f);
        _host.Seconds(0.1f);
        Assert.False(AudioController.IsPlaying("e_kakao"));
        Assert.Empty(AudioController.PlayingSounds);
        Assert.True(AudioController.IsSilent);
    }

    /// <summary>
    /// With a 2 s clip, 0.5 to 1.25 gives 0.75 s. A stop of 0 means the clip's end, so a start of 1
    /// leaves 1 s. A stop of 5 is held to the clip's 2 s, and a start of 3 lies past the end and
    /// gives 0 rather than a negative length.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.25f, 0.75f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0f, 5f, 2f)]
    [InlineData(3f, 0f, 0f)]
    public void Start_and_stop_times_cut_the_clip(float start, float stop, float expected)
    {
        var item = Add(AudioController.Effect, "girl1_date", 2f);
        item.SubItems[0].ClipStartTime = start;
        item.SubItems[0].ClipStopTime = stop;

        Assert.Equal(expected, AudioController.Play("girl1_date")!.Duration, 3);
    }

    [Fact]
    public void A_reset_forgets_a_fading_sound_for_good_even_when_the_next_clock_starts_earlier()
    {
        // The loop keeps the 0.5 s clip sounding after 5 s, and the 1 s fade means StopMusic
        // leaves it still fading when the reset comes.
        Add(AudioController.Bgm, "bgm_datechoice", 0.5f, loop: true, fadeOut: 1f);
        AudioController.PlayMusic("bgm_datechoice");
        _host.Seconds(5);
        AudioController.StopMusic();
        AudioController.Reset();

        using var nextRun = new HeadlessHost();
        // One frame on the new clock gives any sound that survived the reset its chance to show.
        nextRun.Frame();
        Assert.Empty(AudioController.PlayingSounds);
        Assert.False(AudioController.IsPlaying("bgm_datechoice"));
    }

    [Fact]
    public void Looping_music_plays_on_and_a_stop_fades_it_out()
    {
        Add(AudioController.Bgm, "bgm_main", 0.5f, loop: true, fadeOut: 1f);
        var music = AudioController.PlayMusic("bgm_main")!;

        _host.Seconds(2.1f);
        Assert.True(music.IsPlaying);
        // 2.1 s is four whole rounds of the 0.5 s clip plus 0.1 s, so PlayTime is the place within
        // the clip and not the total time played.
        Assert.InRange(music.PlayTime, 0.05f, 0.15f);

        AudioController.StopMusic();
        _host.Seconds(0.5f);
        Assert.True(music.IsPlaying);
        // Half of the 1 s fade has passed, so the volume is near 0.5. The next step reaches 1.05
        // s, past the fade's end, and only then does the music stop counting as playing.
        Assert.InRange(music.CurrentVolume, 0.45f, 0.55f);
        _host.Seconds(0.55f);
        Assert.False(music.IsPlaying);
        Assert.Null(AudioController.CurrentMusic);
    }

    [Fact]
    public void New_music_replaces_the_old_and_category_volume_applies_at_once()
    {
        Add(AudioController.Bgm, "bgm_main", 5f, loop: true, fadeOut: 2f);
        Add(AudioController.Bgm, "bgm_myroom", 5f, loop: true);
        var first = AudioController.PlayMusic("bgm_main")!;
        var second = AudioController.PlayMusic("bgm_myroom")!;

        // No time passes between the two calls, so even with a 2 s fade-out the replaced music no
        // longer counts as playing.
        Assert.False(first.IsPlaying);
        Assert.Same(second, AudioController.CurrentMusic);
        AudioController.SetCategoryVolume(AudioController.Bgm, 0.3f);
        Assert.Equal(0.3f, second.CurrentVolume, 3);
        // Volumes above 1 are clamped, so 7 reads back as 1.
        AudioController.SetCategoryVolume(AudioController.Bgm, 7f);
        Assert.Equal(1f, AudioController.GetCategoryVolume(AudioController.Bgm));
    }

    [Fact]
    public void Stop_by_name_and_stop_all_end_only_what_they_name()
    {
        // Both clips last 5 s and the clock stands still, so a sound can end here only through a
        // stop call.
        Add(AudioController.Effect, "a", 5f);
        Add(AudioController.Effect, "b", 5f);
        AudioController.Play("a");
        AudioController.Play("b");

        AudioController.Stop("a");
        Assert.Equal((false, true), (AudioController.IsPlaying("a"), AudioController.IsPlaying("b")));
        AudioController.StopAll();
        Assert.False(AudioController.IsPlaying("b"));
    }

    [Fact]
    public void Unknown_names_play_nothing() => Assert.Null(AudioController.Play("nothing_here"));

    [Fact]
    public void Items_of_a_name_are_replaced_not_doubled()
    {
        Add(AudioController.Effect, "e_buy_item", 1f);
        Add(AudioController.Effect, "e_buy_item", 2f);

        // The second Add reuses the name in the same category, so one item remains and it holds
        // the later, 2 s clip.
        Assert.Single(AudioController.GetCategory(AudioController.Effect)!.AudioItems);
        Assert.Equal(2f, AudioController.GetAudioItem("e_buy_item")!.SubItems[0].Clip.Length, 3);
    }

    [Fact]
    public void Sound_off_setting_keeps_audio_silent()
    {
        Settings.Override("Audio:Enabled", "false");
        try
        {
            Assert.False(AudioDevice.Open());
            Assert.True(AudioController.IsSilent);
        }
        finally
        {
            // Settings are static too, so the override is cleared even on failure, or later tests
            // would find audio turned off.
            Settings.Override("Audio:Enabled", null);
        }
    }
}
