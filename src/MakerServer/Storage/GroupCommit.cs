using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace MakerServer.Storage;

/// <summary>
/// One writer for a SQLite file that commits together every write queued while the previous commit
/// was being flushed, so a busy server pays one disk flush per batch rather than one per request.
/// Each write runs under its own savepoint, so one that throws undoes only itself; a caller learns
/// its result only once the commit holding its write is on disk.
/// </summary>
internal sealed class GroupCommit(Func<SqliteConnection> open)
{
    private const string Savepoint = "one_write";

    // How long the writer thread waits for work before it ends; the next write starts another.
    private static readonly TimeSpan IdleWait = TimeSpan.FromSeconds(1);

    private readonly BlockingCollection<PendingWrite> _queue = new();
    private int _writerRunning;

    public Task<T> Enqueue<T>(Func<SqliteConnection, T> work)
    {
        var write = new PendingWrite<T>(work);
        _queue.Add(write);
        if (Interlocked.CompareExchange(ref _writerRunning, 1, 0) == 0)
            new Thread(WriteLoop) { IsBackground = true, Name = "SQLite group commit" }.Start();
        return write.Task;
    }

    private void WriteLoop()
    {
        SqliteConnection? connection = null;
        try
        {
            connection = open();
            // Every commit reaches the disk before any reply is given, whatever the file's default.
            Sql.Execute(connection, "PRAGMA synchronous = FULL");
        }
        catch (Exception e)
        {
            // Without its connection the writer can write nothing: the waiting writes fail, and the next write starts a writer again.
            connection?.Dispose();
            Interlocked.Exchange(ref _writerRunning, 0);
            while (_queue.TryTake(out var write)) write.Abandon(e);
            return;
        }
        using (connection) WriteBatches(connection);
    }

    private void WriteBatches(SqliteConnection connection)
    {
        var statements = Sql.KeepPrepared(connection);
        var batch = new List<PendingWrite>();
        while (true)
        {
            if (!_queue.TryTake(out var first, IdleWait))
            {
                // A write queued after the wait ran out either sees the flag down and starts a writer, or is seen here.
                Interlocked.Exchange(ref _writerRunning, 0);
                if (_queue.Count == 0 || Interlocked.CompareExchange(ref _writerRunning, 1, 0) != 0) return;
                continue;
            }
            batch.Add(first);
            while (_queue.TryTake(out var next)) batch.Add(next);
            Commit(connection, statements, batch);
            batch.Clear();
        }
    }

    private static void Commit(SqliteConnection connection, Sql.PreparedStatements statements, List<PendingWrite> batch)
    {
        try
        {
            using var transaction = connection.BeginTransaction(deferred: false);
            statements.Transaction = transaction;
            foreach (var write in batch)
            {
                transaction.Save(Savepoint);
                if (!write.Run(connection)) transaction.Rollback(Savepoint);
                transaction.Release(Savepoint);
            }
            transaction.Commit();
        }
        catch (Exception e)
        {
            foreach (var write in batch) write.Abandon(e);
            return;
        }
        foreach (var write in batch) write.Publish();
    }

    private abstract class PendingWrite
    {
        /// <summary>Runs the work; false when it threw, and its changes must be undone.</summary>
        public abstract bool Run(SqliteConnection connection);

        /// <summary>Hands the result, or the work's own failure, to the caller once the batch is committed.</summary>
        public abstract void Publish();

        /// <summary>The batch was not committed: nothing of this write is stored.</summary>
        public abstract void Abandon(Exception error);
    }

    private sealed class PendingWrite<T>(Func<SqliteConnection, T> work) : PendingWrite
    {
        private readonly TaskCompletionSource<T> _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? _result;
        private Exception? _error;

        public Task<T> Task => _completion.Task;

        public override bool Run(SqliteConnection connection)
        {
            try
            {
                _result = work(connection);
                return true;
            }
            catch (Exception e)
            {
                _error = e;
                return false;
            }
        }

        public override void Publish()
        {
            if (_error != null) _completion.SetException(_error);
            else _completion.SetResult(_result!);
        }

        public override void Abandon(Exception error) => _completion.SetException(_error ?? error);
    }
}
