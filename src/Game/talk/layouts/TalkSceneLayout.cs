using Engine.Objects;
using Engine.Widgets;
using Game.frame;

namespace Game.talk;

/// <summary>
/// The talk scene: the controller and its animation companion on the root "scene_talk", a pale chat
/// background, the scrolling chat with its hidden bubble templates, the top bar (back, her name,
/// gold), the bottom bar (answer book, send), the answer rows, the heart, her photo full screen and
/// the black cover that opens the scene.
/// </summary>
public static class TalkSceneLayout
{
    public const float ChatWidth = 720;

    public static void Build()
    {
        var root = Ui.Node(SceneNames.Talk);
        root.AddComponent<BCScene>();
        var talk = root.AddComponent<Talk_Event>();
        var heart = root.AddComponent<Talk_Heart>();
        heart.talkEvent = talk;
        talk.talkHeart = heart;

        Ui.Fill("bg", root, TalkLook.ChatBackground);
        BuildChat(root, talk);
        TalkBarsLayout.Build(root, talk, heart);
        TalkChoiceLayout.Build(root, talk);
        TalkOverlayLayout.Build(root, talk, heart);
    }

    private static void BuildChat(GameObject root, Talk_Event talk)
    {
        // The view's origin is where the first bubble's step starts, so the chat fills from the top.
        var viewHeight = TalkLook.ChatTop - TalkLook.ChatBottom;
        var origin = TalkLook.FirstRowY + Talk_Event.TextStep;
        var view = Ui.Panel("talk_view", root, TalkLook.ChatDepth);
        view.transform.LocalPosition = new Vector3(0, origin, 0);
        view.Clipping = true;
        view.ClipWidth = ChatWidth;
        view.ClipHeight = viewHeight;
        view.ClipCenterY = (TalkLook.ChatTop + TalkLook.ChatBottom) / 2 - origin;
        // Drags and the wheel anywhere on the chat scroll it, bubbles included.
        var grip = view.AddComponent<Hitbox>();
        grip.UseOwnSize = true;
        grip.Width = ChatWidth;
        grip.Height = viewHeight;
        grip.CenterY = view.ClipCenterY;
        var scroll = view.AddComponent<ScrollView>();
        var content = Ui.Node("talk_base", view.gameObject);
        scroll.Content = content;
        scroll.ContentLength = viewHeight;
        talk.talkView = scroll;
        talk.talkBase = content;
        talk.typingBubble = TalkBubbleLayout.Build(TalkBubbleLayout.TypingRow, content);

        var templates = Ui.Node("templates", root);
        templates.SetActive(false);
        talk.myTalk = TalkBubbleLayout.Build(TalkBubbleLayout.MyRow, templates);
        talk.girlTalk = TalkBubbleLayout.Build(TalkBubbleLayout.GirlRow, templates);
        talk.gifticonTalk = TalkBubbleLayout.Build(TalkBubbleLayout.GifticonRow, templates);
        talk.girlTalkPhoto = TalkBubbleLayout.Build(TalkBubbleLayout.GirlPhotoRow, templates);
    }

    /// <summary>A button that reports its clicks to the talk controller on the root.</summary>
    internal static Sprite Button(string name, GameObject parent, GameObject root, string sprite, float x, float y, float width, float height, int depth)
    {
        var button = Ui.Button(name, parent, sprite, x, y, width, height, depth);
        var face = button.GetComponent<Sprite>()!;
        face.Type = SpriteType.Sliced;
        button.AddComponent<ClickEventReceiver>().Reciver = root;
        return face;
    }

    /// <summary>A localised caption on a button.</summary>
    internal static Label Caption(GameObject button, string key, float width, float fontSize, int depth)
    {
        var caption = Ui.Label("label", button, "", 0, 0, width, fontSize + 6, fontSize, depth);
        caption.Color = Color.White;
        caption.Wrap = false;
        caption.AddComponent<LocalizedLabel>().Key = key;
        return caption;
    }
}
