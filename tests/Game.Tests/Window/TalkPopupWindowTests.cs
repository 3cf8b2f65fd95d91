/*
 * Photographs the messenger's friend list, the message a locked row raises, and the answer shop.
 * The body runs once per language on a fresh install, so the stored progress is written inside it,
 * before the home scene that is to show it is pushed. The list is reached by tapping through the
 * home screen, while the shop is opened directly by its popup name.
 */
using Game.data;
using Game.frame;
using Game.Tests.Support;

namespace Game.Tests.Window;

/// <summary>The messenger friend list, its locked-row message and the answer shop in the real window, over the room.</summary>
public sealed class TalkPopupWindowTests
{
    private const string Friends = "Popup/talk/boxGroup/";

    [DisplayFact]
    public void The_friend_list_and_the_answer_shop_show_in_both_languages()
    {
        WindowTour.InBothLanguages("talkpopup", withServer: false, tour =>
        {
            Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, 2);
            Prefs.setPrefsInt(Prefs.PLAY_DAY, 3);
            Prefs.setPrefsInt(Prefs.PLAY_STEP, 2);
            Prefs.setPrefsBoolean(Prefs.TUTORIAL_HOME, true);
            Prefs.setPrefsGold(12000);
            // The first suffix is the character number stored above, so the owned item belongs to
            // the current heroine.
            Prefs.setPrefsBoolean(Prefs.Suffixed(Prefs.MEN_ITEM, 2, 1), true);
            Assert.True(BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Home, null, Main.FadeSeconds));
            tour.ForScene(SceneNames.Home);
            // ForScene allows just 12 frames after the change; the home buttons need longer to
            // come in before one can be tapped.
            tour.Frames(80);

            tour.Tap("scene_home/UI Root/Camera/object_home/object_right_btn/Grid_right_btn/btn_katalk");
            tour.Frames(12);
            tour.Shot("friend-list");
            tour.Tap(Friends + "item_4/shdow");
            tour.Frames(4);
            tour.Shot("locked-row-message");
            tour.Tap(Friends + "errorMessage/error_message");
            tour.Tap(Friends + "close");

            Popup.Instance!.OpenPopUP("answer");
            tour.Frames(12);
            tour.Shot("answer-shop-one-owned");
        });
    }
}
