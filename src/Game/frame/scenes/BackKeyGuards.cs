namespace Game.frame;

/// <summary>
/// Screens that must keep the back key from leaving them (a download running, a talk or story
/// playing, a tutorial, the wardrobe's own way back) register a guard while they are enabled.
/// A guard returns true when it consumed the press: it ignored it or made a request of its own.
/// </summary>
public static class BackKeyGuards
{
    private static readonly List<(BackKeyRank Rank, Func<bool> Guard)> Guards = new();

    /// <summary>
    /// Registers the guard with its rank. Within a rank the guard added last is asked first, as the
    /// overlay opened last lies on top; adding a guard again moves it there.
    /// </summary>
    public static void Add(BackKeyRank rank, Func<bool> guard)
    {
        Remove(guard);
        var at = Guards.FindIndex(g => g.Rank >= rank);
        Guards.Insert(at < 0 ? Guards.Count : at, (rank, guard));
    }

    public static void Remove(Func<bool> guard) => Guards.RemoveAll(g => g.Guard == guard);

    /// <summary>Asks the guards by rank; the first that consumes the press wins.</summary>
    internal static bool Consume()
    {
        foreach (var (_, guard) in Guards.ToArray())
            if (guard()) return true;
        return false;
    }
}
