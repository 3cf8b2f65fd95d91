/*
 * Checks the handover between decode threads when a new file arrives, both while the old thread is
 * ending and after caching has been switched on. Each file's frames carry their own values, so
 * Runs, which reduces the frames shown to a list of values, reveals which file is being played.
 * The first test holds the old thread at its very end with two events: ending says it has got
 * there, release lets it go.
 */
using OrvoSDK;
using static Gif.Tests.Player.PlayerFixture;

namespace Gif.Tests.Player;

public class DecodeThreadTests
{
    /// <summary>The three ways a decode thread ends by itself: damage, the trailer when caching, and reading all.</summary>
    public static TheoryData<bool, bool, bool> Endings => new()
    {
        { false, false, true },
        { true, false, false },
        { true, true, false },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_load_that_meets_the_old_thread_ending_still_decodes_the_new_file(bool cache, bool bufferAll, bool damaged)
    {
        using var f = new PlayerFixture(Mode(true, cache, bufferAll));
        var ending = new ManualResetEventSlim();
        var release = new ManualResetEventSlim();
        // Taken before the load, so the hook below can tell this thread from one started later.
        var oldThread = f.Player.DecodeThread!;
        // Holds the thread, as it ends, just before it is gone, while the next file arrives.
        f.Player.DecodeThreadEnding = () =>
        {
            // A newer thread may run this hook too; only the old one is to be held.
            if (Thread.CurrentThread != oldThread) return;
            ending.Set();
            release.Wait(Hang);
        };
        try
        {
            f.Player.Load(SolidFrames(2, damagedAfter: damaged));
            // Plays frames while waiting, and stops as soon as the old thread reports its end.
            for (var i = 0; i < 100 && !ending.IsSet; i++) f.Frame();
            Assert.True(ending.Wait(Hang));

            // The new file arrives while the old thread is still alive but past its work, so
            // counting on that thread would leave the file undecoded.
            f.Player.Load(SolidFrames(3, first: 4));
            release.Set();
            Assert.True(oldThread.Join(Hang));
            Assert.True(SpinWait.SpinUntil(() => f.Player.FrameIsReady, Hang), "no thread decodes the new file");
            Assert.Equal([4, 5, 6, 4, 5, 6], Runs(f.Run(30)).Select(r => r.Value).Take(6));
        }
        finally
        {
            // Frees the thread even when an assertion failed, and does so before the fixture is
            // disposed. Setting the event twice does no harm.
            release.Set();
        }
    }

    [Fact]
    public void An_init_that_turns_caching_on_decodes_on_a_thread_that_caches_one_pass()
    {
        using var f = new PlayerFixture(Mode(true, false, false));
        f.Player.Load(SolidFrames(3));
        f.Run(6);
        var uncached = f.Player.DecodeThread!;

        // The setting is changed while an uncached thread exists, followed by Init and then the
        // load.
        f.Player.CacheFrames = true;
        f.Player.Init();
        f.Player.Load(SolidFrames(3, first: 4));
        var runs = Runs(f.Run(60));

        Assert.Equal([4, 5, 6, 4, 5, 6, 4, 5, 6], runs.Take(9).Select(r => r.Value));
        // Three passes were shown but only three frames are held, so the later passes came from
        // the cache and added nothing to it.
        Assert.Equal(3, f.Player.CachedFrameCount);
        Assert.NotSame(uncached, f.Player.DecodeThread);
        Assert.True(uncached.Join(Hang));
    }
}
