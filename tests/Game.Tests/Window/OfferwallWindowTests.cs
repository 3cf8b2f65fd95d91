/*
 * Opens the offerwall from the gold shop, completes two of its offers and closes it, then checks
 * that gold and a toast follow. DesktopOfferwallNetwork holds the open screen, whose Offers list
 * tells when each one is done. The gold is compared across the closing of the wall.
 */
using Engine.Platform;
using Game.data;
using Game.frame;
using Game.services;
using Game.Tests.Support;
using OrvoSDK;

namespace Game.Tests.Window;

/// <summary>The offerwall opened from the gold shop in the real window, with the game's own server and its sample offers.</summary>
public sealed class OfferwallWindowTests
{
    /// <summary>
    /// The wall hangs under the network singleton's own root node, not under the title scene or
    /// Popup.
    /// </summary>
    private const string Wall = "(singleton) DesktopOfferwallNetwork/Offerwall/sheet/";

    [DisplayFact]
    public void The_offerwall_shows_in_both_languages()
    {
        WindowTour.InBothLanguages("offerwall", withServer: true, tour =>
        {
            Prefs.setPrefsInt(LogoScript.PermissionKey, 1);
            Prefs.setPrefsString(Prefs.ATTEND_KEY, "2099-01-01 00:00:00");
            OrvoADLib.Instance!.isInitSuccess = true;
            tour.ForScene(SceneNames.IntroMain);
            // The title's own reward toasts go first.
            tour.Until(() => SystemToast.Current == null, "a quiet title");

            Popup.Instance!.OpenPopUP("buyGold");
            tour.Frames(12);
            tour.Tap("Popup/buyGold/boxGroup/freeGroup/offerwall/free1");
            var network = DesktopOfferwallNetwork.Instance!;
            tour.Until(() => network.OpenScreen != null, "the offerwall");
            tour.Frames(30);
            tour.Shot("offerwall");

            // The number in the node name is also the index in Offers, so offer_2 is checked
            // through Offers[2].
            tour.Tap(Wall + "list/content/offer_2/go");
            tour.Until(() => network.OpenScreen!.Offers[2].Done, "the offer's credit");
            tour.Tap(Wall + "list/content/offer_0/go");
            tour.Until(() => network.OpenScreen!.Offers[0].Done, "the offer's credit");
            tour.Frames(12);
            tour.Shot("offerwall-two-done");

            // Read after both offers are done and just before closing, so the wait below needs
            // gold that arrives later than this.
            var gold = Prefs.getPrefsGold();
            tour.Tap(Wall + "close");
            tour.Until(() => Prefs.getPrefsGold() > gold, "the offerwall's gold");
            tour.Frames(12);
            tour.Shot("offerwall-closed");
            // No toast was showing before the shop opened, so this one has come up since.
            Assert.NotNull(SystemToast.Current);
        });
    }
}
