using MakerServer.Cli;
using ServerLoad;

// Many concurrent games against the maker's servers on loopback: each registers, redeems a
// coupon (and races itself redeeming it again), and fetches and confirms its events; the games
// are spread over the instances of the configuration. Each configuration runs in turn: SQLite,
// then PostgreSQL (at the connection string in MAKERSERVER_POSTGRES) with one instance and with
// three. The reference is the server-time query, which touches no database, measured in each run.
// Afterwards the database must show exactly one confirmed use per player, and one in all for a serial coupon.
//   ServerLoad [clients] [seconds] [--only sqlite|postgres|postgres3]
var clients = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? int.Parse(args[0]) : 64;
var seconds = args.Length > 1 && !args[1].StartsWith("--", StringComparison.Ordinal)
    ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture)
    : 5;
var only = args.SkipWhile(a => a != "--only").Skip(1).FirstOrDefault();
var postgres = Environment.GetEnvironmentVariable(CommandLine.PostgresVariable) is { Length: > 0 } text ? text : null;

Configuration[] all = [Configuration.Sqlite, Configuration.Postgres, Configuration.Postgres3];
var chosen = only switch
{
    null => all,
    "sqlite" => [Configuration.Sqlite],
    "postgres" => [Configuration.Postgres],
    "postgres3" => [Configuration.Postgres3],
    _ => throw new ArgumentException($"--only takes sqlite, postgres or postgres3, not '{only}'."),
};
if (postgres == null && chosen.Any(c => c.Store == MakerServer.Storage.StorageKind.Postgres))
{
    Console.WriteLine($"No PostgreSQL: set {CommandLine.PostgresVariable} to a database where this run may make and drop a schema. SQLite only.");
    chosen = chosen.Where(c => c.Store == MakerServer.Storage.StorageKind.Sqlite).ToArray();
}

Console.WriteLine($"ServerLoad: {clients} concurrent clients, {seconds:0.#} s per timed phase, loopback; PostgreSQL pools {Configuration.PoolPerInstance} connections per instance");
var results = new List<(Configuration Configuration, Scenario.Outcome Outcome)>();
foreach (var configuration in chosen)
{
    using var running = configuration.Start(postgres);
    Console.WriteLine();
    Console.WriteLine($"{configuration.Name}: {string.Join(", ", running.Servers.Select(s => s.BaseAddress))}");
    var outcome = await new Scenario(running.Servers, clients, TimeSpan.FromSeconds(seconds)).Run();
    results.Add((configuration, outcome));
}

Console.WriteLine();
Console.WriteLine($"{"",-26}{"redeem + events",-42}{"event fetch",-42}");
foreach (var (configuration, outcome) in results)
    Console.WriteLine($"{configuration.Name,-26}{outcome.Redeem,-42}{outcome.Events,-42}{(outcome.Sound ? "sound" : "FAULT")}");
if (results.Count > 1)
{
    var baseline = results[0].Outcome;
    foreach (var (configuration, outcome) in results.Skip(1))
        Console.WriteLine($"{configuration.Name} / {results[0].Configuration.Name}: redeem {outcome.Redeem.Rate / baseline.Redeem.Rate:0.00}x   events {outcome.Events.Rate / baseline.Events.Rate:0.00}x   (request rate)");
}
var sound = results.All(r => r.Outcome.Sound);
Console.WriteLine(sound ? "OK: nothing was granted twice" : "FAULT: a grant was doubled or lost");
return sound ? 0 : 1;
