using System.Diagnostics;
using System.Globalization;
using Engine.Config;
using Game.frame;
using Xunit.Abstractions;

namespace Game.Tests.playthrough.durability;

/// <summary>
/// One heroine's run to her ending, played by a child process (tests/PlayThroughChild) that is
/// killed with SIGKILL at random moments, over and over, and started again each time from what it
/// stored. After every kill, before the next start, the stored files are opened and held against
/// a run without kills (<see cref="KilledRunCheck"/>); so is the end. The kill moments come from a
/// seed, printed with every failure; setting <see cref="SeedVariable"/> plays that schedule again.
/// </summary>
public sealed class KilledRunTests(ITestOutputHelper output) : PlayThroughSession
{
    public const string SeedVariable = "CORVALEN_TEST_KILL_SEED";

    private const int PlannedKills = 260;
    private const int LeastKills = 200;
    private const int DefaultSeed = 20261224;
    private const string Language = "zh-TW";

    /// <summary>Long enough for any child start to reach the title menu, or to play the rest of the run once the kills are over.</summary>
    private static readonly TimeSpan ChildPatience = TimeSpan.FromMinutes(2);

    private static readonly RunPlan Plan = new(1, EndingAim.Happy);

    /// <summary>The screens after the asset screen, where the play kills are counted from.</summary>
    private static readonly string[] PlayScreens = [SceneNames.Story, SceneNames.Talk, SceneNames.PhotoAlbum];

    [Fact]
    public void A_run_killed_hundreds_of_times_loses_and_tears_nothing_and_ends_as_the_run_without_kills()
    {
        var clock = Stopwatch.StartNew();
        var reference = PlayWithoutKills();
        var seed = int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), CultureInfo.InvariantCulture, out var chosen) ? chosen : DefaultSeed;
        var schedule = new KillSchedule(seed, PlannedKills);
        using var install = new ChildInstall();
        var check = new KilledRunCheck(reference, install.Data);
        var screens = new Dictionary<string, int>();
        var quits = 0;
        while (true)
        {
            using var child = new PlayChild(install.Settings(Plan, Language));
            var kill = schedule.Killing ? schedule.Next() : ((KillAnchor Anchor, TimeSpan Delay)?)null;
            var killed = kill is { } planned && KillOnTime(child, planned, schedule);
            if (!killed) Assert.True(child.WaitForExit(ChildPatience), $"the child did not end; {schedule}\n" + string.Join("\n", child.Lines.TakeLast(12)));
            var lines = child.Lines;
            var when = (killed ? $"after kill {schedule.Kills + 1} ({kill!.Value.Delay.TotalMilliseconds:F0} ms after {kill.Value.Anchor})" : "after the child ended by itself")
                + $", {schedule}\nits last lines:\n" + string.Join("\n", lines.TakeLast(12));
            Assert.True(killed || child.ExitCode is 0 or PlayChild.RestartCode, $"the child failed {when}\n{child.Errors}");
            check.Check(LastCheckpoint(lines, reference), when);
            if (killed)
            {
                var screen = lines.LastOrDefault(l => l.StartsWith("screen ", StringComparison.Ordinal))?["screen ".Length..] ?? "(before the logo)";
                screens[screen] = screens.GetValueOrDefault(screen) + 1;
                schedule.Killed(check.Step / (double)(reference.Steps.Count - 1));
            }
            else if (child.ExitCode == PlayChild.RestartCode) quits++;
            else break;
        }

        Assert.Equal(reference.Steps.Count - 1, check.Step);
        Assert.True(schedule.Kills >= LeastKills, $"only {schedule.Kills} kills before the run ended; {schedule}");
        output.WriteLine($"{Plan}: {schedule.Kills} kills (seed {seed}), {quits} quits the run asked for, {check.Gifts} gifts of the timed event, {clock.Elapsed.TotalSeconds:F0} s");
        output.WriteLine("kills by the screen last reported: " + string.Join(", ", screens.OrderByDescending(s => s.Value).Select(s => $"{s.Key} {s.Value}")));
    }

    /// <summary>The same run in this process without kills, its stored state held against the rules model at every checkpoint.</summary>
    private ReferenceRun PlayWithoutKills()
    {
        Settings.Override("Language", Language);
        var model = new RulesModel(Files);
        var reference = new ReferenceRun(model);
        var play = new PlayThrough(this, new RunPolicy(Plan.Aim), reference.Observer, Files);
        play.Checkpoint += what =>
        {
            reference.Checkpoint(what);
            var differences = StoredState.Differences(model).Concat(model.Disagreements).ToList();
            Assert.True(differences.Count == 0, $"{Plan} without kills, {what}:\n" + string.Join("\n", differences));
        };
        Boot();
        play.ResumeRun(Plan);
        return reference;
    }

    /// <summary>Kills the child at the planned moment; false when it ended by itself before.</summary>
    private static bool KillOnTime(PlayChild child, (KillAnchor Anchor, TimeSpan Delay) kill, KillSchedule schedule)
    {
        var started = WaitFor(child, l => l == "started", "its start", schedule);
        if (started == null) return false;
        var anchor = kill.Anchor switch
        {
            KillAnchor.Started => started,
            KillAnchor.Title => WaitFor(child, l => l == "screen " + SceneNames.IntroMain, "the title menu", schedule),
            _ => WaitFor(child, l => PlayScreens.Any(s => l == "screen " + s), "a story, talk or album screen", schedule),
        };
        if (anchor == null) return false;
        var wait = anchor.Value + kill.Delay - child.Elapsed;
        if (child.WaitForExit(wait > TimeSpan.Zero ? wait : TimeSpan.Zero)) return false;
        child.Kill();
        if (child.TimeOf(l => l == "screen " + SceneNames.IntroMain) is { } title) schedule.Booted(title - started.Value);
        return true;
    }

    /// <summary>The time since the child's start at which a line matched; null when the child ended first.</summary>
    private static TimeSpan? WaitFor(PlayChild child, Func<string, bool> line, string what, KillSchedule schedule)
    {
        if (child.WaitForLine(line, ChildPatience)) return child.TimeOf(line);
        Assert.True(child.Exited, $"the child never reached {what}; {schedule}\n{child.Errors}\n{string.Join("\n", child.Lines.TakeLast(12))}");
        return null;
    }

    /// <summary>The last checkpoint of the run that the child reported.</summary>
    private static string? LastCheckpoint(IReadOnlyList<string> lines, ReferenceRun reference) =>
        lines.Where(l => l.StartsWith("checkpoint ", StringComparison.Ordinal)).Select(l => l["checkpoint ".Length..]).LastOrDefault(c => reference.StepOf(c) != null);

    public override void Dispose()
    {
        Settings.Override("Language", null);
        base.Dispose();
    }
}
