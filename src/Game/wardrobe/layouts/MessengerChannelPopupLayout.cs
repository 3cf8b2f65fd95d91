using Engine.Objects;
using Engine.Widgets;
using Game.frame;

namespace Game.wardrobe;

/// <summary>
/// The "kakaoYellow" popup: the channel's badge, a title and a line on the reward, the "yes" button
/// that opens the channel, the cover ("block") shown once the reward is taken, and the close button.
/// </summary>
public static class MessengerChannelPopupLayout
{
    public const string KindName = "kakaoYellow";
    private static readonly Color ChannelYellow = new(0.98f, 0.88f, 0.2f);

    public static GameObject Build(GameObject popupRoot)
    {
        var box = PopupLayout.Frame(popupRoot, KindName, 600, 640, out var kind);
        var window = kind.AddComponent<KakaoYellow_Event>();
        var badge = Ui.Fill("channel", box, ChannelYellow, 120, 120, 3);
        badge.gameObject.Transform.LocalPosition = new Vector3(0, 190);
        var talk = Ui.Label("label", badge.gameObject, "TALK", 0, 0, 120, 120, 30, 4);
        talk.Color = RewardRows.Ink;
        talk.CenterVertically = true;
        PopupLayout.Caption(PopupLayout.Text(box, "title", 0, 90, 540, 50, 32), "kakao_title");
        var message = PopupLayout.Text(box, "comment", 0, -5, 520, 110, 26);
        message.CenterVertically = true;
        PopupLayout.Caption(message, "kakao_message");
        RewardRows.Coins(box, "reward", -50, -95, 26).Text = "+" + GoldEvent_Event.RewardGold;

        var offer = Ui.Node("offer", box, 0, -200);
        PopupLayout.Button(offer, kind, "yes", "kakao_go", -130, 0, PopupLayout.YesColor);
        window.gObjBlck = RewardRows.TakenCover(offer, "block", -130, 230, 90);
        PopupLayout.Button(box, popupRoot, "close", "popup_close", 130, -200, PopupLayout.CloseColor);
        return kind;
    }
}
