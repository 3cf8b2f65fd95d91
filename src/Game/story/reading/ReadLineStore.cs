using Engine.Config;
using Engine.Storage;

namespace Game.story;

/// <summary>
/// Which story lines the player has read, across runs: a small store of its own in the data folder
/// ("read_lines.db"), one key per line (<see cref="LineKeys"/>). Marks are kept in memory and written
/// together at <see cref="Flush"/>, so reading costs no disk write per line.
/// </summary>
public sealed class ReadLineStore : IDisposable
{
    public const string FileName = "read_lines.db";

    private const int Read = 1;

    private readonly KeyValueStore _store;
    private readonly HashSet<string> _pending = new(StringComparer.Ordinal);

    private ReadLineStore(KeyValueStore store) => _store = store;

    public static ReadLineStore Open() => new(KeyValueStore.Open(Path.Combine(PlatformFolders.Data, FileName)));

    public bool IsRead(string key) => _pending.Contains(key) || _store.HasKey(key);

    public void Mark(string key)
    {
        if (!_store.HasKey(key)) _pending.Add(key);
    }

    public void Flush()
    {
        if (_pending.Count == 0) return;
        _store.Batch(() =>
        {
            foreach (var key in _pending) _store.SetInt(key, Read);
        });
        _pending.Clear();
    }

    public void Dispose()
    {
        Flush();
        _store.Dispose();
    }
}
