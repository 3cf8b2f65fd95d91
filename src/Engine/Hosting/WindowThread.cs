using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Engine.Hosting;

/// <summary>
/// One thread for everything that touches the native window, for programs (tests, tools) whose own
/// code runs on whatever pool thread is free: the window's drawing context is current only on the
/// thread that opened it, and drawing from another thread draws nothing.
/// </summary>
public static class WindowThread
{
    private static readonly BlockingCollection<Action> Work = new();

    static WindowThread()
    {
        new Thread(() =>
        {
            foreach (var work in Work.GetConsumingEnumerable()) work();
        }) { IsBackground = true, Name = "window" }.Start();
    }

    /// <summary>Runs the work on the window thread and waits for it; its failure is the caller's.</summary>
    public static void Run(Action body)
    {
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        Work.Add(() =>
        {
            try
            {
                body();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
    }
}
