/*
 * Times full generation runs one after another with a stopwatch and passes the figures as text to
 * the caller's report action, then times each asset alone to list the five slowest.
 */
using System.Diagnostics;
using ArtGen.Catalogue;

namespace ArtGen.Output;

/// <summary>Generation speed: the whole catalogue on one core (the reference) and on every core, in one run.</summary>
public static class Bench
{
    public static void Run(Action<string> report)
    {
        // A short untimed run first, so that one-off costs such as JIT compilation weigh less on
        // the single-core figure.
        Generator.Run(GameAssets.All.Take(8));
        var single = Time(() => Generator.Run(GameAssets.All, cores: 1));
        var all = Time(() => Generator.Run(GameAssets.All));
        // Generates again inside the timer, so this figure covers the whole job and not packing
        // alone.
        var packing = Time(() =>
        {
            var generation = Generator.Run(GameAssets.All);
            BundlePacker.Pack(generation);
            AtlasWriter.Write(generation);
        });
        report($"{GameAssets.All.Count} assets: one core {single:F1} s, {Environment.ProcessorCount} cores {all:F1} s, speed-up x{single / all:F1}");
        report($"Generate, pack the six bundles and write the atlas on all cores: {packing:F1} s");
        // One core per asset keeps the times comparable.
        var slowest = GameAssets.All.Select(e => (e.Name, Seconds: Time(() => Generator.Run([e], cores: 1)))).OrderByDescending(t => t.Seconds).Take(5);
        report("Slowest assets: " + string.Join(", ", slowest.Select(t => $"{t.Name} {t.Seconds:F2} s")));
    }

    private static double Time(Action work)
    {
        var clock = Stopwatch.StartNew();
        work();
        return clock.Elapsed.TotalSeconds;
    }
}
