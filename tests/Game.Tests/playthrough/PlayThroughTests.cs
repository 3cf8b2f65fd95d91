using System.Diagnostics;
using Engine.Storage;
using Xunit.Abstractions;

namespace Game.Tests.playthrough;

/// <summary>
/// Whole runs from a fresh install to the ending and back to the title, one per heroine and ending,
/// through the real screens; after every day the stored state is held against the rules model.
/// </summary>
public sealed class PlayThroughTests(ITestOutputHelper output) : PlayThroughSession
{
    public static TheoryData<int, EndingAim, int?> Runs => new()
    {
        { 0, EndingAim.Happy, null },
        { 0, EndingAim.Normal, null },
        { 1, EndingAim.Happy, null },
        { 1, EndingAim.Normal, null },
        { 2, EndingAim.Happy, null },
        { 2, EndingAim.Normal, null },
        { 3, EndingAim.Happy, null },
        { 3, EndingAim.Normal, null },
        { 4, EndingAim.Happy, null },
        { 4, EndingAim.Normal, 0 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_fresh_install_plays_to_the_aimed_ending_with_the_stored_state_following_the_rules(int heroine, EndingAim aim, int? startWith)
    {
        var plan = new RunPlan(heroine, aim, startWith);
        var clock = Stopwatch.StartNew();
        var model = new RulesModel(Files);
        var play = new PlayThrough(this, new RunPolicy(aim), model, Files);
        play.Diagnosis = () => " (change_click_off " + KeyValueStore.Shared.GetInt("change_click_off") + ")";
        play.Checkpoint += what => AssertFollowsRules(model, $"{plan}, {what}");
        Boot();

        play.PlayRun(plan);

        Assert.Equal(aim == EndingAim.Happy, model.EndingNotice == "text_159");
        Assert.True(play.TitleSaid(model.EndingNotice!), $"the title did not say {model.EndingNotice}; it said {string.Join(" / ", play.TitleNotices)}");
        var charm = (Prefs: KeyValueStore.Shared.GetInt("charm_scorm"), Look: KeyValueStore.Shared.GetInt("look_charm_scorm"));
        play.Restart();
        AssertFollowsRules(model, $"{plan}, after a restart");
        output.WriteLine($"{plan}: {aim} ending after {play.DaysPlayed} days, charm {charm.Prefs}+{charm.Look}, gold {KeyValueStore.Shared.GetInt("prefs_gold")}, {clock.Elapsed.TotalSeconds:F1} s");
    }

    private static void AssertFollowsRules(RulesModel model, string when)
    {
        var differences = StoredState.Differences(model).Concat(model.Disagreements).ToList();
        Assert.True(differences.Count == 0, when + ":\n" + string.Join("\n", differences));
    }
}
