/*
 * Builds the talk scene's two bars in one call, each as a panel of its own at BarDepth, which lies
 * over the chat's depth. It keeps no state: the name label, the gold label and the send button go
 * into Talk_Event's fields, the bottom bar into Talk_Heart's. Build must have run before either of
 * them can reach those parts.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Game.talk;

/// <summary>The top bar with the way back, her name and the gold; the bottom bar with the answer book and the send button.</summary>
public static class TalkBarsLayout
{
    public static void Build(GameObject root, Talk_Event talk, Talk_Heart heart)
    {
        var top = Ui.Panel("top_bar", root, TalkLook.BarDepth).gameObject;
        top.Transform.LocalPosition = new Vector3(0, TalkLook.TopBarY, 0);
        var bar = Ui.Sprite("bar", top, "ui_title_bar", 0, 0, 720, TalkLook.TopBarHeight, 0);
        bar.Type = SpriteType.Sliced;
        bar.AddComponent<Hitbox>();
        var back = TalkSceneLayout.Button("btn_back", top, root, "arrow_left", -310, 0, 76, 76, 1);
        back.Type = SpriteType.Simple;
        var name = Ui.Label("name", top, "", -40, 0, 380, 40, 34, 1);
        name.Color = Color.White;
        name.Wrap = false;
        name.Align = TextAlign.Left;
        name.CenterVertically = true;
        talk.nameTxt = name;
        var gold = TalkSceneLayout.Button("btn_gold", top, root, "ui_button_no", 248, 0, 200, 64, 1);
        Ui.Sprite("icon", gold.gameObject, "ui_gold", -68, 0, 44, 44, 2);
        var amount = Ui.Label("goldTxt", gold.gameObject, "", 20, 0, 130, 34, 28, 2);
        amount.Align = TextAlign.Right;
        amount.Wrap = false;
        amount.Color = Color.White;
        talk.goldTxt = amount;

        var bottom = Ui.Panel("talk_btn_group", root, TalkLook.BarDepth).gameObject;
        bottom.Transform.LocalPosition = new Vector3(0, TalkLook.BottomBarY, 0);
        // The companion switches this whole group off once the photo has faded in and on again
        // after it has faded out, so whatever should vanish with the bar belongs under it.
        heart.talkBtnGroup = bottom;
        var ground = Ui.Fill("bar", bottom, TalkLook.Bar, 720, TalkLook.BottomBarHeight);
        ground.AddComponent<Hitbox>();
        var answer = TalkSceneLayout.Button("answer", bottom, root, "ui_button", -282, 0, 130, 80, 1);
        TalkSceneLayout.Caption(answer.gameObject, "talk_answer", 120, 28, 2);

        var input = Ui.Sprite("input", bottom, "btn_p7_2", 70, 0, 540, 80, 1);
        input.Type = SpriteType.Sliced;
        input.Color = new Color(0.93f, 0.93f, 0.96f);
        var waiting = Ui.Label("label", input.gameObject, "", -20, 0, 460, 34, 26, 2);
        waiting.Color = TalkLook.SoftInk;
        waiting.Wrap = false;
        waiting.Align = TextAlign.Left;
        waiting.AddComponent<LocalizedLabel>().Key = "talk_input_wait";

        // Has the place and size of "input" but depth 3 against its 1 and 2, so while active it
        // covers the waiting line. Its own text and arrow need 4 and 5 to stay above its face.
        var send = TalkSceneLayout.Button("next_talk", bottom, root, "btn_p7_2", 70, 0, 540, 80, 3);
        // The text spans -254 to 166 inside the button and the arrow starts at 186, which leaves
        // 20 between them.
        var line = Ui.Label("txt", send.gameObject, "", -44, 0, 420, 72, 24, 4);
        line.Color = TalkLook.Ink;
        line.Align = TextAlign.Left;
        line.LineSpacing = 4;
        line.CenterVertically = true;
        var arrow = Ui.Sprite("send", send.gameObject, "ui_button", 224, 0, 76, 60, 4);
        arrow.Type = SpriteType.Sliced;
        Ui.Sprite("icon", arrow.gameObject, "arrow_right", 0, 0, 44, 44, 5);
        send.gameObject.SetActive(false);
        talk.nextTalkBtn = send.gameObject;
    }
}
