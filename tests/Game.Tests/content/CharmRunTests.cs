/*
 * Simulates a perfect, a good and an indifferent run for each heroine on the TW content and
 * compares the final scores with her threshold. The good run must reach it and the indifferent one
 * must stay below; the perfect score is only printed. Breaches collect in one list that is
 * asserted after the loop, so a failure names every heroine concerned.
 */
using Xunit.Abstractions;
using static Game.Tests.playthrough.RuleTables;

namespace Game.Tests.content;

/// <summary>The shipped scores against each heroine's happy-ending threshold, summed over whole runs.</summary>
public sealed class CharmRunTests(ITestOutputHelper output)
{
    [Fact]
    public void A_good_run_reaches_every_heroines_happy_ending_and_an_indifferent_one_does_not()
    {
        var faults = new List<string>();
        var content = CharmContent.Load("TW", faults);
        for (var girlNo = 1; girlNo <= Heroines; girlNo++)
        {
            // Heroines are numbered from 1, the table from index 0.
            var threshold = HappyEndingPoint[girlNo - 1];
            var (perfect, good, indifferent) = (Play(CharmPolicy.Perfect()), Play(CharmPolicy.Good()), Play(CharmPolicy.Indifferent()));
            output.WriteLine($"heroine {girlNo}: threshold {threshold}, perfect {perfect}, good {good}, indifferent {indifferent}");
            if (good < threshold) faults.Add($"heroine {girlNo}: a good run ends with {good}, below her threshold {threshold}");
            if (indifferent >= threshold) faults.Add($"heroine {girlNo}: an indifferent run ends with {indifferent}, at or above her threshold {threshold}");

            int Play(CharmPolicy policy) => CharmRun.Play(content, girlNo, policy);
        }
        Assert.Empty(faults);
    }
}
