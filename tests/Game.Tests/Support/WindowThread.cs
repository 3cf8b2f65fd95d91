using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Game.Tests.Support;

/// <summary>
/// The one thread that touches the native window in this test process. The window's drawing context
/// belongs to the thread that opened it, and test methods run on whatever pool thread is free, so a
/// second window test on another thread drew without a context and crashed the test host now and then.
/// </summary>
public static class WindowThread
{
    private static readonly BlockingCollection<Action> Work = new();

    static WindowThread()
    {
        new Thread(() =>
        {
            foreach (var work in Work.GetConsumingEnumerable()) work();
        }) { IsBackground = true, Name = "window tests" }.Start();
    }

    /// <summary>Runs the test body on the window thread and waits for it; its failure is the test's.</summary>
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
