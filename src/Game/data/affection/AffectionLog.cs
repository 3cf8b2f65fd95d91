namespace Game.data;

/// <summary>
/// The run's relationship log, kept as it goes: the moves of the heart score not yet credited (they
/// live as long as the score does, across stories, and a story going back drops those made since),
/// and one entry per credit, stored under "affection_log" in the player state. A new run's reset
/// deletes it with the charm, so its credits always add up to the stored affection. Nothing in the
/// rules reads it.
/// </summary>
public static class AffectionLog
{
    public const string KEY = "affection_log";

    private static readonly List<AffectionMove> Pending = new();

    /// <summary>How many moves wait for the next credit; a story's going back returns to such a count.</summary>
    public static int PendingCount => Pending.Count;

    public static IReadOnlyList<AffectionMove> PendingMoves => Pending;

    /// <summary>A change of the heart score; none is kept when it changed nothing.</summary>
    public static void Move(AffectionKind kind, string text, int points)
    {
        if (points != 0) Pending.Add(new AffectionMove(kind, text, points));
    }

    public static void DropPendingFrom(int count)
    {
        if (count < Pending.Count) Pending.RemoveRange(count, Pending.Count - count);
    }

    /// <summary>The heart score went back to nothing without a credit.</summary>
    public static void ClearPending() => Pending.Clear();

    /// <summary>A story credited the heart score: its moves become the day's entry.</summary>
    public static void CreditStory(int day, AffectionSource source, int credited)
    {
        Append(new AffectionEntry(day, source, Pending.ToList(), credited, Charm()));
        Pending.Clear();
    }

    /// <summary>A talk credited its points: the answers seen live, and those of before a restart as their sum.</summary>
    public static void CreditTalk(int day, IReadOnlyList<AffectionMove> answers, int credited)
    {
        var moves = answers.Where(a => a.Points != 0).ToList();
        var earlier = credited - moves.Sum(m => m.Points);
        if (earlier != 0) moves.Insert(0, new AffectionMove(AffectionKind.EarlierTalkAnswers, "", earlier));
        Append(new AffectionEntry(day, AffectionSource.Talk, moves, credited, Charm()));
    }

    public static IReadOnlyList<AffectionEntry> Entries() => AffectionJson.Read(Prefs.getPrefsString(KEY));

    /// <summary>Forgets the moves of an ended process's score (tests start the game again in one process).</summary>
    internal static void Reset() => Pending.Clear();

    private static int Charm() => Prefs.getPrefsInt(Prefs.CHARM_SCORE) + Prefs.getPrefsInt(Prefs.LOOK_CHARM_SCORE);

    private static void Append(AffectionEntry entry)
    {
        var entries = Entries().ToList();
        entries.Add(entry);
        Prefs.setPrefsString(KEY, AffectionJson.Write(entries));
    }
}
