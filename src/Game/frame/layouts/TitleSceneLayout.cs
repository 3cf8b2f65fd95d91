using Engine.Objects;
using Engine.Widgets;

namespace Game.frame;

/// <summary>
/// The title menu: the localised title picture (logo at the top, the five heroines below it) with
/// the menu in the lower part, over the uniforms: the three large buttons of the story and a row
/// of small ones, every one forwarding its clicks to the menu controller on the root. The keys'
/// focus starts on the start button.
/// </summary>
public static class TitleSceneLayout
{
    private const float LargeWidth = 460;
    private const float LargeHeight = 100;
    private const float SmallWidth = 136;
    private const float SmallHeight = 84;

    private static readonly Color Ink = new(0.3f, 0.22f, 0.3f);

    public static void Build()
    {
        var root = Ui.Node(SceneNames.IntroMain);
        root.AddComponent<BCScene>();
        var script = root.AddComponent<MainScript>();
        script.mBg = Ui.Sprite("bg", root, "", 0, 0, 720, 1280);

        var menu = Ui.Node("menu", root);
        Large(menu, root, "btn_start", "btn_p9_2", -190, "title_start", Color.White).AddComponent<InitialFocus>();
        Large(menu, root, "btn_recall", "btn_p9_1", -306, "title_recall", Ink);
        Large(menu, root, "btn_trasfer", "btn_p9_1", -422, "title_transfer", Ink);

        var row = Ui.Node("small", menu, 0, -546);
        script.smallButtons = row.AddComponent<CentredRow>();
        Small(row, root, "btn_album", "ui_button", "title_album", Color.White);
        Small(row, root, "btn_sound", "ui_button_no", "title_sound", Ink);
        Small(row, root, "btn_gold_free", "ui_button_yes", "title_gold_free", Ink);
        script.couponBtn = Small(row, root, "btn_coupon", "btn_p7_4", "title_coupon", Ink);
        Small(row, root, "btn_kakaoYellow", "btn_p7_2", "title_channel", Ink);
        // Below the maker's ad strip, which covers the top of the title when it shows.
        OptionsOverlayLayout.Gear(menu, 300, 470, 72, 2, Color.White);
    }

    private static GameObject Large(GameObject parent, GameObject receiver, string name, string sprite, float y, string key, Color ink) =>
        MenuButton(parent, receiver, name, sprite, 0, y, LargeWidth, LargeHeight, key, 40, ink);

    private static GameObject Small(GameObject parent, GameObject receiver, string name, string sprite, string key, Color ink) =>
        MenuButton(parent, receiver, name, sprite, 0, 0, SmallWidth, SmallHeight, key, 20, ink);

    private static GameObject MenuButton(GameObject parent, GameObject receiver, string name, string sprite,
        float x, float y, float width, float height, string key, float fontSize, Color ink)
    {
        var button = Ui.Button(name, parent, sprite, x, y, width, height, 2);
        button.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        button.AddComponent<ClickEventReceiver>().Reciver = receiver;
        var caption = Ui.Label("label", button.gameObject, "", 0, 0, width - 8, fontSize + 6, fontSize, 3);
        caption.Color = ink;
        caption.Wrap = false;
        caption.AddComponent<LocalizedLabel>().Key = key;
        return button.gameObject;
    }
}
