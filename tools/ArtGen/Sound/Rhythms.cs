/*
 * Holds four fixed tables of bar patterns and picks one by metre and busyness. Absolute lengths in
 * a pattern add up to its bar: four beats, or three in Waltz. The arrays are shared between calls,
 * so writing to a returned one changes it for later callers.
 */
namespace ArtGen.Sound;

/// <summary>One-bar rhythms in beats (a negative length is a rest), by how busy a piece is and what the bar does.</summary>
internal sealed record Rhythms(float[][] Lines, float[][] Calm, float[][] Half, float[][] Close, float[][] Turn)
{
    /// <summary>
    /// Rests count by size: 1 + 1 + 1.5 + 0.5 fills four beats.
    /// </summary>
    private static readonly Rhythms Busy = new(
        [[1, 0.5f, 0.5f, 1, 1], [0.5f, 0.5f, 1, 0.5f, 0.5f, 1], [1.5f, 0.5f, 1, 1], [0.5f, 0.5f, 0.5f, 0.5f, 1, 1], [0.5f, 1, 0.5f, 1, 1], [0.75f, 0.25f, 0.5f, 0.5f, 1, 1]],
        [[1, 1, 2], [1.5f, 0.5f, 2], [2, 1, 1], [1, 0.5f, 0.5f, 2]],
        [[0.5f, 0.5f, 1, 1.5f, -0.5f], [1, 1, 1.5f, -0.5f]],
        [[1, 1, 2], [0.5f, 0.5f, 1, 2]],
        [[0.5f, 0.5f, 0.5f, 0.5f, 1, 1], [1, 1, 1, 1]]);

    private static readonly Rhythms Moderate = new(
        [[1, 1, 2], [1.5f, 0.5f, 2], [1, 0.5f, 0.5f, 2], [2, 1, 1], [1, 1, 1, 1], [0.5f, 0.5f, 1, 2]],
        [[2, 2], [3, 1], [1.5f, 0.5f, 2], [2, 1, 1]],
        [[1, 1, 1.5f, -0.5f], [2, 1.5f, -0.5f]],
        [[1, 1, 2], [2, 2]],
        [[2, 1, 1], [1, 1, 1, 1]]);

    private static readonly Rhythms Slow = new(
        [[2, 1, 1], [1.5f, 0.5f, 2], [1, 1, 2], [1, 0.5f, 0.5f, 2], [2, 0.5f, 0.5f, 1]],
        [[2, 2], [3, 1], [2, 1, 1]],
        [[2, 1.5f, -0.5f], [3, -1]],
        [[2, 2], [4]],
        [[2, 1, 1], [3, 1]]);

    /// <summary>
    /// One Half pattern here has no closing rest, unlike those in the four-beat tables.
    /// </summary>
    private static readonly Rhythms Waltz = new(
        [[1, 1, 1], [2, 1], [1.5f, 0.5f, 1], [1, 0.5f, 0.5f, 1]],
        [[2, 1], [3]],
        [[2, 1], [1, 1.5f, -0.5f]],
        [[3], [2, 1]],
        [[1, 1, 1], [2, 1]]);

    /// <summary>
    /// Three beats ignores busy; other metres get four-beat bars. Bounds are strict, so exactly
    /// 0.7f gives Moderate and 0.42f Slow.
    /// </summary>
    public static Rhythms For(int beatsPerBar, float busy) => beatsPerBar == 3 ? Waltz : busy > 0.7f ? Busy : busy > 0.42f ? Moderate : Slow;
}
