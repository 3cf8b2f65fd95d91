/*
 * Tours the story scene and its history in a real window, once per language, taking screenshots of
 * the reading buttons and of both ends of the list. An earlier story is written straight into the
 * run's history instead of being played, and this must happen before the scene is pushed. Input
 * goes through taps and queued keys, so each step waits for frames or for a condition before the
 * picture is taken.
 */
using System.Globalization;
using Engine.Bundles;
using Engine.Input;
using Engine.Scenes;
using Game.data;
using Game.frame;
using Game.story;
using Game.Tests.content;
using Game.Tests.Support;
using Game.Tests.Window;

namespace Game.Tests.story;

/// <summary>The story's reading buttons and its history in the real window, in both languages, with a screenshot of each.</summary>
public sealed class HistoryWindowTests
{
    private const string Story = "scene_story/story/";

    [DisplayFact]
    public void The_history_shows_an_earlier_story_of_the_run_and_this_one_with_its_voice_and_go_back_buttons()
    {
        WindowTour.InBothLanguages("history", withServer: false, tour =>
        {
            KeepEarlierStory(girlNo: 2, day: 2);
            Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, 1);
            Prefs.setPrefsInt(Prefs.PLAY_DAY, 5);
            // The tour runs without a server, so the heroine's pictures are loaded from the build
            // output. Heroine 1 counts from 0 and is therefore girl 2.
            Main.Instance!.UseBundle(AssetBundle.FromFile(Path.Combine(GeneratedArt.GameOutput, "Bundles", "girl2.assetBundle")));
            Story_Date_Manager.flag = Story_Date_Manager.StoryPanel;
            Assert.True(BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Story, null, Main.FadeSeconds));
            tour.ForScene(SceneNames.Story);
            for (var i = 0; i < 4; i++)
            {
                // Each tap waits until the line accepts input; otherwise some of the four taps
                // could be lost and the screenshot would show another line.
                tour.Until(() => game_play_script.Instance is { btnClick_off: false }, "the line to settle");
                tour.Tap(Story + "talk_box/btn_next");
            }
            tour.Tap(Story + "reading/" + StoryReadingModes.AutoButton);
            tour.Frames(12);
            tour.Shot("story-reading-buttons");
            // The second tap turns auto reading off again, so the story does not run on behind the
            // history.
            tour.Tap(Story + "reading/" + StoryReadingModes.AutoButton);

            Keys.QueueKey(Key.PageUp);
            tour.Until(() => World.Find(Story + StoryHistoryLayout.PageName) != null, "the history");
            tour.Frames(12);
            tour.Shot("history-end");
            Keys.QueueKey(Key.Home);
            tour.Frames(12);
            tour.Shot("history-top");
        });
    }

    /// <summary>A school story of the run, kept in the history as its end keeps it.</summary>
    private static void KeepEarlierStory(int girlNo, int day)
    {
        var lines = DataPaser.Instance.loadStory(string.Format(CultureInfo.InvariantCulture, "School/girl{0}_school{1}", girlNo, day))
            .Where(l => l.ment != "")
            .Select(l => new HistoryLine(l.name, l.ment, l.voice_start == "" ? null : new HistoryVoice("girl" + girlNo + "_date", 1, 2)))
            .ToList();
        Assert.NotEmpty(lines);
        // The store is closed when the method returns, before the story scene opens.
        using var history = RunHistoryStore.Open();
        history.BeginRun();
        history.Append(new HistoryStory(TitleView.DayTitle(day), lines));
    }
}
