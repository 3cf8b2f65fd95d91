using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Scenes;
using Engine.Widgets;
using Game.frame;

namespace Game.Tests.playthrough;

/// <summary>The room: what each day offers, its questions on entry, the trip, the transfer and the tutorial.</summary>
public sealed partial class PlayThrough
{
    private const string Room = "scene_home/UI Root/Camera/object_home/";
    private const string Buttons = Room + "object_right_btn/Grid_right_btn/";
    private const string Trip = Room + "object_trip_btn/";

    /// <summary>What the room may ask on entry: the goodbye's and the trip's return, the review question, the day-15 reminder.</summary>
    private static readonly string[] RoomNotices = ["text_148", "text_149", "text_150", "text_151"];

    /// <summary>The day the room's title bar shows ("Day 5(...)").</summary>
    private static int ShownDay =>
        int.Parse(Regex.Match(LabelText(Room + "title_bar/titleTxt"), "[0-9]+").Value, CultureInfo.InvariantCulture);

    /// <summary>The gold the room's title bar shows.</summary>
    private static int ShownGold => NumberIn(LabelText(Room + "title_bar/goldTxt"));

    /// <summary>
    /// Waits in the room until its buttons have come in, answering what it asks on the way: the
    /// day-15 transfer reminder and the trip's return message are read, the review question is
    /// declined, and the Saturday check either sells her clothes (as the policy wants) or is closed.
    /// </summary>
    private void SettleInRoom(bool interimCheckSells)
    {
        WaitFor(SceneNames.Home);
        observer.RoomEntered();
        var calm = 0;
        var interimCheck = false;
        var notices = new List<string>();
        Wait(() =>
        {
            if (Manager.IsChanging) calm = 0;
            else if (NoticeOpen)
            {
                notices.Add(RoomNotices.FirstOrDefault(NoticeSays) ?? NoticeText);
                Dismiss();
                calm = 0;
            }
            else if (Popups.interimCheck is { ActiveSelf: true })
            {
                interimCheck = true;
                CheckInterim(interimCheckSells);
                calm = 0;
            }
            else if (Shown(Buttons + "btn_play") || Shown(Room + "sp_bottom_tirp_box/btn_trip_go")) calm++;
            return calm > FramesPerSecond;
        }, "the room's buttons");
        observer.RoomShown(new RoomView(LabelText(Room + "title_bar/titleTxt"), ShownGold, LabelText(Room + "sp_charm_box/label_charm_persent"), interimCheck,
            Shown(Room + "sp_bottom_tirp_box/btn_trip_go"), string.Join(" ", notices)));
    }

    /// <summary>The Saturday check: her clothes and, once they are his, his first hair style, as the policy wants; then closed.</summary>
    private void CheckInterim(bool sells)
    {
        var panel = $"Popup/interimCheck/boxGroup/girl{Heroine + 1}/";
        var clothes = panel + "type_2/btn/buy_item_2";
        var hair = panel + "type_1/btn/buy_item_1";
        if (sells && Shown(clothes))
        {
            EnsureGold(RuleTables.ItemPrice[0][Heroine]);
            Tap(clothes);
            observer.ItemBought(0, Heroine, fromInterimCheck: true);
            _clothes.Add(Heroine);
        }
        else if (sells && Shown(hair) && NumberAtEnd(World.Find(panel + "type_1/item")!.GetComponent<Sprite>()!.SpriteName) is 1 and var style)
        {
            // The offer's picture names the style ("iteam_p4_boy_b1"); he takes only the first.
            EnsureGold(RuleTables.ItemPrice[1][style]);
            Tap(hair);
            observer.ItemBought(1, style, fromInterimCheck: true);
        }
        Tap("Popup/interimCheck/boxGroup/close");
        Wait(() => Popups.interimCheck is not { ActiveSelf: true }, "the interim check to close");
    }

    /// <summary>The room's first-visit tutorial: reads its lines, takes the clothes it offers, reads on to its end.</summary>
    public void PlayTutorial()
    {
        WaitFor(SceneNames.Home);
        var next = Room + "sp_ment_box/btn_tutorial_next";
        Wait(() =>
        {
            if (Shown(next)) hands.Tap(next);
            else Step();
            return Shown(Room + "object_arrow") && !Shown(next);
        }, "the tutorial's arrow");
        Tap(Room + "sp_bottom_item_list/item_clothes/btnGroup/btn_buy_0");
        Wait(() =>
        {
            if (Shown(next)) hands.Tap(next);
            else Step();
            return Shown(Buttons + "btn_play");
        }, "the tutorial's end");
        observer.TutorialPlayed();
        SettleInRoom(interimCheckSells: false);
    }

    /// <summary>The room's story button, up to the story scene.</summary>
    private void PlayButton()
    {
        TapFor(Buttons + "btn_play", () => LeftForAssets, "the story button to lead on");
        ThroughAssetScreen();
    }

    private void RoomButton(string name, Func<bool> effect) => TapFor(Buttons + name, effect, name + " to answer");

    private static bool PopupOpen(Engine.Objects.GameObject? popup) => popup is { ActiveSelf: true };

    /// <summary>
    /// Buys gold packs in the room's gold shop until the room shows at least the amount, as a
    /// player short of gold for what he wants next does.
    /// </summary>
    private void EnsureGold(int amount)
    {
        while (ShownGold < amount)
        {
            if (!PopupOpen(Popups.buyGold)) TapFor(Room + "btn_gold", () => PopupOpen(Popups.buyGold), "the gold shop");
            Tap("Popup/buyGold/boxGroup/item3/buy_btn");
            Wait(() => NoticeOpen, "the pack's question");
            var gold = NumberIn(NoticeText);
            Tap(NoticeYes);
            observer.PackBought(gold);
            Tap("Popup/buyGold/boxGroup/close");
            Wait(() => Popups.buyGold is not { ActiveSelf: true }, "the gold shop to close");
        }
    }

    /// <summary>The trip of day 22 in her clothes: the trip box's go, the trip button, its question, the trip's story.</summary>
    private void TakeTheTrip()
    {
        Tap(Room + "sp_bottom_tirp_box/btn_trip_go");
        Tap(Trip + "btn_trip");
        Answer("text_153");
        observer.StoryOpened(new StoryOpening.Trip());
        ThroughAssetScreen();
        PlayStory();
        SettleInRoom(interimCheckSells: false);
    }

    /// <summary>Day 15: the transfer popup, the new heroine's row, yes to the goodbye question; the goodbye story.</summary>
    private void Transfer(int newHeroine)
    {
        RoomButton("btn_transfer", () => PopupOpen(Popups.transfer));
        Tap($"Popup/transfer/boxGroup/girl_{newHeroine + 1}/transfer_{newHeroine}");
        Answer("text_147");
        observer.ConfirmedTransfer(newHeroine);
        Heroine = newHeroine;
        observer.StoryOpened(new StoryOpening.Goodbye(newHeroine));
        ThroughAssetScreen();
        PlayStory();
        SettleInRoom(interimCheckSells: false);
    }
}
