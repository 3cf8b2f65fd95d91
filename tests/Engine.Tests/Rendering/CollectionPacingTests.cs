/*
 * Checks when a texture collection is due, from the bytes dropped, scene changes and the time
 * passed in. The stories are lists of steps fed to one pacing object, and no real clock is
 * involved. A collection waits until drops have settled, unless very much was dropped.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CollectionPacingTests
{
    /// <summary>
    /// 4 MiB. Twice this must stay below CollectAfterBytes, or the waiting stories would collect at
    /// once.
    /// </summary>
    private const long Some = 4 << 20;
    private const double Settled = CollectionPacing.SettledSeconds;

    // Each step: bytes dropped since the last collection, whether a scene changed, the time, whether to collect.
    public static TheoryData<string, (long Dropped, bool SceneChanged, double Now, bool Due)[]> Cases => new()
    {
        { "nothing dropped, nothing changed", [(0, false, 0, false), (0, false, 10, false)] },
        { "drops wait until none came for a while", [(Some, false, 0, false), (2 * Some, false, Settled - 0.1, false), (2 * Some, false, 2 * Settled - 0.2, false), (2 * Some, false, 2 * Settled, true)] },
        { "once collected, not again until more is dropped", [(Some, false, 0, false), (Some, false, Settled, true), (0, false, 5 * Settled, false), (Some, false, 6 * Settled, false), (Some, false, 7 * Settled, true)] },
        { "a scene change alone collects once settled", [(0, true, 0, false), (0, false, Settled, true), (0, false, 3 * Settled, false)] },
        { "a lot dropped collects at once", [(Some, false, 0, false), (CollectionPacing.CollectAfterBytes, false, 0.01, true)] },
    };

    /// <summary>
    /// In the second story the total grows at Settled - 0.1, which restarts the wait. At 2 *
    /// Settled - 0.2 only Settled - 0.1 has passed; at 2 * Settled it is Settled + 0.1, so it is
    /// due.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Collects_once_the_pictures_settled_or_a_lot_was_dropped(string story, (long Dropped, bool SceneChanged, double Now, bool Due)[] steps)
    {
        var pacing = new CollectionPacing();
        foreach (var (step, i) in steps.Select((s, i) => (s, i)))
            Assert.True(step.Due == pacing.Due(step.Dropped, step.SceneChanged, step.Now), $"{story}: step {i}");
    }
}
