using MakerServer.Hosting;
using MakerServer.Storage;
using Npgsql;

namespace ServerLoad;

/// <summary>
/// One way of running the servers: a store and a number of instances, each with its own data folder,
/// connections and stores, sharing only the database. On PostgreSQL every run works in a schema of
/// its own, dropped afterwards.
/// </summary>
internal sealed record Configuration(string Name, StorageKind Store, int Instances)
{
    /// <summary>Connections one instance may hold, unless the connection string says otherwise.</summary>
    public const int PoolPerInstance = 32;

    public static readonly Configuration Sqlite = new("SQLite, 1 instance", StorageKind.Sqlite, 1);
    public static readonly Configuration Postgres = new("PostgreSQL, 1 instance", StorageKind.Postgres, 1);
    public static readonly Configuration Postgres3 = new("PostgreSQL, 3 instances", StorageKind.Postgres, 3);

    /// <summary>Starts the instances; the returned lease stops them and removes their data.</summary>
    public Running Start(string? postgres)
    {
        var folder = Directory.CreateTempSubdirectory("server-load-").FullName;
        string? schema = null;
        var storage = StorageSettings.Sqlite;
        if (Store == StorageKind.Postgres)
        {
            var settings = new NpgsqlConnectionStringBuilder(postgres ?? throw new InvalidOperationException("No PostgreSQL connection string."));
            schema = "server_load_" + Guid.NewGuid().ToString("N");
            Execute(settings.ConnectionString, $"CREATE SCHEMA {schema}");
            settings.SearchPath = schema;
            if (!settings.ContainsKey("Maximum Pool Size")) settings.MaxPoolSize = PoolPerInstance;
            storage = StorageSettings.Postgres(settings.ConnectionString);
        }
        // Every simulated game takes its id from loopback, far past the per-address rate a real client gets.
        var servers = Enumerable.Range(0, Instances).Select(i => EmbeddedServer.Start(
            new ServerOptions(Path.Combine(folder, $"instance-{i}")) { NewUserIdsPerMinute = int.MaxValue, Storage = storage })).ToList();
        return new Running(servers, () =>
        {
            foreach (var server in servers) server.Dispose();
            if (schema != null) Execute(postgres!, $"DROP SCHEMA {schema} CASCADE");
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        });
    }

    private static void Execute(string connectionString, string sql)
    {
        using var connection = new NpgsqlConnection(connectionString);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    public sealed class Running(IReadOnlyList<EmbeddedServer> servers, Action stop) : IDisposable
    {
        public IReadOnlyList<EmbeddedServer> Servers => servers;

        public void Dispose() => stop();
    }
}
