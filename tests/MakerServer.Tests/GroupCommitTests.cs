/*
 * Checks that writes queued together on one SQLite database fail or succeed one by one. The test
 * starts 300 writes through WriteAsync before it awaits the first, then matches each task's
 * outcome to its number and reads back what was stored. Each test instance works in its own temp
 * folder, which Dispose deletes.
 */
using MakerServer.Storage;

namespace MakerServer.Tests;

public sealed class GroupCommitTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("group-commit-").FullName;

    public void Dispose()
    {
        // Pooled SQLite connections keep the database file open, which can block the delete below,
        // so they are dropped first.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by a kept connection is left to the temp cleaner.
        }
    }

    [Fact]
    public async Task A_write_that_throws_undoes_only_itself_and_the_writes_beside_it_are_stored()
    {
        var database = new Database(Path.Combine(_folder, "test.db"));
        database.Write(c => Sql.Execute(c, "CREATE TABLE numbers (n INTEGER PRIMARY KEY)"));

        // Each write stores its number, and every third then fails: on its own, or on a key already taken.
        var writes = Enumerable.Range(1, 300).Select(n => database.WriteAsync(c =>
        {
            // The insert comes before the failure, so a refused write has something to undo: 6 and
            // 9 are both inserted, then must vanish.
            Sql.Execute(c, "INSERT INTO numbers VALUES ($n)", ("$n", n));
            if (n % 6 == 0) throw new InvalidOperationException($"refused {n}");
            if (n % 6 == 3) Sql.Execute(c, "INSERT INTO numbers VALUES (1)");
            return n;
        })).ToList();

        // Tasks are awaited in number order: 6 must carry its own message "refused 6", 9 a key
        // error, and 7 must return 7.
        for (var n = 1; n <= writes.Count; n++)
        {
            var write = writes[n - 1];
            switch (n % 6)
            {
                case 0:
                    Assert.Equal($"refused {n}", (await Assert.ThrowsAsync<InvalidOperationException>(() => write)).Message);
                    break;
                case 3:
                    await Assert.ThrowsAsync<Microsoft.Data.Sqlite.SqliteException>(() => write);
                    break;
                default:
                    Assert.Equal(n, await write);
                    break;
            }
        }
        var stored = database.Read(c => Sql.Query(c, "SELECT n FROM numbers ORDER BY n", r => r.GetInt32(0)));
        // Multiples of 3 are the failed writes, so 200 of the 300 numbers remain.
        Assert.Equal(Enumerable.Range(1, 300).Where(n => n % 3 != 0), stored);
    }
}
