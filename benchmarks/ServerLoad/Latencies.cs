/*
 * Collects request times from many threads at once and sorts them afresh for each percentile asked
 * for.
 */
using System.Collections.Concurrent;

namespace ServerLoad;

/// <summary>Request latencies of one phase, summarised as a rate and percentiles.</summary>
internal sealed class Latencies
{
    private readonly ConcurrentBag<double> _milliseconds = new();

    public int Count => _milliseconds.Count;

    public void Add(TimeSpan elapsed) => _milliseconds.Add(elapsed.TotalMilliseconds);

    public double Percentile(double p)
    {
        var sorted = _milliseconds.Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        // Nearest rank: for 10 samples, p95 gives ceil(9.5) - 1 = index 9; the clamp keeps p = 0
        // at index 0.
        return sorted[Math.Clamp((int)Math.Ceiling(p / 100 * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public string Summary(TimeSpan duration) =>
        $"{Count / duration.TotalSeconds,9:0} req/s   p50 {Percentile(50),6:0.00} ms   p95 {Percentile(95),6:0.00} ms   p99 {Percentile(99),6:0.00} ms";
}
