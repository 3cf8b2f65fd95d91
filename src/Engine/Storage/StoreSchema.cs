/*
 * Opens the SQLite database behind KeyValueStore and turns StoredValue entries into rows and back.
 * Connect has to come first, as it creates the table the other statements need. LoadAll then fills
 * the store's in-memory copy, and does so again after a batch is rolled back. Upsert and Delete
 * change one key through Run. SQLite errors go up to the store, which picks the fallback.
 */
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>The SQL of the key-value store: one table of key, kind and value; all values are bound as parameters.</summary>
internal static class StoreSchema
{
    /// <summary>The data source of a store that lives in memory only.</summary>
    public const string InMemory = ":memory:";

    public static SqliteConnection Connect(string path)
    {
        if (path != InMemory) Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        // Without pooling, disposing the connection closes the file itself, so KeyValueStore.Open
        // can rename a damaged database after a failed Connect.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // FULL syncs the log on every commit: a returned set survives a crash or a power cut.
            Run(connection, null, "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL;");
            // The value column has no declared type, so SQLite keeps a long, double or string as
            // bound and LoadAll can read it back by kind.
            Run(connection, null, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static Dictionary<string, StoredValue> LoadAll(SqliteConnection connection)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var kind = (StoredKind)reader.GetInt32(1);
            object? value = kind switch
            {
                StoredKind.Int => reader.GetInt64(2),
                StoredKind.Float => reader.GetDouble(2),
                StoredKind.Text => reader.GetString(2),
                _ => null,
            };
            // A row of unknown kind, say 4, gives null and is left out: its key reads as absent,
            // though the row stays until a set replaces it.
            if (value != null) values[reader.GetString(0)] = new StoredValue(kind, value);
        }
        return values;
    }

    public static void Upsert(SqliteConnection connection, SqliteTransaction? transaction, string key, StoredValue value) =>
        Run(connection, transaction,
            "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;",
            ("$key", key), ("$kind", (int)value.Kind), ("$value", value.Value));

    public static void Delete(SqliteConnection connection, SqliteTransaction? transaction, string key) =>
        Run(connection, transaction, "DELETE FROM prefs WHERE key = $key;", ("$key", key));

    private static void Run(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = connection.CreateCommand();
        // During a batch this must be the connection's open transaction, or the provider refuses
        // the command; outside one it is null and each statement commits by itself.
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }
}
