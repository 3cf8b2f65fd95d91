using Microsoft.Data.Sqlite;

namespace MakerServer.Storage;

/// <summary>The server's SQLite file: one connection per unit of work, from the provider's pool; reads run side by side in WAL mode.</summary>
public sealed class Database
{
    private readonly string _connectionString;
    private readonly object _writeGate = new();

    public Database(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = true,
            DefaultTimeout = 30,
            ForeignKeys = true,
        }.ToString();
        using var connection = Open();
        Schema.Create(connection);
    }

    /// <summary>
    /// Runs one write as an immediate transaction. Writers of this process queue on a lock rather
    /// than spin on the database's busy retries; another process is still kept out by SQLite's own lock.
    /// </summary>
    public T Write<T>(Func<SqliteConnection, T> work)
    {
        lock (_writeGate)
        {
            using var connection = Open();
            using var transaction = connection.BeginTransaction(deferred: false);
            var result = work(connection);
            transaction.Commit();
            return result;
        }
    }

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }
}
