using System.Diagnostics;

namespace DesktopRuntime;

/// <summary>Processor share of one core over a phase, and the resident memory at its end.</summary>
public readonly record struct PhaseFigures(double CpuPercent, double ResidentMegabytes);

public static class PhaseMeter
{
    /// <summary>Measures the subject for the span; <paramref name="meanwhile"/> runs every 10 ms with the time elapsed (input for the subject).</summary>
    public static PhaseFigures Measure(Child subject, TimeSpan span, Action<TimeSpan>? meanwhile = null)
    {
        var cpuBefore = ProcessStats.CpuSeconds(subject.Id);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < span)
        {
            subject.EnsureRunning();
            meanwhile?.Invoke(clock.Elapsed);
            Stopping.Pause(TimeSpan.FromMilliseconds(10));
        }
        subject.EnsureRunning();
        var cpu = ProcessStats.CpuSeconds(subject.Id) - cpuBefore;
        var elapsed = clock.Elapsed.TotalSeconds;
        return new PhaseFigures(cpu / elapsed * 100, ProcessStats.ResidentMegabytes(subject.Id));
    }
}
