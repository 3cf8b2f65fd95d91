using System.Collections.Concurrent;
using Engine.Diagnostics;

namespace Game.services;

/// <summary>
/// A background thread of the network's own that runs posted work one piece at a time, in order,
/// as a phone SDK's thread does: loads and every notification run here, never on the main thread.
/// </summary>
internal sealed class NetworkThread : IDisposable
{
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;

    public NetworkThread(string name)
    {
        _thread = new Thread(Run) { IsBackground = true, Name = name };
        _thread.Start();
    }

    public int ManagedThreadId => _thread.ManagedThreadId;

    /// <summary>Queues work; after the thread has ended it is dropped with a log line.</summary>
    public void Post(Action work)
    {
        try
        {
            _work.Add(work);
        }
        catch (InvalidOperationException)
        {
            Log.Warning(_thread.Name + ": ended, work dropped");
        }
    }

    /// <summary>Lets the queued work finish, then ends the thread.</summary>
    public void Dispose() => _work.CompleteAdding();

    private void Run()
    {
        foreach (var work in _work.GetConsumingEnumerable())
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                // A failing listener must not end the network's thread for every later notification.
                Log.Error(_thread.Name + ": " + e);
            }
        }
    }
}
