using Engine.Config;
using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// The persistent key-value store: each key holds one integer, float or text value. Absent keys
/// (and keys holding another kind) read as 0, 0.0 and "". Every change is its own SQLite
/// transaction in WAL mode with synchronous=FULL, committed to disk before the call returns, so a
/// crash at any moment keeps every value whose set had returned and never leaves a torn database.
/// Reads are served from memory.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    /// <summary>File name of the shared store inside the data folder.</summary>
    public const string FileName = "prefs.db";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static readonly object SharedGate = new();
    private static KeyValueStore? _shared;
    private static string? _sharedFolderSetting;

    private readonly object _gate = new();
    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, StoredValue> _values;
    private SqliteTransaction? _batch;

    private KeyValueStore(string path, SqliteConnection connection)
    {
        Path = path;
        _connection = connection;
        _values = StoreSchema.LoadAll(connection);
    }

    public string Path { get; }

    /// <summary>
    /// The store in <see cref="PlatformFolders.Data"/>; reopened when the "Folders:Data" setting
    /// changes, so tests that point the data folder elsewhere get a store of their own.
    /// </summary>
    public static KeyValueStore Shared
    {
        get
        {
            lock (SharedGate)
            {
                var folderSetting = Settings.Get("Folders:Data", "");
                if (_shared == null || folderSetting != _sharedFolderSetting)
                {
                    _shared?.Dispose();
                    _shared = Open(System.IO.Path.Combine(PlatformFolders.DataPath, FileName));
                    _sharedFolderSetting = folderSetting;
                }
                return _shared;
            }
        }
    }

    /// <summary>Closes the shared store (at quit); the next use opens it again from its file.</summary>
    public static void CloseShared()
    {
        lock (SharedGate)
        {
            _shared?.Dispose();
            _shared = null;
        }
    }

    /// <summary>
    /// Opens (creating if needed) the store at this path. A file that is not a store, or a
    /// corrupt one, is moved aside with a ".damaged" name and a fresh store starts in its place;
    /// one that cannot be moved aside is left as it is and the values are kept in memory.
    /// A store that cannot be opened at all (no rights, locked by another copy of the game) is
    /// left alone and the values are kept in memory for this session only; the log says so.
    /// </summary>
    public static KeyValueStore Open(string path)
    {
        try
        {
            return new KeyValueStore(path, StoreSchema.Connect(path));
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteNotADatabase or SqliteCorrupt)
        {
            try
            {
                var aside = DataFiles.MoveAside(path);
                foreach (var companion in new[] { "-wal", "-shm" }) DataFiles.MoveAside(path + companion);
                Log.Error($"KeyValueStore: {path} could not be read ({e.Message}); kept as {aside}, starting empty");
            }
            catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
            {
                // A fresh store in its place would overwrite it; so it stays, and play goes on in memory.
                Log.Error($"KeyValueStore: {path} could not be read ({e.Message}) and cannot be kept aside; it is left as it is");
                return InMemory(path, refused);
            }
            return OpenOrKeepInMemory(path);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return InMemory(path, e);
        }
    }

    private static KeyValueStore OpenOrKeepInMemory(string path)
    {
        try
        {
            return new KeyValueStore(path, StoreSchema.Connect(path));
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return InMemory(path, e);
        }
    }

    private static KeyValueStore InMemory(string path, Exception e)
    {
        Log.Error($"KeyValueStore: {path} cannot be used ({e.Message}); values are kept in memory only and will not outlast this session");
        return new KeyValueStore(path, StoreSchema.Connect(StoreSchema.InMemory));
    }

    public int GetInt(string key) => Read(key, StoredKind.Int) is long v ? (int)v : 0;

    public float GetFloat(string key) => Read(key, StoredKind.Float) is double v ? (float)v : 0f;

    public string GetString(string key) => Read(key, StoredKind.Text) as string ?? "";

    public void SetInt(string key, int value) => Write(key, new StoredValue(StoredKind.Int, (long)value));

    /// <summary>Stores the value; not-a-number cannot be stored, so it is refused with a logged error and the old value stays.</summary>
    public void SetFloat(string key, float value)
    {
        if (float.IsNaN(value))
        {
            Log.Error($"KeyValueStore: refused to store NaN for [{key}]; it keeps its value");
            return;
        }
        Write(key, new StoredValue(StoredKind.Float, (double)value));
    }

    public void SetString(string key, string value) => Write(key, new StoredValue(StoredKind.Text, value));

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (!_values.ContainsKey(key)) return;
            Execute(() => StoreSchema.Delete(_connection, _batch, key));
            _values.Remove(key);
        }
    }

    /// <summary>
    /// Runs several changes as one transaction: after a crash either all of them are stored or
    /// none. Nested calls join the outer transaction.
    /// </summary>
    public void Batch(Action changes)
    {
        lock (_gate)
        {
            if (_batch != null)
            {
                changes();
                return;
            }
            _batch = _connection.BeginTransaction();
            try
            {
                changes();
                _batch.Commit();
            }
            catch (SqliteException e)
            {
                RollBack();
                Log.Error($"KeyValueStore: could not store to {Path}: {e.Message}; the changes were undone");
            }
            catch
            {
                RollBack();
                throw;
            }
            finally
            {
                _batch.Dispose();
                _batch = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate) _connection.Dispose();
    }

    private object? Read(string key, StoredKind kind)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v.Kind == kind ? v.Value : null;
    }

    private void Write(string key, StoredValue value)
    {
        lock (_gate)
        {
            Execute(() => StoreSchema.Upsert(_connection, _batch, key, value));
            _values[key] = value;
        }
    }

    // A failed write (disk full, read-only folder) is logged and the value kept in memory so
    // play goes on; it is not durable, and the log says so.
    private void Execute(Action command)
    {
        try
        {
            command();
        }
        catch (SqliteException e) when (_batch == null)
        {
            Log.Error($"KeyValueStore: could not store to {Path}: {e.Message}");
        }
    }

    private void RollBack()
    {
        _batch!.Rollback();
        _values.Clear();
        foreach (var (key, value) in StoreSchema.LoadAll(_connection)) _values[key] = value;
    }
}
