using Microsoft.Data.Sqlite;

namespace MakerServer.Storage;

/// <summary>
/// The server's SQLite file: reads run side by side in WAL mode, on a connection of the provider's
/// pool or on a kept one (<see cref="Read{T}"/>); writes go to one writer that commits them in groups.
/// </summary>
public sealed class Database
{
    private readonly string _connectionString;
    private readonly GroupCommit _writes;
    private readonly ReadConnections _reads;

    // SQLite's memory statistics take one process-wide lock around every allocation, which busy
    // readers and the writer then queue on; nothing here reads them. Setting it only works before
    // SQLite's first use in the process, so a host that started SQLite earlier keeps the statistics.
    static Database()
    {
        SQLitePCL.Batteries_V2.Init();
        SQLitePCL.raw.sqlite3_config(SQLitePCL.raw.SQLITE_CONFIG_MEMSTATUS, 0);
    }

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
        _writes = new GroupCommit(Open);
        _reads = new ReadConnections(Open);
    }

    /// <summary>
    /// Runs one write inside an immediate transaction shared with the writes that arrive alongside it
    /// (see <see cref="GroupCommit"/>); the task completes once that transaction is on disk. Writes of
    /// this process queue for their one writer rather than spin on the database's busy retries;
    /// another process is still kept out by SQLite's own lock. The work must not write through this database itself.
    /// </summary>
    public Task<T> WriteAsync<T>(Func<SqliteConnection, T> work) => _writes.Enqueue(work);

    /// <summary><see cref="WriteAsync{T}"/> for callers that wait; the writer runs on its own thread, so waiting cannot starve it.</summary>
    public T Write<T>(Func<SqliteConnection, T> work) => WriteAsync(work).GetAwaiter().GetResult();

    /// <summary>Runs a read on one of the database's kept connections; for the reads that every request makes.</summary>
    public T Read<T>(Func<SqliteConnection, T> work) => _reads.Read(work);

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }
}
