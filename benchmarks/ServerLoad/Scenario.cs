/*
 * Drives the load in a fixed order: two untimed warm-ups, the reference phase, the redeem phase,
 * then the event phase. Timed runs a step on many concurrent loops, the LoadClients add each
 * request to that phase's Latencies, and Phase.Of turns those into rates. Requests share one
 * HttpClient per instance, picked in turn. After the phases, Run compares its own counters with
 * the coupon uses held in the store to decide whether the outcome is sound.
 */
using System.Diagnostics;
using MakerServer.Hosting;
using MakerServer.Seed;

namespace ServerLoad;

/// <summary>
/// The timed phases against one configuration's instances, the games spread over them round the
/// list: the server-time reference, redeem + events by new players, and event fetches alone.
/// </summary>
internal sealed class Scenario(IReadOnlyList<EmbeddedServer> servers, int clients, TimeSpan duration)
{
    private const int RacesPerPlayer = 8;

    /// <summary>Untimed work before the phases, so the first configuration does not pay alone for the code's first runs.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Sound is true only when the counted grants and the stored uses agree for both coupons.
    /// </summary>
    public sealed record Outcome(Phase Reference, Phase Redeem, Phase Events, bool Sound);

    private readonly HttpClient[] _http = servers
        .Select(s => new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients * 2 }) { BaseAddress = new Uri(s.BaseAddress) })
        .ToArray();

    /// <summary>
    /// Advanced with Interlocked because concurrent requests share it. Masking with int.MaxValue
    /// keeps the index non-negative after the counter overflows: int.MinValue becomes 0.
    /// </summary>
    private int _next;

    /// <summary>The next instance's client, round the list.</summary>
    private HttpClient Http => _http[(Interlocked.Increment(ref _next) & int.MaxValue) % _http.Length];

    public async Task<Outcome> Run()
    {
        await Timed(new Latencies(), p => p.Get("GetServerTimer"), WarmUp);
        // Coupons are left out of the warm-up: a use here would be stored too, and the final
        // comparison with playersSeen would fail.
        await Timed(new Latencies(), async p =>
        {
            await p.Register();
            await p.FetchEvents();
        }, WarmUp);

        var reference = new Latencies();
        var referenceTime = await Timed(reference, p => p.Get("GetServerTimer"));
        Console.WriteLine($"server time (reference)   {reference.Summary(referenceTime)}");

        var granted = 0;
        var grantReplies = 0;
        var serialGranted = 0;
        var playersSeen = 0;
        var redeem = new Latencies();
        // The step ignores the loop's own client and makes a new player each time, so every pass
        // starts with a user id that has redeemed nothing.
        var redeemTime = await Timed(redeem, async _ =>
        {
            // Each request of the player may reach another instance, as behind a load balancer.
            var player = new LoadClient(() => Http, SeedData.GamePackage, redeem);
            await player.Register();
            Interlocked.Increment(ref playersSeen);
            // The races share one user id. If 3 of the 8 answer true, granted rises by 1 and
            // grantReplies by 3.
            var tries = await Task.WhenAll(Enumerable.Range(0, RacesPerPlayer).Select(_ => player.Redeem(SeedData.SampleCoupon)));
            if (tries.Any(t => t)) Interlocked.Increment(ref granted);
            Interlocked.Add(ref grantReplies, tries.Count(t => t));
            // Every player tries the same serial code, yet over the whole phase just one may
            // succeed.
            if (await player.Redeem(SeedData.SampleSerialCoupon)) Interlocked.Increment(ref serialGranted);
            await player.FetchEvents();
        });
        Console.WriteLine($"redeem + events           {redeem.Summary(redeemTime)}");

        var events = new Latencies();
        var eventPlayers = Enumerable.Range(0, clients).Select(_ => new LoadClient(() => Http, SeedData.GamePackage, events)).ToList();
        // FetchEvents sends UserId, so the ids must be there before the timed loops start.
        await Task.WhenAll(eventPlayers.Select(p => p.Register()));
        // Players are picked at random from the registered ones, so two loops may fetch for the
        // same player at once.
        var eventTime = await Timed(events, async _ => await eventPlayers[Random.Shared.Next(eventPlayers.Count)].FetchEvents());
        Console.WriteLine($"event fetch               {events.Summary(eventTime)}");

        // One instance's store can answer for them all, as the instances share the database.
        var coupons = servers[0].Stores.Coupons;
        var (used, confirmed) = coupons.Uses(SeedData.SampleCoupon);
        var serialUses = coupons.Uses(SeedData.SampleSerialCoupon).Used;
        Console.WriteLine($"ratio to reference        redeem {Phase.Of(redeem, redeemTime).Rate / Phase.Of(reference, referenceTime).Rate:0.00}x   events {Phase.Of(events, eventTime).Rate / Phase.Of(reference, referenceTime).Rate:0.00}x   (request rate)");
        Console.WriteLine($"players {playersSeen}, racing redemptions {playersSeen * RacesPerPlayer} ({grantReplies} answered as the grant), players granted {granted}, stored uses {used} (confirmed {confirmed})");
        Console.WriteLine($"serial coupon: granted {serialGranted}, stored uses {serialUses}");
        // The clients are gone after this, so a Scenario can be run only once.
        foreach (var http in _http) http.Dispose();
        // With 100 players this needs 100 granted, 100 used and 100 confirmed, and exactly one
        // grant and one stored use of the serial coupon.
        var sound = granted == playersSeen && used == playersSeen && confirmed == playersSeen && serialGranted == 1 && serialUses == 1;
        return new Outcome(Phase.Of(reference, referenceTime), Phase.Of(redeem, redeemTime), Phase.Of(events, eventTime), sound);
    }

    /// <summary>Runs the step in a loop on every client at once until the phase's time is up.</summary>
    private async Task<TimeSpan> Timed(Latencies latencies, Func<LoadClient, Task> step, TimeSpan? length = null)
    {
        var players = Enumerable.Range(0, clients).Select(_ => new LoadClient(() => Http, SeedData.GamePackage, latencies)).ToList();
        // The deadline is tested only between steps, so a step begun just before it still
        // finishes. The returned time includes that overrun, and rates are divided by it rather
        // than by the planned length.
        var end = DateTime.UtcNow + (length ?? duration);
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(players.Select(p => Task.Run(async () =>
        {
            while (DateTime.UtcNow < end) await step(p);
        })));
        return watch.Elapsed;
    }
}

/// <summary>A phase's request rate and latency percentiles.</summary>
internal sealed record Phase(double Rate, double P50, double P99)
{
    public static Phase Of(Latencies latencies, TimeSpan elapsed) => new(latencies.Count / elapsed.TotalSeconds, latencies.Percentile(50), latencies.Percentile(99));

    public override string ToString() => $"{Rate,7:0} req/s  p50 {P50,6:0.00}  p99 {P99,6:0.00} ms";
}
