using System.Diagnostics;
using Engine.Config;
using Engine.Localization;
using Engine.Storage;
using Xunit.Abstractions;

namespace Game.Tests.playthrough;

/// <summary>
/// Whole runs from a fresh install to the ending and back to the title, one per heroine and ending,
/// through the real screens; after every day the stored state is held against the rules model.
/// </summary>
public sealed class PlayThroughTests(ITestOutputHelper output) : PlayThroughSession
{
    private const string Chinese = "zh-TW";
    private const string Japanese = "ja-JP";

    /// <summary>Heroine index, aim, the heroine played before the day-15 change (if any), the system language.</summary>
    public static TheoryData<int, EndingAim, int?, string> Runs => new()
    {
        { 0, EndingAim.Happy, null, Chinese },
        { 0, EndingAim.Normal, null, Chinese },
        { 1, EndingAim.Happy, null, Chinese },
        { 1, EndingAim.Normal, null, Chinese },
        { 2, EndingAim.Happy, null, Japanese },
        { 2, EndingAim.Normal, null, Chinese },
        { 3, EndingAim.Happy, null, Chinese },
        { 3, EndingAim.Normal, null, Japanese },
        { 4, EndingAim.Happy, null, Chinese },
        { 4, EndingAim.Normal, 0, Chinese },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_fresh_install_plays_to_the_aimed_ending_with_the_stored_state_following_the_rules(int heroine, EndingAim aim, int? startWith, string language)
    {
        Settings.Override("Language", language);
        var plan = new RunPlan(heroine, aim, startWith);
        var clock = Stopwatch.StartNew();
        var model = new RulesModel(Files);
        var play = new PlayThrough(this, new RunPolicy(aim), model, Files);
        play.Diagnosis = () => $" (stored day {Stored("play_day")}, step {Stored("play_step")}, change_click_off {Stored("change_click_off")})";
        play.Checkpoint += what => AssertFollowsRules(model, $"{plan}, {what}");
        Boot();

        play.PlayRun(plan);

        var happy = model.EndingNotice == "text_159";
        Assert.Equal(aim == EndingAim.Happy, happy);
        // The ending's message is the only notice the title menu showed in the whole run.
        Assert.Equal([Localization.Get(model.EndingNotice!)], play.TitleNotices);
        var charm = (Run: Stored("charm_scorm"), Look: Stored("look_charm_scorm"));
        play.Restart();
        AssertFollowsRules(model, $"{plan}, after a restart");
        output.WriteLine($"{plan} in {Localization.CurrentLanguage}: {(happy ? "happy" : "normal")} ending after {play.DaysPlayed} days, charm {charm.Run}+{charm.Look}, gold {Stored("prefs_gold")}, {clock.Elapsed.TotalSeconds:F1} s");
    }

    public override void Dispose()
    {
        Settings.Override("Language", null);
        base.Dispose();
    }

    private static int Stored(string key) => KeyValueStore.Shared.GetInt(key);

    private static void AssertFollowsRules(RulesModel model, string when)
    {
        var differences = StoredState.Differences(model).Concat(model.Disagreements).ToList();
        Assert.True(differences.Count == 0, when + ":\n" + string.Join("\n", differences));
    }
}
