using System.Globalization;
using System.Runtime.InteropServices;

namespace DesktopRuntime;

/// <summary>What /proc says about a process: processor time of all its threads, and resident memory.</summary>
public static partial class ProcessStats
{
    private const int ClockTicksName = 2; // _SC_CLK_TCK
    private static readonly double TicksPerSecond = SystemValue(ClockTicksName);

    [LibraryImport("libc", EntryPoint = "sysconf")]
    private static partial long SystemValue(int name);

    /// <summary>User and system time so far, in seconds (utime + stime of /proc/&lt;pid&gt;/stat).</summary>
    public static double CpuSeconds(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        // The command name in parentheses may hold spaces; the fields count from after it.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        const int utime = 11, stime = 12; // fields 14 and 15, counted from the state (field 3)
        return (long.Parse(fields[utime], CultureInfo.InvariantCulture) + long.Parse(fields[stime], CultureInfo.InvariantCulture)) / TicksPerSecond;
    }

    /// <summary>VmRSS of /proc/&lt;pid&gt;/status, in MB.</summary>
    public static double ResidentMegabytes(int pid)
    {
        var line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith("VmRSS:", StringComparison.Ordinal))
                   ?? throw new InvalidOperationException($"Process {pid} reports no resident memory.");
        var kilobytes = long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        return kilobytes / 1024.0;
    }
}
