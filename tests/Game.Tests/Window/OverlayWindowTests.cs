/*
 * Opens the options by key and by gear button over the title, shows the relationship log, and then
 * opens the options over a story. LogSomeDays fills the log with twelve days before it is opened,
 * and also picks the character whose story is pushed later. Keys and taps are mixed on purpose of
 * coverage: both ways lead to the same overlay.
 */
using Engine.Bundles;
using Engine.Input;
using Game.data;
using Game.frame;
using Game.story;
using Game.Tests.content;
using Game.Tests.Support;

namespace Game.Tests.Window;

/// <summary>The options over the title and over a story, and the relationship log of a run, in the real window in both languages.</summary>
public sealed class OverlayWindowTests
{
    private const string Menu = "scene_intro_main/menu/";
    private const string NoticeOk = "Popup/notice/boxGroup/btnGroup/one/yes";

    [DisplayFact]
    public void The_options_and_the_relationship_log_show_in_both_languages()
    {
        WindowTour.InBothLanguages("overlays", withServer: false, tour =>
        {
            Prefs.setPrefsInt(LogoScript.PermissionKey, 1);
            tour.ForScene(SceneNames.IntroMain);
            // A notice lies over the title at this point and has to be closed before the gear can
            // be shown and the keys used.
            tour.Tap(NoticeOk);
            tour.Frames(12);
            tour.Shot("title-gear");
            tour.PressKeys("o", "Down", "Left", "Left");
            tour.Frames(12);
            tour.Shot("options-title-by-keys");
            tour.PressKeys("Escape");
            tour.Until(() => OptionsOverlay.Instance is { IsOpen: false }, "the options to close");

            LogSomeDays();
            tour.Tap("scene_intro_main/menu/" + OptionsOverlayLayout.GearButton);
            tour.Frames(4);
            // The gear has just opened the options, so Escape closes them first and l then brings
            // up the log.
            tour.PressKeys("Escape", "l");
            tour.Until(() => AffectionLogPage.Instance is { IsOpen: true }, "the log");
            tour.Frames(12);
            tour.Shot("log");

            tour.PressKeys("Escape");
            Prefs.setPrefsInt(Prefs.PLAY_DAY, 5);
            // LogSomeDays has set character number 1, and bundle names count from 1, hence girl2.
            // The bundle, the day and the panel flag are in place before the story scene is
            // pushed.
            Main.Instance!.UseBundle(AssetBundle.FromFile(Path.Combine(GeneratedArt.GameOutput, "Bundles", "girl2.assetBundle")));
            Story_Date_Manager.flag = Story_Date_Manager.StoryPanel;
            Assert.True(BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Story, null, Main.FadeSeconds));
            tour.ForScene(SceneNames.Story);
            tour.Until(() => game_play_script.Instance is { btnClick_off: false }, "the line to settle");
            tour.Shot("story-gear");
            tour.Tap("scene_story/story/reading/" + OptionsOverlayLayout.GearButton);
            tour.Frames(12);
            tour.Shot("options-story");
        });
    }

    /// <summary>A few days of Sobin's run as the story and the talk credit them.</summary>
    private static void LogSomeDays()
    {
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, 1);
        Prefs.setPrefsInt(Prefs.LOOK_CHARM_SCORE, 10);
        var lines = DataPaser.Instance.loadStory("School/girl2_school1");
        // Only lines that offer a choice are kept. The list must not be empty, since answers[0]
        // and the remainder by answers.Count below would both throw.
        var answers = lines.Where(l => l.choice_ment_1 != "").ToList();
        var charm = 0;
        for (var day = 1; day <= 12; day++)
        {
            // True for days 3 and 10, which are credited as talks and skip the story part through
            // continue.
            if (day % 7 == 3)
            {
                // The points 3 and 1 add up to the 4 that goes into both the charm score and
                // CreditTalk; change them together.
                var talk = new List<AffectionMove> { new(AffectionKind.TalkAnswer, answers[0].choice_ment_2, 3), new(AffectionKind.TalkAnswer, answers[0].choice_ment_1, 1) };
                charm += 4;
                Prefs.setPrefsInt(Prefs.CHARM_SCORE, charm);
                AffectionLog.CreditTalk(day, talk, 4);
                continue;
            }
            var line = answers[day % answers.Count];
            // Days 6, 9 and 12 take the second answer with its score as it is. Other story days
            // take the first, raised to at least 1: on day 5 a first score of 0 becomes 1, and the
            // bold touch brings the day to 3.
            var points = day % 3 == 0 ? line.choice_score_2 : Math.Max(1, line.choice_score_1);
            AffectionLog.Move(AffectionKind.Answer, day % 3 == 0 ? line.choice_ment_2 : line.choice_ment_1, points);
            if (day == 5) AffectionLog.Move(AffectionKind.BoldTouch, "", 2);
            // Summed before CreditStory is called, which takes the total as an argument; the charm
            // score grows by the same amount, so score and log agree.
            var credited = AffectionLog.PendingMoves.Sum(m => m.Points);
            charm += credited;
            Prefs.setPrefsInt(Prefs.CHARM_SCORE, charm);
            AffectionLog.CreditStory(day, day == 11 ? AffectionSource.Date : AffectionSource.Story, credited);
        }
    }
}
