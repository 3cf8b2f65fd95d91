/*
 * Plays one story day twice, once going straight to the second choice and once by way of the first
 * choice and its touch, then compares what the two runs leave stored. The sessions never overlap,
 * because each `using` closes its session before the next opens, so only the returned dictionaries
 * meet in the comparison.
 */
using Game.frame;

namespace Game.Tests.story;

/// <summary>Going back over a choice and a touch, then taking the other choice, against taking it in the first place.</summary>
public sealed class ChoiceReturnTests
{
    [Fact]
    public void Going_back_over_a_touch_and_a_choice_and_taking_the_other_stores_what_taking_it_first_does()
    {
        SortedDictionary<string, string> first, returned;
        using (var run = new Run()) first = run.Play(goBack: false);
        using (var run = new Run()) returned = run.Play(goBack: true);
        Assert.Equal(first, returned);
    }

    /// <summary>Sobin's touch day: a choice, then a touch, then her reaction.</summary>
    private sealed class Run : ReadingSession
    {
        public SortedDictionary<string, string> Play(bool goBack)
        {
            OpenStory(1, 5);
            var choice = Lines.FindIndex(l => l.choice_ment_1 != "");
            var touch = Lines.FindIndex(l => l.skinship != "");
            Assert.True(choice >= 0 && touch > choice, "the story lost its choice or its touch");
            NextUntil(() => Player.index == choice);
            if (goBack)
            {
                Choose(1);
                PlayUntil(() => Player.skinshipFlag && Player.index >= touch + 2 && !Player.skinshipBtnFlag);
                // A score other than zero proves the detour changed something, so the zeros
                // expected after going back mean it was undone.
                Assert.NotEqual(0, Game.story.game_play_script.hsertScore);
                BackUntil(() => Player.index == choice);
                Assert.Equal((0, 0, false, false), (Game.story.game_play_script.hsertScore, Player.choice_number, Player.skinshipFlag, Player.skipFlag));
            }
            Choose(2);
            PlayToEnd(choice: 2);
            WaitForScene(SceneNames.Home);
            // The state is collected after a restart, so the comparison covers what outlives the
            // session.
            Restart();
            WaitForScene(SceneNames.Logo);
            return StoredState();
        }
    }
}
