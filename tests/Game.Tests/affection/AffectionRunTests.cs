/*
 * Drives whole runs with PlayThrough and compares the game's stored state with RulesModel and with
 * the affection log at each checkpoint. Differences are collected with the checkpoint's name and
 * asserted empty at the end, so one failure shows the course of the whole run. The second test
 * plays two days and opens the log from the room.
 */
using Game.data;
using Game.Tests.playthrough;

namespace Game.Tests.affection;

/// <summary>Whole runs, a change of heroine among them: after every day the log's credits add up to the stored affection, and each credit to its moves.</summary>
public sealed class AffectionRunTests : PlayThroughSession
{
    [Theory]
    [InlineData(0, EndingAim.Happy, null)]
    [InlineData(4, EndingAim.Normal, 0)]
    public void After_every_day_the_logs_credits_add_up_to_the_stored_affection(int heroine, EndingAim aim, int? startWith)
    {
        var model = new RulesModel(Files);
        var play = new PlayThrough(this, new RunPolicy(aim), model, Files);
        var differences = new List<string>();
        var credits = 0;
        // Subscribed before the run starts, so the first checkpoint is compared too.
        play.Checkpoint += what =>
        {
            differences.AddRange(StoredState.Differences(model).Concat(model.Disagreements).Select(d => what + ": " + d));
            var entries = AffectionLog.Entries();
            var stored = Prefs.getPrefsInt(Prefs.CHARM_SCORE);
            if (entries.Sum(e => e.Credited) != stored) differences.Add($"{what}: the log credits {entries.Sum(e => e.Credited)}, the store holds {stored}");
            // The total can match while single days are wrong, as when one day is 2 too high and
            // another 2 too low, so each entry is also held against its own moves.
            differences.AddRange(entries.Where(e => e.MovesSum != e.Credited).Select(e => $"{what}: day {e.Day} credits {e.Credited} from moves of {e.MovesSum}"));
            // Keeps the highest count seen, so a later checkpoint with fewer entries does not
            // lower it.
            credits = Math.Max(credits, entries.Count);
        };
        Boot();

        play.PlayRun(new RunPlan(heroine, aim, startWith));

        Assert.Empty(differences);
        // An empty log beside a stored score of 0 would pass the comparisons above; this makes
        // sure they had entries to work on.
        Assert.True(credits > 20, $"only {credits} credits were logged in a run");
    }

    [Fact]
    public void The_rooms_log_button_opens_the_log_of_the_days_played()
    {
        var model = new RulesModel(Files);
        var play = new PlayThrough(this, new RunPolicy(EndingAim.Happy), model, Files);
        Boot();
        play.PlayFirstDays(new RunPlan(0, EndingAim.Happy), days: 2);

        Assert.True(RunUntil(() => Tap("scene_home/UI Root/Camera/object_home/" + Game.home.HomeBarButtons.LogButton)));
        var page = Game.frame.AffectionLogPage.Instance!;
        Assert.True(page.IsOpen);
        Assert.Equal([1, 2], AffectionLog.Entries().Select(e => e.Day).Order());
        Assert.NotNull(page.chart!.bars!.Find("day_2"));
    }
}
