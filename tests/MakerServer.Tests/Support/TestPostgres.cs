using Npgsql;

namespace MakerServer.Tests.Support;

/// <summary>
/// The PostgreSQL the tests may use: a throwaway database named by a connection string in
/// <see cref="Variable"/>. Each test works in a schema of its own, made for it and dropped after it.
/// </summary>
public static class TestPostgres
{
    public const string Variable = "MAKERSERVER_TEST_POSTGRES";

    public const string SkipReason =
        "Set " + Variable + " to the connection string of a throwaway PostgreSQL database (the tests make and drop schemas in it) to run the PostgreSQL tests.";

    public static string? ConnectionString => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } text ? text : null;

    public static bool Available => ConnectionString != null;

    public static TestSchema NewSchema() => new(ConnectionString ?? throw new InvalidOperationException(SkipReason));
}

/// <summary>A fresh, empty schema; <see cref="ConnectionString"/> makes it the first of the search path.</summary>
public sealed class TestSchema : IDisposable
{
    private readonly string _server;

    public TestSchema(string server)
    {
        _server = server;
        Name = "test_" + Guid.NewGuid().ToString("N");
        Execute($"CREATE SCHEMA {Name}");
        // Test classes run side by side, each with servers of its own: small pools keep them all under the database's connection limit.
        ConnectionString = new NpgsqlConnectionStringBuilder(server) { SearchPath = Name, MaxPoolSize = 10 }.ConnectionString;
    }

    public string Name { get; }
    public string ConnectionString { get; }

    /// <summary>Runs a query in the schema, outside every server, as someone reading the database would.</summary>
    public T Query<T>(string sql, Func<NpgsqlDataReader, T> read)
    {
        using var connection = new NpgsqlConnection(ConnectionString);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        using var reader = command.ExecuteReader();
        return read(reader);
    }

    public void Dispose() => Execute($"DROP SCHEMA {Name} CASCADE");

    private void Execute(string sql)
    {
        using var connection = new NpgsqlConnection(_server);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
