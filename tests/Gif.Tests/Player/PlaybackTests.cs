/*
 * Plays generated GIFs in a headless world and judges the player by the frame number on show after
 * each simulated frame. Each test builds a fixture that applies the decoding settings and calls
 * Init, then loads bytes and checks states, events or frames. A run of equal readings tells which
 * GIF frame was shown and for how long. A simulated frame lasts 1/40 s, so a GIF frame of 0.1 s
 * covers about four.
 */
using Engine.Diagnostics;
using OrvoSDK;
using static Gif.Tests.Player.PlayerFixture;

namespace Gif.Tests.Player;

public class PlaybackTests
{
    /// <summary>
    /// Rows are threaded, cache, bufferAll. Buffering all frames is paired only with caching, which
    /// leaves six of the eight combinations.
    /// </summary>
    public static TheoryData<bool, bool, bool> Modes => new()
    {
        { true, false, false },
        { false, false, false },
        { true, true, false },
        { false, true, false },
        { true, true, true },
        { false, true, true },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Three_looping_frames_of_a_tenth_show_in_turn_for_a_tenth_each(bool threaded, bool cache, bool bufferAll)
    {
        using var f = new PlayerFixture(Mode(threaded, cache, bufferAll));
        f.Player.Load(PlayerFixture.SolidFrames(3));
        // Sixty frames are 1.5 s, enough for twelve runs even if each lasts five frames.
        var runs = Runs(f.Run(60));

        Assert.Equal([1, 2, 3, 1, 2, 3, 1, 2, 3, 1, 2, 3], runs.Take(12).Select(r => r.Value));
        // The last run is cut off by the end of the stepping and the first includes the start, so
        // neither has a dependable length.
        Assert.All(runs.Skip(1).SkipLast(1), r => Assert.InRange(r.Count, 4, 5));
        Assert.Equal(GifPlayerState.Playing, f.Player.State);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void Without_loop_playback_stops_on_the_last_frame(bool threaded, bool cache, bool bufferAll)
    {
        using var f = new PlayerFixture(Mode(threaded, cache, bufferAll, p => p.Loop = false));
        f.Player.Load(PlayerFixture.SolidFrames(3));
        // Forty frames are 1 s against 0.3 s of GIF, so a wrap to frame 1 would show up as a
        // fourth run.
        var shown = f.Run(40);

        Assert.Equal([1, 2, 3], Runs(shown).Select(r => r.Value));
        Assert.Equal(GifPlayerState.Stopped, f.Player.State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_auto_play_the_first_frame_stays_until_play(bool threaded)
    {
        using var f = new PlayerFixture(Mode(threaded, false, false, p => p.AutoPlay = false));
        f.Player.Load(PlayerFixture.SolidFrames(3));
        Assert.All(f.Run(20), v => Assert.Equal(1, v));
        Assert.Equal(GifPlayerState.Stopped, f.Player.State);

        f.Player.Play();
        // Twelve frames are just the 0.3 s that three GIF frames take; a longer run could wrap to
        // frame 1, as Loop isn't turned off here.
        Assert.Equal([1, 2, 3], Runs(f.Run(12)).Select(r => r.Value));
    }

    [Fact]
    public void Play_and_pause_in_the_wrong_state_warn_and_change_nothing()
    {
        using var f = new PlayerFixture(Mode(false, false, false));
        using var log = new LogCapture();
        f.Player.Load(PlayerFixture.SolidFrames(3));
        // Load has already started playback through auto-play, so this call comes in the wrong
        // state.
        f.Player.Play();
        Assert.True(log.Contains(LogLevel.Warning, "Can't play GIF playback. State is: Playing"));
        Assert.Equal(GifPlayerState.Playing, f.Player.State);

        f.Player.Pause();
        // The first Pause is valid and leaves the state Stopped; only this second one warns.
        f.Player.Pause();
        Assert.True(log.Contains(LogLevel.Warning, "Can't pause GIF is not playing. State is: Stopped"));
        Assert.Equal(GifPlayerState.Stopped, f.Player.State);
    }

    [Fact]
    public void Bytes_that_are_not_a_gif_raise_the_load_error_once()
    {
        using var f = new PlayerFixture(Mode(true, false, false));
        using var log = new LogCapture();
        var errors = 0;
        var ready = 0;
        f.Player.OnLoadError += () => errors++;
        f.Player.OnReady += () => ready++;
        f.Player.Load("PNG not a gif"u8.ToArray());
        f.Run(3);

        Assert.Equal(1, errors);
        Assert.Equal(0, ready);
        Assert.Equal(GifPlayerState.Error, f.Player.State);
        Assert.True(log.Contains(LogLevel.Warning, "Error loading gif"));
    }

    [Fact]
    public void Ready_is_raised_before_auto_play()
    {
        using var f = new PlayerFixture(Mode(true, false, false));
        GifPlayerState? stateAtReady = null;
        f.Player.OnReady += () => stateAtReady = f.Player.State;
        f.Player.Load(PlayerFixture.SolidFrames(2));
        // No frame has been run yet: Load itself raises OnReady and starts playback before it
        // returns, even with the threaded decoder.
        Assert.Equal(GifPlayerState.Stopped, stateAtReady);
        Assert.Equal(GifPlayerState.Playing, f.Player.State);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_file_damaged_after_some_frames_keeps_playing_those(bool threaded, bool cache)
    {
        using var f = new PlayerFixture(Mode(threaded, cache, false));
        f.Player.Load(PlayerFixture.SolidFrames(2, damagedAfter: true));
        var runs = Runs(f.Run(30)).Select(r => r.Value);
        // Cached frames replay; without the cache the last good frame stays.
        Assert.Equal(cache ? [1, 2, 1, 2, 1, 2] : [1, 2], cache ? runs.Take(6) : runs);
    }

    [Fact]
    public void A_second_init_and_load_plays_the_new_file_on_the_same_thread()
    {
        using var f = new PlayerFixture(Mode(true, false, false));
        f.Player.Load(PlayerFixture.SolidFrames(3));
        f.Run(6);
        var thread = f.Player.DecodeThread;

        f.Player.Init();
        f.Player.Init();
        Assert.Same(thread, f.Player.DecodeThread);
        f.Player.Load(PlayerFixture.SolidFrames(5, delayHundredths: 5));
        var runs = Runs(f.Run(20));
        // The first file has no frame 5, so this value can only come from the second, where it is
        // due after about eight of the twenty frames.
        Assert.Contains(runs, r => r.Value == 5);
    }

    [Fact]
    public void Real_time_times_the_time_scale_drives_frames_when_overridden()
    {
        using var f = new PlayerFixture(Mode(false, false, false, p =>
        {
            p.OverrideTimeScale = true;
            p.TimeScale = 2;
        }));
        // Engine time stands still, so frames can advance only through the override: at scale 2,
        // 0.1 s lasts two simulated frames. The setting is global, hence the restore in the
        // finally block.
        Engine.Timing.Time.timeScale = 0;
        try
        {
            f.Player.Load(PlayerFixture.SolidFrames(3));
            var runs = Runs(f.Run(13));
            Assert.Equal([1, 2, 3, 1], runs.Take(4).Select(r => r.Value));
            Assert.All(runs.Skip(1).SkipLast(1), r => Assert.InRange(r.Count, 2, 3));
        }
        finally
        {
            Engine.Timing.Time.timeScale = 1;
        }
    }

    [Fact]
    public void The_decode_thread_ends_when_the_app_quits()
    {
        var f = new PlayerFixture(Mode(true, false, false));
        f.Player.Load(PlayerFixture.SolidFrames(3));
        f.Run(3);
        var thread = f.Player.DecodeThread!;
        Assert.True(thread.IsAlive);
        Assert.StartsWith("gifDecoder", thread.Name);

        // Disposing the host plays the part of the app quitting. The bounded Join turns a thread
        // that doesn't end into a failure instead of a hang.
        f.Host.Dispose();
        Assert.True(thread.Join(TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void A_new_load_after_a_damaged_file_decodes_again_without_init()
    {
        using var f = new PlayerFixture(Mode(true, false, false));
        f.Player.Load(PlayerFixture.SolidFrames(2, damagedAfter: true));
        // Twenty frames run past both 0.1 s frames into the damaged end before the next load.
        f.Run(20);
        f.Player.Load(PlayerFixture.SolidFrames(4));
        Assert.Contains(4, f.Run(30));
    }
}
