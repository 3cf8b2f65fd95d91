using Engine.Localization;
using Game.data;
using Game.frame;
using Game.home;

namespace Game.wardrobe;

/// <summary>The protagonist's items as both shops see them: ownership, the worn ones, prices and the look charm.</summary>
public static class MenItems
{
    public const int Clothes = 0;
    public const int Hair = 1;
    public const int AnswerBook = 2;
    public const int LastHair = 4;

    /// <summary>Look charm each time clothes are put on.</summary>
    public const int ClothesCharm = 30;

    /// <summary>A type and index inside the item tables; a heroine index of -1 (no run) names no item.</summary>
    public static bool Exists(int type, int index) =>
        type is >= Clothes and <= AnswerBook && index >= 0 && index < Strings.MEN_ITME_GOLD[type].Length;

    public static string OwnedKey(int type, int index) => Prefs.Suffixed(Prefs.MEN_ITEM, type, index);

    public static bool IsOwned(int type, int index) => Prefs.getPrefsBoolean(OwnedKey(type, index));

    public static bool IsWorn(int type, int index) => Prefs.getPrefsInt(Prefs.Suffixed(Prefs.MEN_ITEM_ON, type)) == index;

    public static void Wear(int type, int index) => Prefs.setPrefsInt(Prefs.Suffixed(Prefs.MEN_ITEM_ON, type), index);

    public static int Price(int type, int index) => Strings.MEN_ITME_GOLD[type][index];

    public static void AddLookCharm(int points) =>
        Prefs.setPrefsInt(Prefs.LOOK_CHARM_SCORE, Prefs.getPrefsInt(Prefs.LOOK_CHARM_SCORE) + points);

    /// <summary>The hair style after the highest one owned (style 1 when none is), at most the last style.</summary>
    public static int NextHair()
    {
        var highest = Enumerable.Range(0, LastHair + 1).LastOrDefault(i => IsOwned(Hair, i));
        return Math.Min(highest + 1, LastHair);
    }

    /// <summary>Whether the gold covers the price; when it does not, shows the shortage notice, which leads to the offerwall.</summary>
    public static bool CanPay(int price)
    {
        if (Prefs.getPrefsGold() >= price) return true;
        Popup.Instance?.OpenNotice("text_78", (ok, c) => Main.Instance?.goldFailOpenOfferwall(ok, c));
        return false;
    }

    /// <summary>Pays the price when the gold covers it (<see cref="CanPay"/>); callers pay in the same commit as what they sell.</summary>
    public static bool Pay(int price)
    {
        if (!CanPay(price)) return false;
        Prefs.setPrefsGold(-price);
        HomeScript.Instance?.titleView?.viewGoldUI();
        return true;
    }

    /// <summary>Lets the home hub show the new charm and the figure in the item just put on.</summary>
    public static void ShowWorn(int type, int index)
    {
        var home = HomeScript.Instance;
        home?.charmSetting();
        home?.setItem_Wear(type, index, true);
    }
}
