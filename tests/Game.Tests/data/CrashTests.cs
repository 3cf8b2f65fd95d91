/*
 * Each test loops over the same temporary folder: RunAndKill starts the child in one mode and
 * returns the lines it completed, then the test opens the data itself and compares. The child
 * reports a write after doing it, so a kill between the two leaves the data one step ahead of the
 * report, and the checks allow for that. What is found on disk, or the sum of reported grants,
 * becomes the baseline of the next run.
 */
using System.Diagnostics;
using System.Text;
using Engine.Storage;
using Game.data;
using MakerServer.Hosting;
using MakerServer.Seed;
using static Game.data.Prefs;

namespace Game.Tests.data;

/// <summary>
/// Kills a child process at random moments while it writes the store, rewrites a progress file or
/// grants coupon uses, again and again on the same folder, and checks that every write it had
/// reported is still there and nothing is torn.
/// </summary>
public sealed class CrashTests : IDisposable
{
    private const int Runs = 15;
    private readonly TempFolders _folders = new();
    /// <summary>
    /// The fixed seed repeats the delays, though where in its work the child is hit still varies.
    /// </summary>
    private readonly Random _random = new(20261223);

    public void Dispose() => _folders.Dispose();

    [Fact]
    public void Killing_a_store_writer_never_loses_committed_gold_nor_tears_a_new_run()
    {
        var gold = 0;
        for (var run = 0; run < Runs; run++)
        {
            var reported = LastStep(RunAndKill("store"));

            using var store = KeyValueStore.Open(Path.Combine(_folders.Data, KeyValueStore.FileName));
            var stored = store.GetInt(PREFS_GOLD);
            // With 40 gold before and 12 steps reported, 52 and 53 pass: the last write may have
            // been killed before its report.
            Assert.InRange(stored, gold + reported, gold + reported + 1);
            gold = stored;
            if (gold < 5) continue;
            var heroine = store.GetInt(PLAY_CHARACTER_NUMBER);
            // The next girl follows the heroine and wraps, so 2 expects 3 and 4 expects 0; a
            // half-stored run would break the pairing.
            Assert.Equal((1, 1, heroine == 4 ? 0 : heroine + 1), (store.GetInt(PLAY_DAY), store.GetInt(PLAY_STEP), store.GetInt(NEXT_WEEK_GIRL_NO)));
            Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(1, store.GetInt(Joined(TRANSFER_OPEN, i))));
        }
    }

    [Fact]
    public void Killing_a_progress_writer_never_loses_nor_damages_the_album()
    {
        var album = new int[CrashSteps.Slots];
        var path = _folders.Data + DataPaser.PhotoDataFileName;
        for (var run = 0; run < Runs; run++)
        {
            var reported = LastStep(RunAndKill("progress"));

            // A kill before the first write leaves no file, which is fine only if nothing was
            // reported.
            if (reported == 0 && !File.Exists(path)) continue;
            Assert.True(XmlParser.TryRead<PhotoData>(path, true, false, false, out var photos), $"run {run}: the album file does not read whole");
            var stored = photos.Select(p => p.have).ToArray();
            var accepted = new[] { Apply(album, reported), Apply(album, reported + 1) };
            Assert.Contains(stored, accepted, new ArrayComparer());
            Assert.Equal(Enumerable.Range(0, 20).Select(i => (i / 5 + 1, i % 5 + 1)), photos.Select(p => (p.groupNo, p.girlNo)));
            album = stored;
        }
        // A file set aside would mean that a child had met a damaged album at its start.
        Assert.Empty(Directory.GetFiles(_folders.Data, "*.damaged-*"));
    }

    /// <summary>
    /// Overlays one run's steps on the album left by the last: 3 steps take slots 1, 2 and 3 from
    /// AlbumAfter and keep the rest. From Slots steps on, every slot is taken.
    /// </summary>
    private static int[] Apply(int[] album, int steps)
    {
        var after = (int[])album.Clone();
        var changed = CrashSteps.AlbumAfter(steps);
        for (var step = 1; step <= Math.Min(steps, CrashSteps.Slots); step++)
        {
            var slot = step % CrashSteps.Slots;
            after[slot] = changed[slot];
        }
        return after;
    }

    [Fact]
    public async Task Killing_a_coupon_server_never_loses_a_use_it_had_answered_as_granted()
    {
        var granted = 0;
        for (var run = 0; run < Runs; run++)
        {
            var reported = RunAndKill("coupons", afterReady: true);

            var stores = new Stores(new ServerOptions(_folders.Data), TimeProvider.System);
            foreach (var user in reported)
                Assert.Equal("Y", (await stores.Coupons.Confirm(user, SeedData.GamePackage, SeedData.SampleCoupon)).code);
            granted += reported.Length;
            // Each killed run may leave one unreported grant per player, and these add up, so the
            // third run allows three times Players.
            Assert.InRange(stores.Coupons.Uses(SeedData.SampleCoupon).Used, granted, granted + (run + 1) * CouponGrants.Players);
        }
        Assert.True(granted > 0, "the coupon child never granted a use before it was killed");
    }

    /// <summary>
    /// Gives 0 when the child was killed before its first report.
    /// </summary>
    private static int LastStep(string[] reported) => reported.Select(int.Parse).DefaultIfEmpty(0).Last();

    /// <summary>
    /// Starts the child, kills it after a random while (counted from its "ready" line when asked),
    /// and returns the lines it reported whole, each a write done.
    /// </summary>
    private string[] RunAndKill(string mode, bool afterReady = false)
    {
        var child = Path.Combine(AppContext.BaseDirectory, "StorageCrashChild.dll");
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { child, mode, _folders.Data }, RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        var output = new MemoryStream();
        var stdout = process.StandardOutput.BaseStream;
        // Read alongside, so a full error pipe cannot block the child.
        var errors = process.StandardError.ReadToEndAsync();
        if (afterReady) CopyLine(stdout, output);
        var copy = stdout.CopyToAsync(output);
        Thread.Sleep(_random.Next(200, 700));
        process.Kill();
        process.WaitForExit();
        // The pipe ends with the process, so this wait collects everything still buffered.
        copy.Wait();
        Assert.True(errors.Result.Length == 0, mode + " child failed: " + errors.Result);
        var lines = Encoding.UTF8.GetString(output.ToArray()).Split('\n');
        // The piece after the last newline is empty or cut short: "7\n8\n9" yields 7 and 8, as the
        // 9 may be the start of 95.
        return lines[..^1].Where(line => line != "ready").ToArray();
    }

    /// <summary>
    /// Goes byte by byte to return as soon as the newline arrives, or at the end of the stream if
    /// the child dies first.
    /// </summary>
    private static void CopyLine(Stream from, Stream to)
    {
        int next;
        while ((next = from.ReadByte()) >= 0)
        {
            to.WriteByte((byte)next);
            if (next == '\n') return;
        }
    }

    private sealed class ArrayComparer : IEqualityComparer<int[]>
    {
        public bool Equals(int[]? x, int[]? y) => x!.SequenceEqual(y!);
        public int GetHashCode(int[] obj) => obj.Length;
    }
}
