/*
 * Follows one run from the home scene to the look change scene and back, then into the swimsuit
 * popup, where an item is bought and worn. The character, the opened transfers and the gold are
 * written before WardrobeWindowTests.OpenHome brings up the room. Scene changes are waited for by
 * name, while popups and animations get a set number of frames before their shots.
 */
using Engine.Scenes;
using Game.data;
using Game.frame;
using Game.Tests.Support;

namespace Game.Tests.Window;

/// <summary>The look change scene with its tabs and the swimsuit popup in the real window, with a screenshot of each state.</summary>
public sealed class LookWindowTests
{
    private const string Buttons = "scene_home/UI Root/Camera/object_home/object_right_btn/Grid_right_btn/";
    private const string Screen = "scene_look_change/ui/";
    private const string Row = "Popup/bikini/boxGroup/item_2/";

    [DisplayFact]
    public void The_look_change_and_the_swimsuit_popup_show_in_both_languages()
    {
        WindowTour.InBothLanguages("look", withServer: false, tour =>
        {
            Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, 1);
            // The two entries are for suffixes 0 and 1.
            Prefs.setPrefsBoolean(Prefs.Joined(Prefs.TRANSFER_OPEN, 0), true);
            Prefs.setPrefsBoolean(Prefs.Joined(Prefs.TRANSFER_OPEN, 1), true);
            Prefs.setPrefsGold(100000);
            WardrobeWindowTests.OpenHome(tour);

            tour.Tap(Buttons + "btn_shop");
            tour.ForScene(SceneNames.LookChange);
            tour.Shot("look-new");
            tour.Tap(Screen + "gift");
            tour.Frames(12);
            tour.Shot("look-gift-question");
            tour.Tap("Popup/notice/boxGroup/btnGroup/two/yes");
            tour.Frames(20);
            tour.Shot("look-changing");
            // Character numbers start at 0 but node names at 1, so character 1 is girl_2. The
            // balloon is looked for by condition, because the shot must fall while it exists.
            tour.Until(() => World.Find("scene_look_change/girls/girl_2/balloon") != null, "the smile");
            tour.Shot("look-smile");
            tour.Frames(100);
            tour.Shot("look-worn");
            tour.Tap(Screen + "Tab1");
            tour.Frames(12);
            tour.Shot("look-other-tab");

            tour.Tap(Screen + "title_bar/btn_back");
            tour.ForScene(SceneNames.Home);
            tour.Frames(80);
            tour.Tap(Buttons + "btn_bikini");
            tour.Frames(12);
            tour.Shot("swimsuit-new");
            // Buying comes before wearing: both buttons belong to the same row, and the second
            // shot shows the item bought but not yet worn.
            tour.Tap(Row + "btn/buy_1");
            tour.Frames(6);
            tour.Shot("swimsuit-bought");
            tour.Tap(Row + "btn/equip_1");
            tour.Frames(6);
            tour.Shot("swimsuit-worn");
        });
    }
}
