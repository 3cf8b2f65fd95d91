/*
 * Fires coupon uses, coupon confirms and event confirms at several servers together, then compares
 * their replies with the rows in the shared schema. A lock inside one process cannot keep these
 * limits, so the test shows that they hold through the database. The order matters: the servers
 * start on an empty schema and seed it, then the limited coupon is added, then players are made,
 * and confirms follow the uses they belong to. Replies are read over HTTP and counts straight from
 * the tables.
 */
using System.Text.Json.Nodes;
using MakerServer.Coupons;
using MakerServer.Hosting;
using MakerServer.Seed;
using MakerServer.Storage;
using MakerServer.Tests.Support;
using Npgsql;

namespace MakerServer.Tests;

/// <summary>Three server processes on one PostgreSQL database, redeeming the same coupons for many players through all of them at once.</summary>
public sealed class CrossInstanceCouponTests : IDisposable
{
    private const int Players = 40;
    /// <summary>
    /// With 3 servers a player sends 3 × 2 = 6 uses of each coupon, so 40 players and 3 coupons
    /// make 720 requests.
    /// </summary>
    private const int UsesPerServer = 2;
    private const string Limited = "LIMITED-5";
    /// <summary>
    /// Must stay below Players, or no one would be turned away by the limit.
    /// </summary>
    private const int LimitedUses = 5;

    // Trusted local connections ignore it; it must still never reach a log.
    private const string Password = "never-logged-7f3a";

    private readonly TestSchema _schema = TestPostgres.NewSchema();

    public void Dispose() => _schema.Dispose();

    [PostgresFact]
    public async Task Every_coupon_is_granted_once_per_player_and_within_its_limit_and_every_event_confirm_counts_once()
    {
        // Only the server processes get the string with the password, so its text can be searched
        // for in their logs at the end.
        var connection = new NpgsqlConnectionStringBuilder(_schema.ConnectionString) { Password = Password }.ConnectionString;
        var servers = await ServerProcess.StartAll(3, connection);
        try
        {
            AddLimitedCoupon();
            // Players are spread over the servers in turn, so most of their later requests reach a
            // server that did not create them.
            var players = await Task.WhenAll(Enumerable.Range(0, Players).Select(i => NewUser(servers[i % servers.Length])));

            // Every player uses every coupon through every server at once.
            string[] codes = [SeedData.SampleCoupon, SeedData.SampleSerialCoupon, Limited];
            // The query is lazy: nothing is sent until WhenAll walks it and starts all the calls.
            var uses = players.SelectMany(player => codes.SelectMany(code => servers.SelectMany(server => Enumerable.Range(0, UsesPerServer)
                .Select(async _ => (player, code, reply: await Coupon(server, "excuteUseCoupon", player, code))))));
            var replies = await Task.WhenAll(uses);

            // The expected number of winners is all 40 for the shared coupon, 1 for the serial one
            // and 5 for the limited one.
            foreach (var (code, limit) in new[] { (SeedData.SampleCoupon, Players), (SeedData.SampleSerialCoupon, 1), (Limited, LimitedUses) })
            {
                var byPlayer = replies.Where(r => r.code == code).GroupBy(r => r.player, r => r.reply).ToList();
                // A player's racing uses are all answered as its one grant, or all refused.
                Assert.All(byPlayer, g => Assert.Single(g.Distinct()));
                var granted = byPlayer.Where(g => g.First() == CouponCode.Yes).Select(g => g.Key).Order().ToList();
                Assert.Equal(limit, granted.Count);
                Assert.All(byPlayer.Where(g => g.First() != CouponCode.Yes), g => Assert.Equal(CouponCode.UsedUpAll, g.First()));
                // Those who were told yes must be exactly those with a stored row. Both lists are
                // sorted by user id so that they can be compared.
                Assert.Equal(granted, StoredUses(code));
            }

            // Confirms go to other servers than the uses did; each is stored once, and the uses stay one per player.
            var confirms = replies.Where(r => r.reply == CouponCode.Yes).Select(r => (r.player, r.code)).Distinct()
                .Select((use, i) => Coupon(servers[i % servers.Length], "excuteUseCouponConf", use.player, use.code));
            Assert.All(await Task.WhenAll(confirms), reply => Assert.Equal(CouponCode.Yes, reply));
            // 40 shared uses, 1 serial use and 5 limited uses make 46 confirmed rows.
            Assert.Equal(Players + 1 + LimitedUses, _schema.Query("SELECT COUNT(*) FROM coupon_uses WHERE confirmed_at IS NOT NULL", Single<long>));

            var eventConfirms = players.SelectMany(player => servers.Select(server => server.Client.GetStringAsync(
                $"lumenEventNew/evt/excuteConfEvtOne.ctv?userId={player}&appPackage={SeedData.GamePackage}&appId={SeedData.GameAppId}&evtId={SeedData.SampleEvent}")));
            Assert.All(await Task.WhenAll(eventConfirms), reply => Assert.Equal("310000", (string?)JsonNode.Parse(reply)!["code"]));
            Assert.Equal(Players, _schema.Query("SELECT COUNT(DISTINCT user_id) FROM event_confirms", Single<long>));
            // Each player confirmed through all 3 servers, 120 calls in all. A total equal to the
            // distinct count means one row per player.
            Assert.Equal(Players, _schema.Query("SELECT COUNT(*) FROM event_confirms", Single<long>));

            // Started together on an empty database, the servers seeded it once, at the version they all know.
            Assert.Equal(3, _schema.Query("SELECT COUNT(*) FROM coupons", Single<long>));
            Assert.Equal(Database.SchemaVersion, _schema.Query("SELECT MAX(version) FROM schema_version", Single<int>));
            Assert.All(servers, s => Assert.DoesNotContain(Password, s.Log));
        }
        finally
        {
            // Runs when an assertion fails too, since the server processes would otherwise outlive
            // the test.
            foreach (var server in servers) server.Dispose();
        }
    }

    /// <summary>
    /// Opens stores in the test process on the schema the servers use, so they see the coupon
    /// without a restart. The window reaches a day either way, which keeps it open for the whole
    /// test. The stores are closed before their folder is deleted.
    /// </summary>
    private void AddLimitedCoupon()
    {
        var folder = Directory.CreateTempSubdirectory("maker-admin-").FullName;
        using (var stores = new Stores(new ServerOptions(folder) { Storage = StorageSettings.Postgres(_schema.ConnectionString) }, TimeProvider.System))
        {
            var now = DateTime.Now;
            stores.Coupons.Create(new CouponDefinition(Limited, SeedData.GamePackage, "Five players", now.AddDays(-1), now.AddDays(1), LimitedUses,
                [new Reward(0, 5, "5 Gold")]));
        }
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The code is normalized to match the form in which the table holds it.
    /// </summary>
    private List<string> StoredUses(string code) => _schema.Query(
        $"SELECT u.user_id FROM coupon_uses u JOIN coupons c ON c.coupon_id = u.coupon_id WHERE c.code = '{CouponStore.Normalize(code)}' ORDER BY u.user_id",
        r =>
        {
            var users = new List<string>();
            while (r.Read()) users.Add(r.GetString(0));
            return users;
        });

    /// <summary>
    /// Takes the first column of the first row, so the query must return one, as an aggregate
    /// without grouping does. T has to fit the column: COUNT gives a long, MAX over the version an
    /// int.
    /// </summary>
    private static T Single<T>(NpgsqlDataReader reader)
    {
        reader.Read();
        return reader.GetFieldValue<T>(0);
    }

    private static async Task<string> NewUser(ServerProcess server)
    {
        var reply = JsonNode.Parse(await server.Client.GetStringAsync("lumenCoupon/init/excuteGenerateUser.ctv?packageNm=" + SeedData.GamePackage))!;
        Assert.Equal(CouponCode.Yes, (string?)reply["code"]);
        // The new user id comes back in desc.
        return (string)reply["desc"]!;
    }

    /// <summary>
    /// Serves both uses and confirms; certFlag is there because a use without it is refused.
    /// </summary>
    private static async Task<string> Coupon(ServerProcess server, string exchange, string user, string code) =>
        (string)JsonNode.Parse(await server.Client.GetStringAsync(
            $"lumenCoupon/couponUs/{exchange}.ctv?userId={user}&packageNm={SeedData.GamePackage}&couponNum={code}&certFlag=Y"))!["code"]!;
}
