namespace Engine.Hosting;

/// <summary>
/// A lock across processes around opening a window: two programs (test runs side by side, say)
/// setting up their windows on one display at the same moment crashed the display library.
/// </summary>
internal sealed class DisplayOpenLock : IDisposable
{
    private static readonly string LockPath = Path.Combine(Path.GetTempPath(), "corvalen-window-open.lock");
    private readonly FileStream? _file;

    private DisplayOpenLock(FileStream? file) => _file = file;

    /// <summary>Waits up to the time limit for the lock; past it, goes on without (a stale holder must not block a game).</summary>
    public static DisplayOpenLock Take(TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (true)
        {
            try
            {
                return new DisplayOpenLock(new FileStream(LockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(20);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return new DisplayOpenLock(null);
            }
        }
    }

    public void Dispose() => _file?.Dispose();
}
