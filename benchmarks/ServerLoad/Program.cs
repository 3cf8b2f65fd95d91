using System.Diagnostics;
using MakerServer.Hosting;
using MakerServer.Seed;
using ServerLoad;

// Many concurrent games against the maker's servers on loopback: each registers, redeems a
// coupon (and races itself redeeming it again), and fetches and confirms its events. The
// reference is the server-time query, which touches no database, measured in the same run.
// A player's racing uses that arrive before its confirm are all answered as its one grant.
// Afterwards the database must show exactly one confirmed use per player, and one in all for a serial coupon.
var clients = args.Length > 0 ? int.Parse(args[0]) : 64;
var seconds = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5;
const int racesPerPlayer = 8;

var folder = Directory.CreateTempSubdirectory("server-load-").FullName;
// Every simulated game takes its id from loopback, far past the per-address rate a real client gets.
await using var server = EmbeddedServer.Start(new ServerOptions(folder) { NewUserIdsPerMinute = int.MaxValue });
using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients * 2 }) { BaseAddress = new Uri(server.BaseAddress) };
var duration = TimeSpan.FromSeconds(seconds);

// Runs the step in a loop on every client at once until the phase's time is up.
async Task<TimeSpan> Timed(Latencies latencies, Func<LoadClient, Task> step)
{
    var players = Enumerable.Range(0, clients).Select(_ => new LoadClient(http, SeedData.GamePackage, latencies)).ToList();
    var end = DateTime.UtcNow + duration;
    var watch = Stopwatch.StartNew();
    await Task.WhenAll(players.Select(p => Task.Run(async () =>
    {
        while (DateTime.UtcNow < end) await step(p);
    })));
    return watch.Elapsed;
}

Console.WriteLine($"ServerLoad: {clients} concurrent clients, {seconds:0.#} s per timed phase, loopback {server.BaseAddress}");
var reference = new Latencies();
var referenceTime = await Timed(reference, p => p.Get("GetServerTimer"));
Console.WriteLine($"server time (reference)   {reference.Summary(referenceTime)}");

var granted = 0;
var grantReplies = 0;
var serialGranted = 0;
var redeem = new Latencies();
var playersSeen = 0;
var redeemTime = await Timed(redeem, async p =>
{
    var player = new LoadClient(http, SeedData.GamePackage, redeem);
    await player.Register();
    Interlocked.Increment(ref playersSeen);
    var tries = await Task.WhenAll(Enumerable.Range(0, racesPerPlayer).Select(_ => player.Redeem(SeedData.SampleCoupon)));
    if (tries.Any(t => t)) Interlocked.Increment(ref granted);
    Interlocked.Add(ref grantReplies, tries.Count(t => t));
    if (await player.Redeem(SeedData.SampleSerialCoupon)) Interlocked.Increment(ref serialGranted);
    await player.FetchEvents();
});
Console.WriteLine($"redeem + events           {redeem.Summary(redeemTime)}");

var events = new Latencies();
var eventPlayers = Enumerable.Range(0, clients).Select(_ => new LoadClient(http, SeedData.GamePackage, events)).ToList();
await Task.WhenAll(eventPlayers.Select(p => p.Register()));
var eventTime = await Timed(events, async _ =>
{
    var p = eventPlayers[Random.Shared.Next(eventPlayers.Count)];
    await p.FetchEvents();
});
Console.WriteLine($"event fetch               {events.Summary(eventTime)}");

var (used, confirmed) = server.Stores.Coupons.Uses(SeedData.SampleCoupon);
var serialUses = server.Stores.Coupons.Uses(SeedData.SampleSerialCoupon).Used;
Console.WriteLine($"ratio to reference        redeem {redeem.Count / redeemTime.TotalSeconds / (reference.Count / referenceTime.TotalSeconds):0.00}x   events {events.Count / eventTime.TotalSeconds / (reference.Count / referenceTime.TotalSeconds):0.00}x   (request rate)");
Console.WriteLine($"players {playersSeen}, racing redemptions {playersSeen * racesPerPlayer} ({grantReplies} answered as the grant), players granted {granted}, stored uses {used} (confirmed {confirmed})");
Console.WriteLine($"serial coupon: granted {serialGranted}, stored uses {serialUses}");
var sound = granted == playersSeen && used == playersSeen && confirmed == playersSeen && serialGranted == 1 && serialUses == 1;
Console.WriteLine(sound ? "OK: nothing was granted twice" : "FAULT: a grant was doubled or lost");
Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
return sound ? 0 : 1;
