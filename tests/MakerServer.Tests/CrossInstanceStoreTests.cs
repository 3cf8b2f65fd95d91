/*
 * Races offerwall claims, cloud saves and ad view counts across separate Stores objects, so that
 * only the database can keep the results right. The constructor opens the stores on one new schema
 * and seeds it through the first. Each test then prepares its rows, lets OnAll send twelve calls
 * at once and checks the returned values and what was stored, often through a different store than
 * the one that wrote it.
 */
using MakerServer.Cloud;
using MakerServer.Hosting;
using MakerServer.Offerwall;
using MakerServer.Seed;
using MakerServer.Storage;
using MakerServer.Tests.Support;

namespace MakerServer.Tests;

/// <summary>
/// Three servers' stores on one PostgreSQL schema, each with its own connections and nothing shared
/// in this process, racing on the same player's points, snapshot and ad views.
/// </summary>
public sealed class CrossInstanceStoreTests : IDisposable
{
    private const int CallsPerServer = 4;
    private const string Player = "player-1";

    private readonly TestSchema _schema = TestPostgres.NewSchema();
    private readonly string _folder = Directory.CreateTempSubdirectory("maker-instances-").FullName;
    private readonly Stores[] _servers;

    public CrossInstanceStoreTests()
    {
        var options = new ServerOptions(_folder) { Storage = StorageSettings.Postgres(_schema.ConnectionString) };
        _servers = Enumerable.Range(0, 3).Select(_ => new Stores(options, TimeProvider.System)).ToArray();
        // Seeding through one store is enough, because the others read the same schema.
        SeedData.EnsureSeeded(_servers[0]);
    }

    public void Dispose()
    {
        // The stores let go of their connections before the schema and the folder they use are
        // removed.
        foreach (var stores in _servers) stores.Dispose();
        _schema.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Runs the call on every server at once, several times each.</summary>
    private Task<T[]> OnAll<T>(Func<Stores, int, T> call) =>
        Task.WhenAll(_servers.SelectMany(stores => Enumerable.Repeat(stores, CallsPerServer)).Select((stores, i) => Task.Run(() => call(stores, i))));

    [PostgresFact]
    public async Task Racing_claims_set_the_points_aside_once()
    {
        _servers[0].Offerwall.Complete(Player, SeedData.GamePackage, "starlitbakery-tw");
        _servers[1].Offerwall.Complete(Player, SeedData.GamePackage, "moonacademy-tw");
        var claims = await OnAll((stores, i) => stores.Offerwall.Claim(Player, SeedData.GamePackage, $"claim-{i}"));
        // The two offers, completed through different servers, are worth 250 together. One claim
        // must take both and the other eleven get 0; a double claim would raise the sum.
        Assert.Equal(250, claims.Sum());
        Assert.Single(claims, points => points > 0);
        Assert.Equal(250, _schema.Query("SELECT SUM(points) FROM offer_claims", r => r.Read() ? r.GetInt64(0) : 0));
    }

    [PostgresFact]
    public async Task Racing_saves_over_one_version_store_one_and_answer_the_others_with_it()
    {
        var token = _servers[0].Cloud.CreateAccount(SeedData.GamePackage);
        var account = _servers[1].Cloud.Authenticate(token)!;
        // Base version 0 means that nothing is stored yet, and this save becomes version 1. All
        // racers build on 1, so the first to store makes version 2 and the rest no longer match.
        _servers[2].Cloud.Save(account, new Snapshot("game", "first", 1, 1, 0, [1]), baseVersion: 0);
        var outcomes = await OnAll((stores, i) => stores.Cloud.Save(account, new Snapshot("game", $"save {i}", 2, 2, 0, [(byte)i]), baseVersion: 1));
        var stored = Assert.Single(outcomes, o => o.Saved != null).Saved!;
        Assert.Equal(2, stored.Version);
        // A refused save returns the snapshot that won, so the caller can see what it lost to.
        Assert.All(outcomes.Where(o => o.Saved == null), o => Assert.Equal(stored.Description, o.Conflict!.Description));
        // The single data byte is the racer's index, so it shows whose save was kept.
        Assert.Equal(stored.Data, _servers[0].Cloud.Load(account, "game")!.Data);
    }

    [PostgresFact]
    public async Task Every_view_reported_to_any_server_is_counted()
    {
        await OnAll((stores, _) =>
        {
            stores.Ads.RecordViews(["skycourier", "harbortales"], "main", "view", "Android");
            return 0;
        });
        // 3 × 4 = 12 views for each ad; an update lost between servers would leave fewer.
        Assert.Equal(3 * CallsPerServer, _servers[0].Ads.Views("skycourier", "main"));
        Assert.Equal(3 * CallsPerServer, _servers[2].Ads.Views("harbortales", "main"));
    }
}
