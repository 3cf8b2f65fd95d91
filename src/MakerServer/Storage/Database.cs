using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace MakerServer.Storage;

/// <summary>
/// The one place that knows which database holds the server's data. Stores write their SQL in the
/// dialect both databases share and ask this class for the little that differs (<see cref="LockRows"/>).
/// Every write runs in a transaction of its own, committed before its task completes.
/// </summary>
public abstract class Database : IDisposable
{
    /// <summary>The schema version this server creates and migrates databases to.</summary>
    public const int SchemaVersion = 1;

    public static Database Open(StorageSettings storage, string sqlitePath) => storage.Kind switch
    {
        StorageKind.Sqlite => new SqliteDatabase(sqlitePath),
        StorageKind.Postgres => new PostgresDatabase(storage.ConnectionString
            ?? throw new ArgumentException("PostgreSQL storage needs a connection string.")),
        _ => throw new ArgumentOutOfRangeException(nameof(storage)),
    };

    /// <summary>Runs one write in its own transaction; the task completes once it is committed. The work must not write through this database itself.</summary>
    public abstract Task<T> WriteAsync<T>(Func<DbConnection, T> work);

    /// <summary><see cref="WriteAsync{T}"/> for callers that wait.</summary>
    public T Write<T>(Func<DbConnection, T> work) => WriteAsync(work).GetAwaiter().GetResult();

    /// <summary>Runs a read; for the reads that every request makes.</summary>
    public abstract T Read<T>(Func<DbConnection, T> work);

    /// <summary>An open connection of its own, for the maker's occasional changes and listings.</summary>
    public abstract DbConnection Open();

    /// <summary>
    /// Ends a SELECT inside a write so that the rows it reads stay locked until the write commits:
    /// another server on the same database waits for them, and reads them afresh once it has them.
    /// </summary>
    public abstract string LockRows { get; }

    /// <summary>Runs the work while no other server on this database runs work of its own this way (seeding at start).</summary>
    public abstract void Alone(Action work);

    /// <summary>Whether the database answers a query within the time given; never throws.</summary>
    public abstract Task<bool> AnswersAsync(TimeSpan within);

    /// <summary>Where the data is, for the log: never a password.</summary>
    public abstract string Description { get; }

    /// <summary>Whether the failure is a unique key or other constraint refusing the row.</summary>
    public static bool IsConstraintViolation(DbException error) => error switch
    {
        SqliteException e => e.SqliteErrorCode == 19,
        PostgresException e => e.SqlState.StartsWith("23", StringComparison.Ordinal),
        _ => false,
    };

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
