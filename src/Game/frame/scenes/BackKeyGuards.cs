namespace Game.frame;

/// <summary>
/// Screens that must keep the back key from leaving them (a download running, a talk or story
/// playing, a tutorial, the wardrobe's own way back) register a guard while they are enabled.
/// A guard returns true when it consumed the press: it ignored it or made a request of its own.
/// </summary>
public static class BackKeyGuards
{
    private static readonly List<Func<bool>> Guards = new();

    public static void Add(Func<bool> guard)
    {
        if (!Guards.Contains(guard)) Guards.Add(guard);
    }

    /// <summary>Asks this guard before every other, for an overlay above every screen.</summary>
    public static void AddFirst(Func<bool> guard)
    {
        Guards.Remove(guard);
        Guards.Insert(0, guard);
    }

    public static void Remove(Func<bool> guard) => Guards.Remove(guard);

    /// <summary>Asks the guards in the order they were added; the first that consumes the press wins.</summary>
    internal static bool Consume()
    {
        foreach (var guard in Guards.ToArray())
            if (guard()) return true;
        return false;
    }
}
