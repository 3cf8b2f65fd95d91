using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace MakerServer.Storage;

/// <summary>
/// The server's SQLite file: reads run side by side in WAL mode, on a connection of the provider's
/// pool or on a kept one (<see cref="Read{T}"/>); writes go to one writer that commits them in groups.
/// </summary>
public sealed class SqliteDatabase : Database
{
    private readonly string _connectionString;
    private readonly string _path;
    private readonly GroupCommit _writes;
    private readonly ReadConnections _reads;

    // SQLite's memory statistics take one process-wide lock around every allocation, which busy
    // readers and the writer then queue on; nothing here reads them. Setting it only works before
    // SQLite's first use in the process, so a host that started SQLite earlier keeps the statistics.
    static SqliteDatabase()
    {
        SQLitePCL.Batteries_V2.Init();
        SQLitePCL.raw.sqlite3_config(SQLitePCL.raw.SQLITE_CONFIG_MEMSTATUS, 0);
    }

    public SqliteDatabase(string path)
    {
        _path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = true,
            DefaultTimeout = 30,
            ForeignKeys = true,
        }.ToString();
        using (var connection = OpenSqlite()) SqliteSchema.Migrate(connection);
        _writes = new GroupCommit(OpenSqlite);
        _reads = new ReadConnections(OpenSqlite);
    }

    /// <summary>
    /// The write shares an immediate transaction with the writes that arrive alongside it (see
    /// <see cref="GroupCommit"/>). Writes of this process queue for their one writer rather than spin on
    /// the database's busy retries; another process is still kept out by SQLite's own lock.
    /// </summary>
    public override Task<T> WriteAsync<T>(Func<DbConnection, T> work) => _writes.Enqueue(work);

    /// <summary>Runs on one of the kept connections.</summary>
    public override T Read<T>(Func<DbConnection, T> work) => _reads.Read(work);

    public override DbConnection Open() => OpenSqlite();

    // The one writer already runs every write alone.
    public override string LockRows => "";

    public override void Alone(Action work) => work();

    public override Task<bool> AnswersAsync(TimeSpan within)
    {
        try
        {
            return Task.FromResult(Read(connection => Sql.Scalar(connection, "SELECT 1")) != null);
        }
        catch (SqliteException)
        {
            return Task.FromResult(false);
        }
    }

    public override string Description => "SQLite " + _path;

    private SqliteConnection OpenSqlite()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }
}
