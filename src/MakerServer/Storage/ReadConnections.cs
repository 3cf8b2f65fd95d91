using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace MakerServer.Storage;

/// <summary>
/// Open connections for the frequent reads, each keeping its statements prepared, so a busy server
/// does not parse the same queries again for every request.
/// </summary>
internal sealed class ReadConnections(Func<SqliteConnection> open)
{
    // Reads are processor work; more idle connections than this would only hold memory.
    private static readonly int MaxIdle = Environment.ProcessorCount * 2;

    private readonly ConcurrentBag<SqliteConnection> _idle = new();

    public T Read<T>(Func<SqliteConnection, T> work)
    {
        if (!_idle.TryTake(out var connection))
        {
            connection = open();
            Sql.KeepPrepared(connection);
        }
        try
        {
            return work(connection);
        }
        finally
        {
            if (_idle.Count < MaxIdle) _idle.Add(connection);
            else connection.Dispose();
        }
    }
}
