/*
 * Visits the home scene five times per language, each time on a different kind of day. Enter
 * writes the state of the run into the preferences and pushes the scene over the logo; Leave
 * closes the popups, clears the tutorial flags and pops back to the logo. The two must alternate,
 * because Leave waits for the logo that the next Enter pushes onto.
 */
using Game.data;
using Game.frame;
using Game.home;
using Game.Tests.Support;

namespace Game.Tests.Window;

/// <summary>The home hub in the real window: the tutorial, ordinary days, the transfer day, the trip day and the transfer panel.</summary>
public sealed class HomeWindowTests
{
    [DisplayFact]
    public void The_room_shows_each_kind_of_day()
    {
        WindowTour.InBothLanguages("home", withServer: false, tour =>
        {
            Enter(tour, heroine: 0, day: 1, tutorialDone: false);
            // The loop after the first shot taps the next button until tutorialLockFlag is set, so
            // the test does not depend on the number of tutorial lines.
            tour.Until(() => HomeScript.tutorialFlag, "the tutorial");
            tour.Frames(40);
            tour.Shot("tutorial-first-line");
            while (!HomeScript.tutorialLockFlag) tour.Tap("scene_home/UI Root/Camera/object_home/sp_ment_box/btn_tutorial_next");
            tour.Frames(30);
            tour.Shot("tutorial-arrow");
            tour.Tap("scene_home/UI Root/Camera/object_home/sp_bottom_item_list/item_clothes/btnGroup/btn_buy_0");
            tour.Frames(16);
            tour.Shot("tutorial-sparkles");
            // Either sign is enough: the lock has been released, or the tutorial index has gone
            // past 3.
            tour.Until(() => !HomeScript.tutorialLockFlag || Home.mTutorial_index > 3, "the affection box", 10);
            tour.Frames(20);
            tour.Shot("tutorial-affection");

            Leave(tour);
            // Enter does not write the charm score, so it is set here, before the room opens.
            Prefs.setPrefsInt(Prefs.CHARM_SCORE, 57);
            Enter(tour, heroine: 1, day: 9);
            tour.Frames(140);
            tour.Shot("normal-day");

            Leave(tour);
            Enter(tour, heroine: 1, day: 15);
            tour.Frames(20);
            tour.Shot("day15-notice");
            tour.Tap("Popup/notice/boxGroup/btnGroup/one/yes");
            tour.Frames(100);
            tour.Shot("day15");

            Leave(tour);
            Enter(tour, heroine: 2, day: 22);
            tour.Frames(100);
            tour.Shot("day22-trip");
            tour.Tap("scene_home/UI Root/Camera/object_home/sp_bottom_tirp_box/btn_trip_go");
            tour.Frames(100);
            tour.Shot("day22-trip-buttons");

            Leave(tour);
            // sceneType is static and outlasts the visit. It is set before Enter so that the
            // pushed scene finds it, and put back at the end so that the tour in the next language
            // starts with the home panel.
            HomeSceneManager.sceneType = HomeSceneManager.TransferPanel;
            Enter(tour, heroine: 1, day: 3);
            tour.Frames(40);
            tour.Shot("transfer-panel");
            HomeSceneManager.sceneType = HomeSceneManager.HomePanel;
        });
    }

    /// <summary>
    /// Looked up at each use and not kept, since every Enter pushes the scene anew.
    /// </summary>
    private static HomeScript Home => HomeScript.Instance!;

    /// <summary>Opens the room as the title menu would, over the logo, on a day of a run.</summary>
    private static void Enter(WindowTour tour, int heroine, int day, bool tutorialDone = true)
    {
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, heroine);
        Prefs.setPrefsInt(Prefs.PLAY_DAY, day);
        Prefs.setPrefsInt(Prefs.PLAY_STEP, 1);
        Prefs.setPrefsBoolean(Prefs.TUTORIAL_HOME, tutorialDone);
        if (tutorialDone)
        {
            // Only runs past the tutorial get these two entries: heroine 2 stores 2 under suffix 0
            // and 1 under suffix 1.
            Prefs.setPrefsInt(Prefs.Suffixed(Prefs.MEN_ITEM_ON, 0), heroine);
            Prefs.setPrefsInt(Prefs.Suffixed(Prefs.MEN_ITEM_ON, 1), 1);
        }
        Assert.True(BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Home, null, Main.FadeSeconds));
        tour.ForScene(SceneNames.Home);
    }

    private static void Leave(WindowTour tour)
    {
        while (Popup.Instance!.stack.Count > 0) Popup.Instance.ClosPopUP(false);
        // Both flags are static. Left set, they would let the wait for the tutorial pass at once
        // on a later visit, before the tutorial had begun.
        HomeScript.tutorialFlag = false;
        HomeScript.tutorialLockFlag = false;
        Assert.True(BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_POP, "", null, Main.FadeSeconds));
        tour.ForScene(SceneNames.Logo);
    }
}
