/*
 * Takes the share entry of the free-gold window through its two questions and checks the payment.
 * The gold is read on the title before the window opens, and must have grown by exactly
 * Main.TwitterGold after the second yes.
 */
using Game.data;
using Game.frame;
using Game.Tests.Support;

namespace Game.Tests.Window;

/// <summary>The free-gold window's share post in the real window: the two questions of the desktop's share page, and the paid entry.</summary>
public sealed class ShareWindowTests
{
    /// <summary>
    /// Both questions appear in the same two-button notice, so one path answers them in turn.
    /// </summary>
    private const string Yes = "Popup/notice/boxGroup/btnGroup/two/yes";

    [DisplayFact]
    public void The_share_questions_show_in_both_languages()
    {
        WindowTour.InBothLanguages("share", withServer: true, tour =>
        {
            Prefs.setPrefsInt(LogoScript.PermissionKey, 1);
            Prefs.setPrefsString(Prefs.ATTEND_KEY, "2099-01-01 00:00:00");
            tour.ForScene(SceneNames.IntroMain);
            tour.Frames(40);
            // Read after the 40 frames, so gold credited to the title during them does not upset
            // the exact comparison at the end.
            var gold = Prefs.getPrefsGold();

            tour.Tap("scene_intro_main/menu/small/btn_gold_free");
            tour.Frames(12);
            tour.Tap("Popup/goldEvent/boxGroup/list/item4/give_btn");
            tour.Frames(12);
            tour.Shot("share-ask");
            tour.Tap(Yes);
            tour.Frames(12);
            tour.Shot("share-confirm");
            tour.Tap(Yes);
            tour.Frames(12);
            tour.Shot("share-paid");
            Assert.Equal(gold + Main.TwitterGold, Prefs.getPrefsGold());
        });
    }
}
