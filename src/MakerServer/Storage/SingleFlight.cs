using System.Collections.Concurrent;

namespace MakerServer.Storage;

/// <summary>
/// Shares one running task among the callers that ask for the same key while it runs: a write that
/// the same request repeated while it was on its way is made once, and every asker gets its outcome.
/// </summary>
internal sealed class SingleFlight<TKey, TResult> where TKey : notnull
{
    private readonly ConcurrentDictionary<TKey, Lazy<Task<TResult>>> _running = new();

    public async Task<TResult> Run(TKey key, Func<Task<TResult>> start)
    {
        var flight = _running.GetOrAdd(key, _ => new Lazy<Task<TResult>>(start));
        try
        {
            return await flight.Value;
        }
        finally
        {
            _running.TryRemove(new KeyValuePair<TKey, Lazy<Task<TResult>>>(key, flight));
        }
    }
}
