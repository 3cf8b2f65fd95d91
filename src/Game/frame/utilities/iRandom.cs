namespace Game.frame;

/// <summary>Random numbers from a fresh generator seeded with the clock; screens use Main's shared one instead.</summary>
public static class iRandom
{
    public static System.Random Random() => new(unchecked((int)DateTime.Now.Ticks));

    /// <summary>An integer from start up to but not including end.</summary>
    public static int Range(int start, int end) => Random().Next(start, end);
}
