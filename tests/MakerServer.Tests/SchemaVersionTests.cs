using MakerServer.Storage;
using MakerServer.Tests.Support;

namespace MakerServer.Tests;

/// <summary>Each database is created or migrated at start to the schema version this server knows, and records it.</summary>
public abstract class SchemaVersionTests(StorageKind store) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("maker-schema-").FullName;
    /// <summary>
    /// Null means SQLite; the helpers choose their statements by this field rather than by the
    /// store kind.
    /// </summary>
    private readonly TestSchema? _schema = store == StorageKind.Postgres ? TestPostgres.NewSchema() : null;

    public void Dispose()
    {
        _schema?.Dispose();
        // Pooled connections would keep maker.db open and could block the delete.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Every call leads to the same file or schema, so a second call stands for a restart of the
    /// server.
    /// </summary>
    protected Database OpenDatabase() =>
        Database.Open(_schema == null ? StorageSettings.Sqlite : StorageSettings.Postgres(_schema.ConnectionString), Path.Combine(_folder, "maker.db"));

    protected int RecordedVersion(Database database) => database.Read(c => Convert.ToInt32(Sql.Scalar(c,
        _schema == null ? "PRAGMA user_version" : "SELECT MAX(version) FROM schema_version")));

    /// <summary>
    /// SQLite overwrites its one number, while PostgreSQL gains a row. As RecordedVersion reads the
    /// maximum there, this can raise the version but not lower it; OpenRecordedAt does that.
    /// </summary>
    private void Record(Database database, int version) => database.Write(c => Sql.Execute(c,
        _schema == null ? $"PRAGMA user_version = {version}" : $"INSERT INTO schema_version (version) VALUES ({version})"));

    protected static void AddUser(Database database, string id) =>
        database.Write(c => Sql.Execute(c, "INSERT INTO users (user_id, package, created_at) VALUES (@id, 'p', 't')", ("@id", id)));

    protected static long Users(Database database) => database.Read(c => Convert.ToInt64(Sql.Scalar(c, "SELECT COUNT(*) FROM users")));

    [StoreFact]
    public void A_new_database_records_its_version_and_a_restart_keeps_version_and_data()
    {
        // The block closes the first database before the second is opened, as a restart would.
        using (var first = OpenDatabase())
        {
            Assert.Equal(Database.SchemaVersion, RecordedVersion(first));
            AddUser(first, "u1");
        }
        using var again = OpenDatabase();
        Assert.Equal(Database.SchemaVersion, RecordedVersion(again));
        Assert.Equal(1, Users(again));
    }

    [StoreFact]
    public void A_database_of_a_later_version_is_refused_and_left_as_it_is()
    {
        using (var database = OpenDatabase())
        {
            AddUser(database, "u1");
            // Were SchemaVersion 3, this would record 4, and the refusal would have to say
            // "version 4, newer than version 3".
            Record(database, Database.SchemaVersion + 1);
        }
        var refusal = Assert.Throws<InvalidOperationException>(OpenDatabase);
        Assert.Contains($"version {Database.SchemaVersion + 1}, newer than version {Database.SchemaVersion}", refusal.Message);
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // The refused start changed nothing: one step back, the database opens with its data.
        using var reader = OpenRecordedAt(Database.SchemaVersion);
        Assert.Equal(1, Users(reader));
    }

    /// <summary>Takes the recorded version back to the one given, as an older server's database would be, and opens it.</summary>
    private Database OpenRecordedAt(int version)
    {
        // The version is lowered without Database.Open, which refuses the file or schema as it
        // stands.
        if (_schema == null)
        {
            using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_folder, "maker.db")}");
            connection.Open();
            Sql.Execute(connection, $"PRAGMA user_version = {version}");
        }
        else _schema.Query($"DELETE FROM schema_version WHERE version > {version}", r => r.RecordsAffected);
        return OpenDatabase();
    }
}

public sealed class SchemaVersionTestsOnSqlite() : SchemaVersionTests(StorageKind.Sqlite)
{
    [Fact]
    public void A_file_made_before_versions_were_recorded_takes_the_first_version_with_its_data()
    {
        using (var database = OpenDatabase())
        {
            AddUser(database, "u1");
            // Zero is what SQLite reports for a file whose user_version was never set, so this
            // makes the file look unversioned while its tables and user stay.
            database.Write(c => Sql.Execute(c, "PRAGMA user_version = 0"));
        }
        using var again = OpenDatabase();
        Assert.Equal(Database.SchemaVersion, RecordedVersion(again));
        Assert.Equal(1, Users(again));
    }
}

[OnPostgres]
public sealed class SchemaVersionTestsOnPostgres() : SchemaVersionTests(StorageKind.Postgres);
