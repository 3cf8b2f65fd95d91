/*
 * Photographs the transfer panel before and after the stored data is reset, then the transfer
 * popup and the question that follows a choice in it. The panel is reached by setting the home
 * scene's static type before the scene is pushed, and is later switched through HomeSceneManager.
 * The popup is opened by name once the panel is left and the popup stack is empty.
 */
using Engine.Scenes;
using Game.data;
using Game.frame;
using Game.home;
using Game.Tests.Support;

namespace Game.Tests.Window;

/// <summary>The transfer panel and the transfer popup in the real window, over the room.</summary>
public sealed class TransferWindowTests
{
    [DisplayFact]
    public void The_transfer_panel_and_popup_show_in_both_languages()
    {
        WindowTour.InBothLanguages("transfer", withServer: false, tour =>
        {
            Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, 1);
            Prefs.setPrefsInt(Prefs.PLAY_DAY, 15);
            Prefs.setPrefsGold(4200);
            Prefs.setPrefsBoolean(Prefs.TUTORIAL_HOME, true);
            HomeSceneManager.sceneType = 1;
            BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Home, null, Main.FadeSeconds);
            tour.ForScene(SceneNames.Home);
            tour.Shot("panel-before-any-run");

            var manager = World.FindObjectOfType<HomeSceneManager>()!;
            Prefs.dataReset(1);
            // Switching away and back makes the panel come up again after the reset, so the second
            // picture is not of the panel as first opened.
            manager.panelChange(0);
            manager.panelChange(1);
            tour.Frames(4);
            tour.Shot("panel-after-a-run");

            manager.panelChange(0);
            while (Popup.Instance!.stack.Count > 0) Popup.Instance.ClosPopUP(false);
            Popup.Instance.OpenPopUP("transfer");
            tour.Frames(12);
            tour.Shot("popup");
            tour.Tap("Popup/transfer/boxGroup/girl_3/transfer_2");
            // The question comes up some time after the tap, so the test waits for the notice to
            // be active.
            tour.Until(() => Popup.Instance.notice!.ActiveSelf, "the question after a choice");
            tour.Frames(12);
            tour.Shot("question-goodbye");
        });
    }
}
