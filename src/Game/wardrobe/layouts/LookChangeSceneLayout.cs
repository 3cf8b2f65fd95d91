/*
 * Builds the whole look change scene under one root object, which carries the LookChange_Event
 * controller and receives the clicks of the buttons and tabs. Build makes the stage, then a figure
 * group per heroine, then the top bar, tabs and bottom buttons, storing on the controller what it
 * has to switch later. Each group holds a LookClips with two figures of the same heroine, one over
 * the other, and a sparkle. Its clip events drive the speech balloon: a clip that starts hides it,
 * and the end of the change clip shows it.
 */
using System.Globalization;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Game.frame;
using Game.story;

namespace Game.wardrobe;

/// <summary>
/// The look change scene: a soft stage, the top bar (back, day, gold), the heroine tabs "Tab1".."Tab5"
/// with their locks, one figure group per heroine ("girl_N": her usual look "girl1", her new look
/// "girl2", the sparkle and her speech "balloon"), and the "gift" and "look_change" buttons, each with its tip.
/// </summary>
public static class LookChangeSceneLayout
{
    /// <summary>
    /// The bikini popup makes its rows from this count too. The tab positions assume five.
    /// </summary>
    public const int Heroines = 5;
    /// <summary>
    /// These depths order whole panels from back to front: stage, usual look, new look, sparkle,
    /// balloon at 23, then the interface. The small depths passed to sprites and labels order them
    /// within their panel.
    /// </summary>
    private const int StageDepth = 10;
    private const int UsualDepth = 20;
    private const int NewDepth = 21;
    private const int SparkleDepth = 22;
    private const int UiDepth = 30;
    private const float FigureScale = 0.74f;
    private const float TabY = 482;
    private const float TabSpacing = 138;

    private static readonly Color Stage = new(1f, 0.92f, 0.95f);
    private static readonly Color Floor = new(0.96f, 0.82f, 0.88f);
    private static readonly Color Ink = new(0.3f, 0.2f, 0.28f);
    private static readonly Color LockShade = new(0.2f, 0.18f, 0.25f, 0.55f);

    public static void Build()
    {
        var root = Ui.Node(SceneNames.LookChange);
        root.AddComponent<BCScene>();
        // Added before the groups are built, since Girl subscribes handlers that call it.
        var look = root.AddComponent<LookChange_Event>();

        var stage = Ui.Panel("stage", root, StageDepth).gameObject;
        Ui.Fill("bg", stage, Stage);
        Ui.Fill("floor", stage, Floor, 720, 420).transform.LocalPosition = new Vector3(0, -430, 0);
        Ui.Sprite("spot", stage, "fx_glow", 0, -40, 760, 760, 1).Alpha = 0.55f;

        var girls = Ui.Node("girls", root, 0, -96);
        // The spread runs Girl for each index right away and in order, so girls[0] is heroine
        // number 1.
        look.girls = [.. Enumerable.Range(0, Heroines).Select(index => Girl(girls, root, look, index))];
        // Needs the groups from the line above and keeps their order. Groups and balloons are
        // inactive by now, so Find must reach inactive objects.
        look.talkBalloon = [.. look.girls.Select(g => g.gameObject.Find("balloon")!)];

        var ui = Ui.Panel("ui", root, UiDepth).gameObject;
        TopBar(ui, root, look);
        // Tabs are numbered from 1 but stored from 0: tabs[0] is "Tab1".
        look.tabs = [.. Enumerable.Range(1, Heroines).Select(n => Tab(ui, root, n))];
        // Both bottom buttons stand at the same place and start hidden, so showing one calls for
        // hiding the other.
        look.giftBtn = Button(ui, root, "gift", "look_gift", "ui_button_yes", "look_tip");
        look.giftBtn.SetActive(false);
        look.lookChangeBtn = Button(ui, root, "look_change", "look_switch", "ui_button", "look_switch_tip");
        look.lookChangeBtn.SetActive(false);
    }

    private static void TopBar(GameObject ui, GameObject root, LookChange_Event look)
    {
        var bar = Ui.Sprite("title_bar", ui, "ui_title_bar", 0, 596, 720, 88, 1);
        bar.Type = SpriteType.Sliced;
        bar.AddComponent<Hitbox>();
        var back = Ui.Button("btn_back", bar.gameObject, "arrow_left", -310, 0, 76, 76, 2);
        back.AddComponent<ClickEventReceiver>().Reciver = root;
        look.titleTxt = Text(bar.gameObject, "titleTxt", -80, 0, 300, 40, 32, 2);
        look.titleTxt.Align = TextAlign.Left;
        look.titleTxt.Color = Color.White;

        var gold = Ui.Button("btn_gold", bar.gameObject, "ui_button_no", 248, 0, 200, 64, 2);
        gold.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        gold.AddComponent<ClickEventReceiver>().Reciver = root;
        Ui.Sprite("icon", gold.gameObject, "ui_gold", -68, 0, 44, 44, 3);
        look.goldTxt = Text(gold.gameObject, "goldTxt", 20, 0, 130, 34, 28, 3);
        look.goldTxt.Align = TextAlign.Right;
        look.goldTxt.Color = Color.White;
    }

    /// <summary>A heroine's tab: her picture and name, the lit face when on, and the lock while she is not open.</summary>
    private static GameObject Tab(GameObject ui, GameObject root, int girlNo)
    {
        // Number 3 is the middle tab: tabs 1 to 5 stand at -276, -138, 0, 138 and 276. With a
        // width of 132 they keep a gap of 6. Another number of heroines needs another middle.
        var face = Ui.Sprite("Tab" + Number(girlNo), ui, "ui_tab", (girlNo - 3) * TabSpacing, TabY, 132, 128, 1);
        face.Type = SpriteType.Sliced;
        face.AddComponent<Hitbox>();
        var tab = face.gameObject;
        var on = Ui.Sprite("on", tab, "ui_tab_on", 0, 0, 132, 128, 2);
        on.Type = SpriteType.Sliced;
        var toggle = tab.AddComponent<Toggle>();
        // The tabs share one toggle group, which ties them together as a single choice; the lit
        // face is the toggle's checkmark and starts hidden.
        toggle.Group = 1;
        toggle.Checkmark = on.gameObject;
        on.gameObject.SetActive(false);
        tab.AddComponent<ClickEventReceiver>().Reciver = root;

        Ui.Sprite("profile", tab, "profile_all_" + Number(girlNo), 0, 16, 76, 76, 3);
        var name = Text(tab, "name", 0, -42, 124, 30, 22, 3);
        name.Wrap = false;
        // The shade gets no hitbox of its own, so a tap on a locked tab still lands on the tab and
        // reaches the controller, which has to deal with it.
        var shade = Ui.Sprite("lock", tab, "ui_tab", 0, 0, 132, 128, 4);
        shade.Type = SpriteType.Sliced;
        shade.Color = LockShade;
        Ui.Sprite("icon", shade.gameObject, "ui_lock", 0, 8, 64, 64, 5);
        shade.gameObject.SetActive(false);
        return tab;
    }

    /// <summary>One heroine's figure group with its clips and its balloon companion; hidden until her tab is shown.</summary>
    private static LookClips Girl(GameObject girls, GameObject root, LookChange_Event look, int index)
    {
        var group = Ui.Node("girl_" + Number(index + 1), girls);
        var clips = group.AddComponent<LookClips>();
        // The number counts from 1 while the index counts from 0; the balloon handler below passes
        // the number on.
        clips.girlNo = index + 1;
        var balloon = group.AddComponent<LookChange_Balloon>();
        balloon.scene_look_change = root;

        clips.usualLook = Figure(group, "girl1", UsualDepth, index, styleOn: false);
        clips.newLook = Figure(group, "girl2", NewDepth, index, styleOn: true);
        // Lies above the usual look but starts fully transparent, so the usual look shows first
        // and raising this alpha covers it.
        clips.newLook.Alpha = 0;
        var sparkle = Ui.Panel("sparkle", group, SparkleDepth).gameObject;
        clips.sparkle = Ui.Sprite("glow", sparkle, "fx_glow", 0, 120, 480, 480, 1);
        clips.sparkle.Alpha = 0;

        // One panel above the sparkle, so the glow does not cover the words.
        var speech = Ui.Panel("balloon", group, SparkleDepth + 1).gameObject;
        speech.Transform.LocalPosition = new Vector3(180, 380, 0);
        var bubble = Ui.Sprite("bubble", speech, "ui_bubble_left", 0, 0, 300, 120, 1);
        bubble.Type = SpriteType.Sliced;
        var words = Text(bubble.gameObject, "txt", 8, 4, 260, 90, 26, 2);
        words.CenterVertically = true;
        PopupLayout.Caption(words, "look_thanks");
        speech.SetActive(false);

        // Any clip that starts takes the balloon away, so a thanks from an earlier change does not
        // stay over a new clip.
        clips.ClipStarted += _ => look.offBalloon();
        clips.ClipEnded += clip =>
        {
            // Compared when a clip ends, not while building, so it uses the ChangeClip of that
            // moment. Other clips end without a balloon.
            if (clip == clips.ChangeClip) balloon.onBalloon(clips.girlNo);
        };
        // Switched off last, once the figures and handlers are in place.
        group.SetActive(false);
        return clips;
    }

    /// <summary>The heroine in one of her two looks, standing, with her usual face; its panel fades it.</summary>
    private static Panel Figure(GameObject group, string name, int depth, int index, bool styleOn)
    {
        var panel = Ui.Panel(name, group, depth);
        // Scaling the panel shrinks the figure inside it as a whole, to 0.74 of its size in width
        // and height.
        panel.transform.LocalScale = new Vector3(FigureScale, FigureScale, 1);
        var figure = StoryFigureLayout.Heroine(index, panel.gameObject);
        // The two looks differ only in styleOn, so the figures match in the other settings while
        // one fades over the other.
        figure.characterSetting(1, "", styleOn, false);
        return panel;
    }

    /// <summary>A bottom button with the tip that goes with it above, shown and hidden together.</summary>
    private static GameObject Button(GameObject ui, GameObject root, string name, string key, string sprite, string tipKey)
    {
        var button = Ui.Button(name, ui, sprite, 0, -560, 320, 96, 1);
        button.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        button.AddComponent<ClickEventReceiver>().Reciver = root;
        var caption = Text(button.gameObject, "label", 0, 0, 280, 40, 32, 2);
        caption.Color = Color.White;
        caption.Wrap = false;
        PopupLayout.Caption(caption, key);

        // A child of the button, so switching the button on or off takes the tip along. Its centre
        // is 130 above the button's, which leaves 34 between them.
        var tip = Ui.Sprite("tip", button.gameObject, "ui_talk_box", 0, 130, 660, 96, 1);
        tip.Type = SpriteType.Sliced;
        var text = Text(tip.gameObject, "txt", 0, 0, 610, 80, 24, 2);
        text.CenterVertically = true;
        PopupLayout.Caption(text, tipKey);
        return button.gameObject;
    }

    /// <summary>
    /// Text starts empty and in dark ink; callers that write on a coloured bar or button set white
    /// afterwards.
    /// </summary>
    private static Label Text(GameObject parent, string name, float x, float y, float width, float height, float size, int depth)
    {
        var label = Ui.Label(name, parent, "", x, y, width, height, size, depth);
        label.Color = Ink;
        return label;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
