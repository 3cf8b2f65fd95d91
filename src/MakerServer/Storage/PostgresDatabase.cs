using System.Data;
using System.Data.Common;
using Npgsql;

namespace MakerServer.Storage;

/// <summary>
/// The server's data in PostgreSQL, shared by every server started on the same database and schema.
/// What must happen once (a coupon's last use, a claim's points, a snapshot's version) is decided by
/// the database: keys, INSERT ... ON CONFLICT, and rows locked with <see cref="LockRows"/> inside a
/// write's transaction, never by anything held in this process.
/// </summary>
public sealed class PostgresDatabase : Database
{
    // A write that lost a deadlock or a serialization check did nothing, and is run again.
    private const int Attempts = 5;

    private readonly NpgsqlDataSource _source;

    // The start lock's connection stays out of the pool, which the work it guards may need whole.
    private readonly string _lockConnection;

    public PostgresDatabase(string connectionString)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        // The stores repeat a few dozen statements; each connection parses them once.
        if (settings.MaxAutoPrepare == 0) settings.MaxAutoPrepare = 100;
        Description = $"PostgreSQL {settings.Host}:{settings.Port}/{settings.Database}" + (settings.SearchPath is { Length: > 0 } path ? $" (schema {path})" : "");
        _source = NpgsqlDataSource.Create(settings.ConnectionString);
        _lockConnection = new NpgsqlConnectionStringBuilder(settings.ConnectionString) { Pooling = false }.ConnectionString;
        Alone(() =>
        {
            using var connection = Open();
            PostgresSchema.Migrate(connection);
        });
    }

    public override Task<T> WriteAsync<T>(Func<DbConnection, T> work)
    {
        try
        {
            return Task.FromResult(Write(work, attempt: 1));
        }
        catch (Exception e)
        {
            return Task.FromException<T>(e);
        }
    }

    private T Write<T>(Func<DbConnection, T> work, int attempt)
    {
        using var connection = _source.OpenConnection();
        using var transaction = connection.BeginTransaction(IsolationLevel.ReadCommitted);
        try
        {
            var result = work(connection);
            transaction.Commit();
            return result;
        }
        catch (PostgresException e) when (e.SqlState is PostgresErrorCodes.DeadlockDetected or PostgresErrorCodes.SerializationFailure && attempt < Attempts)
        {
            transaction.Rollback();
            return Write(work, attempt + 1);
        }
    }

    public override T Read<T>(Func<DbConnection, T> work)
    {
        using var connection = _source.OpenConnection();
        return work(connection);
    }

    public override DbConnection Open() => _source.OpenConnection();

    public override string LockRows => " FOR UPDATE";

    /// <summary>Holds a lock of the database's own, named after the schema, while the work runs.</summary>
    public override void Alone(Action work)
    {
        using var connection = new NpgsqlConnection(_lockConnection);
        connection.Open();
        const string key = "hashtext('maker-server:' || current_schema())";
        Sql.Execute(connection, $"SELECT pg_advisory_lock({key})");
        try
        {
            work();
        }
        finally
        {
            Sql.Execute(connection, $"SELECT pg_advisory_unlock({key})");
        }
    }

    public override async Task<bool> AnswersAsync(TimeSpan within)
    {
        using var timeout = new CancellationTokenSource(within);
        try
        {
            await using var connection = await _source.OpenConnectionAsync(timeout.Token);
            await using var command = new NpgsqlCommand("SELECT 1", connection);
            return await command.ExecuteScalarAsync(timeout.Token) is 1;
        }
        catch (Exception e) when (e is NpgsqlException or OperationCanceledException or TimeoutException)
        {
            return false;
        }
    }

    public override string Description { get; }

    public override void Dispose()
    {
        _source.Dispose();
        base.Dispose();
    }
}
