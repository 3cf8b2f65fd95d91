using Game.frame;

namespace Game.Tests.playthrough;

/// <summary>What the player buys from the room: her swimsuit and its summer date, her new look, his clothes.</summary>
public sealed partial class PlayThrough
{
    private const string LookScreen = "scene_look_change/ui/";

    private readonly HashSet<int> _swimsuits = new();

    /// <summary>
    /// The room's swimsuit popup: buys her swimsuit when she has none, puts it on when the policy
    /// wants, and opens her summer date, which ends back in the room.
    /// </summary>
    public void SummerDate()
    {
        var row = $"Popup/bikini/boxGroup/item_{Heroine + 1}/";
        var buying = _swimsuits.Add(Heroine);
        if (buying) EnsureGold(RuleTables.SwimsuitPrice);
        RoomButton("btn_bikini", () => PopupOpen(Popups.bikini));
        if (buying)
        {
            Tap(row + $"btn/buy_{Heroine}");
            observer.SwimsuitBought(Heroine);
        }
        if (policy.WearsSwimsuit && Shown(row + $"btn/equip_{Heroine}"))
        {
            Tap(row + $"btn/equip_{Heroine}");
            observer.SwimsuitWorn(Heroine, true);
        }
        Tap(row + $"btn_story_{Heroine}");
        observer.StoryOpened(new StoryOpening.Summer(Heroine));
        ThroughAssetScreen();
        PlayStory();
        SettleInRoom(interimCheckSells: false);
    }

    /// <summary>The look change screen from the room: her new look as a gift, then back to the room.</summary>
    public void BuyLook()
    {
        EnsureGold(RuleTables.LookPrice);
        RoomButton("btn_shop", () => Screen == SceneNames.LookChange);
        WaitFor(SceneNames.LookChange);
        Tap(LookScreen + "gift");
        Answer("text_102");
        observer.LookBought();
        WaitSeconds(3);
        Tap(LookScreen + "title_bar/btn_back");
        SettleInRoom(interimCheckSells: false);
    }

    /// <summary>Her favourite clothes from the room's item list, which he puts on at once.</summary>
    public void BuyClothes()
    {
        EnsureGold(RuleTables.ItemPrice[0][Heroine]);
        Tap(Room + "sp_bottom_item_list/item_clothes/btnGroup/btn_buy_0");
        observer.ItemBought(0, Heroine, fromInterimCheck: false);
        WaitSeconds(3);
    }

    /// <summary>The next hair style from the room's item list, which he puts on at once.</summary>
    public void BuyHair(int style)
    {
        EnsureGold(RuleTables.ItemPrice[1][style]);
        Tap(Room + "sp_bottom_item_list/item_hair/btnGroup/btn_buy_1");
        observer.ItemBought(1, style, fromInterimCheck: false);
        WaitSeconds(3);
    }
}
