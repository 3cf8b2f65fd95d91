/*
 * Runs each kind of purchase while one store write is made to fail, then checks that a reopened
 * room shows neither gold spent nor anything sold. Each row pairs a purchase with the key whose
 * write is cut; Buy turns the purchase's name into the clicks a player would make. Sold lists the
 * keys compared before and after, and the gold is checked against the starting 20000.
 */
using Game.data;
using Game.Tests.Support;
using OrvoSDK;

namespace Game.Tests.wardrobe;

/// <summary>A purchase in the room cut off at one of its writes, as a crash there would cut it: the gold is kept and nothing is sold.</summary>
public sealed class PurchaseCommitTests : HomeItemsSession
{
    private const string GoldShop = "Popup/buyGold/boxGroup/";

    private static readonly string[] Sold =
        [MenItems(0, 3), MenItems(1, 1), MenItems(2, 3), "men_item_on_0", "men_item_on_1", Prefs.LOOK_CHARM_SCORE, OrvoADLib.AdFreeKey];

    [Theory]
    [InlineData("clothes", "men_item_on_0")]
    [InlineData("hair", "men_item_on_1")]
    [InlineData("answer book", "men_item_2_3")]
    [InlineData("answer book in the answer shop", "men_item_2_3")]
    [InlineData("hair at the interim check", "men_item_on_1")]
    [InlineData("gold pack", OrvoADLib.AdFreeKey)]
    public void A_purchase_cut_off_at_one_of_its_writes_keeps_the_gold_and_sells_nothing(string purchase, string cutAt)
    {
        OpenHome(heroine: 3, gold: 20000);
        // Taken after the room is open and before the fault, so whatever opening writes is part of
        // the baseline and only the purchase can cause a difference.
        var before = Sold.ToDictionary(k => k, Prefs.getPrefsInt);

        // The fault covers the clicks alone: it is disposed when Buy returns, so the reopening
        // below meets a working store.
        using (new StoreFault(cutAt)) Buy(purchase);

        ReopenHome();
        Assert.Equal(20000, Prefs.getPrefsGold());
        Assert.Equal(before, Sold.ToDictionary(k => k, Prefs.getPrefsInt));
    }

    private void Buy(string purchase)
    {
        switch (purchase)
        {
            case "clothes":
                Click(BuyButton(0));
                break;
            case "hair":
                Click(BuyButton(1));
                break;
            case "answer book":
                Click(BuyButton(2));
                break;
            case "answer book in the answer shop":
                Popup.OpenPopUP("answer");
                Host.Frame();
                Click("Popup/answer/boxGroup/item_4/btn/price_btn_3");
                break;
            case "hair at the interim check":
                Popup.OpenPopUP("interimCheck");
                Host.Frame();
                Click("Popup/interimCheck/boxGroup/girl4/type_1/btn/buy_item_1");
                break;
            // The gold pack takes three clicks: the panel's gold button, the pack in the shop,
            // then "yes" in the notice.
            default:
                Click(HomePanel + "/btn_gold");
                Click(GoldShop + "item1/buy_btn");
                Click("Popup/notice/boxGroup/btnGroup/two/yes");
                break;
        }
    }

    private static string MenItems(int type, int index) => Prefs.Suffixed(Prefs.MEN_ITEM, type, index);
}
