using System.Diagnostics;

namespace DesktopRuntime;

/// <summary>Waits on what a display shows: the first picture, a change, a screen that stopped changing.</summary>
public static class ScreenWatch
{
    /// <summary>How long the subject took from its start until the screen showed something other than black.</summary>
    public static TimeSpan WaitForPicture(ScreenReader screen, Child subject, TimeSpan timeout)
    {
        var shownAt = TimeSpan.Zero;
        Stopping.Until(() =>
        {
            if (!ScreenReader.ShowsPicture(screen.Sample())) return false;
            shownAt = subject.Age;
            return true;
        }, timeout, $"the first picture of {subject.Name}", subject);
        return shownAt;
    }

    /// <summary>Waits until the screen shows something else than it did when called.</summary>
    public static void WaitForChange(ScreenReader screen, Child subject, TimeSpan timeout, string what)
    {
        var before = screen.Sample();
        Stopping.Until(() => !screen.Sample().AsSpan().SequenceEqual(before), timeout, what, subject);
    }

    /// <summary>Waits until the screen has not changed for <paramref name="steadyFor"/>.</summary>
    public static void WaitUntilSteady(ScreenReader screen, Child subject, TimeSpan steadyFor, TimeSpan timeout)
    {
        var last = screen.Sample();
        var unchanged = Stopwatch.StartNew();
        Stopping.Until(() =>
        {
            var now = screen.Sample();
            if (!now.AsSpan().SequenceEqual(last)) unchanged.Restart();
            last = now;
            return unchanged.Elapsed >= steadyFor;
        }, timeout, $"the screen of {subject.Name} to stop changing", subject);
    }
}
