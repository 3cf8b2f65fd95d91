using Engine.Scenes;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.Tests.Support;
using Game.Tests.wardrobe;

namespace Game.Tests.Window;

/// <summary>The home screen's item list and the interim check popup in the real window, with a screenshot of each state.</summary>
public sealed class WardrobeWindowTests
{
    private const string List = "scene_home/UI Root/Camera/object_home/sp_bottom_item_list/";

    [DisplayFact]
    public void The_item_list_and_the_interim_check_show_in_both_languages()
    {
        WindowTour.InBothLanguages("wardrobe", withServer: false, tour =>
        {
            Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, 4);
            Prefs.setPrefsGold(100000);
            OpenHome(tour);
            tour.Shot("item-list-new");

            tour.Tap(List + "item_clothes/btnGroup/btn_buy_0");
            tour.Tap(List + "item_answer/btnGroup/btn_buy_2");
            for (var style = 1; style <= 4; style++) tour.Tap(List + "item_hair/btnGroup/btn_buy_1");
            tour.Tap(List + "item_hair/arrowGroup/arrow_left");
            tour.Frames(12);
            tour.Shot("item-list-owned");

            Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, 1);
            Prefs.deleteKey(Prefs.Suffixed(Prefs.MEN_ITEM, 1, 4));
            Popup.Instance!.OpenPopUP("interimCheck");
            tour.Frames(12);
            tour.Shot("interim-check");
            tour.Tap("Popup/interimCheck/boxGroup/girl2/type_2/btn/buy_item_2");
            tour.Frames(12);
            tour.Shot("interim-check-bought");
        });
    }

    /// <summary>Enters the room on day 9 of a run whose tutorial is done, once its buttons have come in.</summary>
    internal static void OpenHome(WindowTour tour)
    {
        Prefs.setPrefsBoolean(Prefs.TUTORIAL_HOME, true);
        Prefs.setPrefsInt(Prefs.PLAY_DAY, 9);
        Prefs.setPrefsInt(Prefs.PLAY_STEP, 1);
        Assert.True(BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Home, null, Main.FadeSeconds));
        tour.ForScene(SceneNames.Home);
        tour.Frames(80);
    }
}
