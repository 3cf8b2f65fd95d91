using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Game.Tests.Support;

/// <summary>
/// Makes the shared store refuse every write of one key, as a crash at that write would cut the
/// step off: a trigger in the store's file aborts the write, and with it the transaction it is part
/// of. Disposing removes the trigger.
/// </summary>
public sealed class StoreFault : IDisposable
{
    private readonly string _path = KeyValueStore.Shared.Path;

    public StoreFault(string key)
    {
        var quoted = "'" + key.Replace("'", "''", StringComparison.Ordinal) + "'";
        Run($"""
            CREATE TRIGGER fault_insert BEFORE INSERT ON prefs WHEN NEW.key = {quoted} BEGIN SELECT RAISE(ABORT, 'cut off'); END;
            CREATE TRIGGER fault_update BEFORE UPDATE ON prefs WHEN NEW.key = {quoted} BEGIN SELECT RAISE(ABORT, 'cut off'); END;
            CREATE TRIGGER fault_delete BEFORE DELETE ON prefs WHEN OLD.key = {quoted} BEGIN SELECT RAISE(ABORT, 'cut off'); END;
            """);
    }

    public void Dispose() => Run("DROP TRIGGER fault_insert; DROP TRIGGER fault_update; DROP TRIGGER fault_delete;");

    private void Run(string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = _path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
