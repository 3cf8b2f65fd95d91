/*
 * Subscribes to Log on construction and stores the entries it is handed; disposing unsubscribes
 * but leaves them readable.
 */
namespace Engine.Diagnostics;

/// <summary>Collects log lines while alive; tests assert the messages a path must write.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = new();
    private readonly IDisposable _subscription;

    public LogCapture()
    {
        _subscription = Log.Listen(e =>
        {
            // Log calls listeners outside its own lock, so entries can arrive from several threads
            // at once and the list needs its own.
            lock (_entries) _entries.Add(e);
        });
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_entries) return _entries.ToArray(); }
    }

    public bool Contains(LogLevel level, string message) =>
        Entries.Any(e => e.Level == level && e.Message == message);

    public bool ContainsText(string fragment) => Entries.Any(e => e.Message.Contains(fragment));

    public void Dispose() => _subscription.Dispose();
}
