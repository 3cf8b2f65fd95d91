/*
 * Plays the game through PlayThrough with KeyboardHands as its input, while a RulesModel works out
 * what the store should hold. At each checkpoint the stored state is compared with the model, and
 * differences are gathered under the checkpoint's name instead of stopping the run. The handler
 * must be attached before play begins, or early checkpoints would go unchecked.
 */
using Engine.Input;
using Engine.Storage;
using Engine.Widgets;
using Game.Tests.playthrough;

namespace Game.Tests.keys;

/// <summary>A fresh install played with the keyboard alone: the first day, and whole runs to either ending.</summary>
public sealed class KeyboardDayTests : PlayThroughSession
{
    [Fact]
    public void The_first_day_plays_with_the_keyboard_alone_and_stores_what_the_rules_say()
    {
        var model = new RulesModel(Files);
        var hands = new KeyboardHands(this);
        var play = new PlayThrough(hands, new RunPolicy(EndingAim.Happy), model, Files);
        var differences = new List<string>();
        play.Checkpoint += what => differences.AddRange(StoredState.Differences(model).Concat(model.Disagreements).Select(d => what + ": " + d));
        Boot();

        play.PlayFirstDays(new RunPlan(0, EndingAim.Happy), days: 1);

        Assert.Empty(differences);
        // Read by its raw key, apart from the model: one day played moves the run from day 1 to 2.
        Assert.Equal(2, KeyValueStore.Shared.GetInt("play_day"));
        // Shows that number keys and focus taps were really exercised, as an empty difference list
        // alone would not.
        Assert.Contains(hands.NumberKeyAnswers, path => path.Contains("sp_choice_box/btn_choice_", StringComparison.Ordinal));
        Assert.True(hands.FocusTaps > 0);
        Assert.False(Keys.PointerUsed);
        Assert.True(KeyFocus.Showing);
    }

    [Theory]
    [InlineData(0, EndingAim.Happy, null)]
    [InlineData(4, EndingAim.Normal, 0)]
    public void A_whole_run_with_the_keyboard_alone_reaches_the_aimed_ending_as_the_rules_say(int heroine, EndingAim aim, int? startWith)
    {
        var model = new RulesModel(Files);
        var hands = new KeyboardHands(this);
        var play = new PlayThrough(hands, new RunPolicy(aim), model, Files);
        var differences = new List<string>();
        play.Checkpoint += what => differences.AddRange(StoredState.Differences(model).Concat(model.Disagreements).Select(d => what + ": " + d));
        Boot();

        play.PlayRun(new RunPlan(heroine, aim, startWith));

        Assert.Empty(differences);
        // Compares two booleans: a happy aim needs text_159, and a normal aim needs any other
        // notice.
        Assert.Equal(aim == EndingAim.Happy, model.EndingNotice == "text_159");
        Assert.False(Keys.PointerUsed);
    }
}
