/*
 * Plays through parts of several stories and stops at each kind of screen for a picture. Open sets
 * the character, day, bundle and panel, then pushes the story scene over the logo; Leave pops it
 * again, so the two alternate. In between, NextUntil taps through the lines until a condition
 * holds, using Answerable to find the button for whatever blocks the way. The date stage and the
 * illustration are reached by direct taps and calls instead.
 */
using Engine.Bundles;
using Engine.Config;
using Engine.Hosting;
using Game.data;
using Game.frame;
using Game.story;
using Game.Tests.content;
using Game.Tests.Support;

namespace Game.Tests.Window;

/// <summary>The story scene in the real window: the kinds of screen a player meets, with a screenshot of each.</summary>
public sealed class StoryWindowTests
{
    private const string Story = "scene_story/story/";

    [DisplayFact]
    public void The_story_scene_shows_lines_choices_figures_touch_dates_and_illustrations()
    {
        WindowTour.InBothLanguages("story", withServer: false, tour =>
        {
            Open(tour, heroine: 0, day: 0, prologue: true);
            // The condition is tested before anything is answered, so the profile card stays open
            // for the shot instead of being closed on the way.
            NextUntil(tour, p => ProfileOpen());
            tour.Shot("story-profile");

            Leave(tour);
            Open(tour, heroine: 0, day: 1);
            NextUntil(tour, p => p.story_data?.character.StartsWith("Nari", StringComparison.Ordinal) == true);
            tour.Shot("story-heroine");
            NextUntil(tour, p => p.story_data?.character == DisplayNames.Protagonist && p.story_data.name != "");
            tour.Shot("story-protagonist");
            NextUntil(tour, p => p.story_data?.character.StartsWith("s_", StringComparison.Ordinal) == true);
            tour.Shot("story-silhouette");
            // With answer off, only the next button is tapped, and the choice box is left standing
            // for the picture.
            NextUntil(tour, p => ChoiceOpen(p), answer: false);
            tour.Shot("story-choice");

            Leave(tour);
            Open(tour, heroine: 1, day: 5);
            NextUntil(tour, p => p.touch1 is { ActiveInHierarchy: true });
            tour.Shot("story-touch");

            Leave(tour);
            // 999 is too little for the first date, so saying yes leads to the gold notice. The
            // same date is tried again with 5000 and starts.
            Prefs.setPrefsGold(999);
            Open(tour, heroine: 2, day: 4, panel: Story_Date_Manager.DateStagePanel);
            tour.Shot("date-stage");
            tour.Tap("scene_story/date_stage/sp_date_box/" + dateStageScript.DateButtonName(0));
            tour.Frames(12);
            tour.Shot("date-question");
            tour.Tap("Popup/date/boxGroup/yes");
            tour.Frames(12);
            tour.Shot("date-gold-short");
            tour.Tap("Popup/notice/boxGroup/btnGroup/one/yes");
            Prefs.setPrefsGold(5000);
            tour.Tap("scene_story/date_stage/sp_date_box/" + dateStageScript.DateButtonName(0));
            tour.Tap("Popup/date/boxGroup/yes");
            // The story list must be filled and its line settled before the illustration is opened
            // on top.
            tour.Until(() => game_play_script.Instance is { list_story.Count: > 0, btnClick_off: false }, "the date story");
            // Opened by a direct call, which spares playing the date through to its picture.
            Player.OpenIllust(ending: false);
            tour.Until(() => Player.screen.illust_end is { ActiveInHierarchy: true }, "the illustration");
            tour.Frames(12);
            tour.Shot("illustration");
            tour.Tap("scene_story/story/" + StoryParts.IllustPage + "/" + StoryParts.IllustOverlay + "/" + Illust_Event.SaveButton);
            tour.Frames(12);
            tour.Shot("illustration-saved");

            // This return ends the tour for every other language, so a step added below it runs in
            // Japanese only.
            if (Engine.Localization.Localization.CurrentLanguage != "JP") return;
            // The longest Japanese line of the shipped stories.
            Leave(tour);
            Open(tour, heroine: 4, day: 23);
            NextUntil(tour, p => p.index == 4);
            tour.Shot("story-longest-line");
        });
    }

    private static game_play_script Player => game_play_script.Instance!;

    /// <summary>Opens the day's story (or the date stage) as the home hub would, over the logo.</summary>
    private static void Open(WindowTour tour, int heroine, int day, int panel = Story_Date_Manager.StoryPanel, bool prologue = false)
    {
        // The field is static, and writing it on each call keeps the prologue visit from marking
        // the visits after it.
        Story_Date_Manager.prologue = prologue;
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, heroine);
        Prefs.setPrefsInt(Prefs.PLAY_DAY, day);
        // Characters count from 0 and bundles from 1: heroine 4 loads girl5.assetBundle.
        var bundle = AssetBundle.FromFile(Path.Combine(GeneratedArt.GameOutput, "Bundles", $"girl{heroine + 1}.assetBundle"));
        Main.Instance!.UseBundle(bundle);
        Story_Date_Manager.flag = panel;
        Assert.True(BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Story, null, Main.FadeSeconds));
        tour.ForScene(SceneNames.Story);
    }

    private static void Leave(WindowTour tour)
    {
        Assert.True(BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_POP, "", null, Main.FadeSeconds));
        tour.ForScene(SceneNames.Logo);
    }

    /// <summary>A choice, a notice or a profile card waiting for the player, as the path of the button that answers it.</summary>
    private static string? Answerable()
    {
        // The order decides which button wins when several are up: choice, then notice, then
        // profile. A choice is always answered with its first option.
        if (ChoiceOpen(Player)) return Story + StoryParts.ChoiceBox + "/" + StoryParts.Choice1;
        if (Popup.Instance!.notice is { ActiveSelf: true } notice)
            return notice.Find("boxGroup/btnGroup/one") is { ActiveSelf: true } ? "Popup/notice/boxGroup/btnGroup/one/yes" : "Popup/notice/boxGroup/btnGroup/two/yes";
        return ProfileOpen()
            ? Story + StoryParts.ProfileBox + "/" + StoryParts.CloseProfile
            : null;
    }

    /// <summary>
    /// An active box may still be growing. Below full scale it counts as not open, so it is neither
    /// tapped nor photographed half-drawn.
    /// </summary>
    private static bool ProfileOpen() =>
        Engine.Scenes.World.Find(Story + StoryParts.ProfileBox) is { ActiveInHierarchy: true } profile && profile.Transform.LocalScale.X >= 1;

    private static bool ChoiceOpen(game_play_script p) =>
        Engine.Scenes.World.Find(Story + StoryParts.ChoiceBox) is { ActiveInHierarchy: true } box && box.Transform.LocalScale.X >= 1;

    /// <summary>Taps next as a player would, waiting out fades, until the line is on screen.</summary>
    private static void NextUntil(WindowTour tour, Func<game_play_script, bool> reached, bool answer = true, int maxLines = 80)
    {
        // Counts rounds, not lines: answering a button uses up one of the 80 as well.
        for (var i = 0; i < maxLines; i++)
        {
            // Three things end the wait: the line can be clicked on, the goal is reached, or, with
            // answer on, a button is waiting. Without the last, a box that keeps the line locked
            // would hold the loop here.
            tour.Until(() => !Player.btnClick_off || reached(Player) || (answer && Answerable() != null), $"line {Player.index} to settle");
            if (!reached(Player) && answer && Answerable() is { } button)
            {
                tour.Tap(button);
                continue;
            }
            if (reached(Player))
            {
                // Some frames more let the screen settle for the caller's shot; next is not
                // tapped, so the story stays on the line found.
                tour.Frames(12);
                return;
            }
            tour.Tap(Story + "talk_box/btn_next");
        }
        // Reached only when all rounds are used up; the index tells how far the story got.
        Assert.Fail($"the line never came; the story is at {Player.index}");
    }
}
