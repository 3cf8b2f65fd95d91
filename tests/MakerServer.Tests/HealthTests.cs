/*
 * Checks that the health exchange follows the state of the database behind the server. The first
 * test asks a server on its default settings; the second puts a TcpRelay between server and
 * PostgreSQL, so the connection can be cut and restored while both keep running.
 */
using System.Diagnostics;
using MakerServer.Storage;
using MakerServer.Tests.Support;
using Npgsql;

namespace MakerServer.Tests;

public sealed class HealthTests
{
    [Fact]
    public async Task A_server_whose_database_answers_is_healthy()
    {
        using var server = new ServerFixture();
        using var reply = await server.Client.GetAsync("health");
        Assert.Equal(200, (int)reply.StatusCode);
        Assert.Equal("ok\n", await reply.Content.ReadAsStringAsync());
    }

    [PostgresFact]
    public async Task A_server_that_lost_its_database_is_unhealthy_until_the_database_is_back()
    {
        var database = new NpgsqlConnectionStringBuilder(TestPostgres.ConnectionString);
        using var relay = new TcpRelay(database.Host!, database.Port);
        // Only host and port are replaced, so the server keeps the rest of its connection string
        // but reaches PostgreSQL through the relay.
        using var server = new ServerFixture(StorageKind.Postgres, configure: o => o with
        {
            Storage = StorageSettings.Postgres(new NpgsqlConnectionStringBuilder(o.Storage.ConnectionString) { Host = "127.0.0.1", Port = relay.Port }.ConnectionString),
        });

        Assert.Equal(200, await Health(server));
        relay.Cut();
        Assert.Equal(503, await Health(server));
        // A second check must fail as well: the first failure may not make the server report
        // itself healthy while the relay is still cut.
        Assert.Equal(503, await Health(server));
        relay.Open();
        // A connection the pool kept from before the cut fails once and is dropped.
        var back = Stopwatch.StartNew();
        while (await Health(server) != 200) Assert.True(back.Elapsed < TimeSpan.FromSeconds(10), "The server stayed unhealthy with its database back.");
    }

    /// <summary>
    /// Returns the bare status, since the tests that use it expect 503 as a normal answer.
    /// </summary>
    private static async Task<int> Health(ServerFixture server)
    {
        using var reply = await server.Client.GetAsync("health");
        return (int)reply.StatusCode;
    }
}
