namespace Game.Tests.playthrough.durability;

/// <summary>Where a kill's delay is counted from: the child's first line, the title menu, or the first story, talk or album screen after it.</summary>
public enum KillAnchor
{
    Started,
    Title,
    Play,
}

/// <summary>
/// When to kill each start of the child, from a seeded random source: a random while after its
/// first line (the boot screens), after the title menu, or after its first story, talk or album
/// screen, so that kills fall in every kind of screen the run goes through and not mostly in the
/// ones every start passes. The run's progress is kept in pace with the planned number of kills,
/// whatever the machine's speed: the further behind it falls, the more kills come after the play
/// screens and the longer their while (a child that got nowhere gets more time); ahead, more of
/// them fall in the boot screens and on the title menu.
/// </summary>
public sealed class KillSchedule(int seed, int plannedKills)
{
    /// <summary>Kills behind the plan that double the play kills' while.</summary>
    private const double Doubling = 12;

    private const double PlaySpan = 0.3;
    private const double ShortestSpan = 0.15;
    private const double LongestSpan = 3;

    private readonly Random _random = new(seed);
    private double _bootSpan = 0.2;
    private double _behind;

    public int Kills { get; private set; }

    /// <summary>Whether kills are still planned; after the last one the run plays to its end.</summary>
    public bool Killing => Kills < plannedKills;

    private double PlayShare => Math.Clamp(0.5 + _behind / 40, 0.3, 0.9);

    private double Span => Math.Clamp(PlaySpan * Math.Pow(2, _behind / Doubling), ShortestSpan, LongestSpan);

    public (KillAnchor Anchor, TimeSpan Delay) Next()
    {
        var draw = _random.NextDouble();
        var anchor = draw < PlayShare ? KillAnchor.Play : draw < PlayShare + (1 - PlayShare) / 2 ? KillAnchor.Title : KillAnchor.Started;
        var span = anchor == KillAnchor.Started ? _bootSpan : Span;
        return (anchor, TimeSpan.FromSeconds(_random.NextDouble() * span));
    }

    /// <summary>How long a child took from its first line to the title menu, for the span of the boot kills.</summary>
    public void Booted(TimeSpan took) => _bootSpan = 0.8 * _bootSpan + 0.2 * took.TotalSeconds;

    /// <summary>A kill was done, with the share of the run's steps stored by now.</summary>
    public void Killed(double storedShare)
    {
        Kills++;
        _behind = Kills - storedShare * plannedKills;
    }

    public override string ToString() => $"kill seed {seed}, {Kills} kills, {_behind:F0} behind plan, play span {Span:F2} s, boot span {_bootSpan:F2} s";
}
