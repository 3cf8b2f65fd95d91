using Engine.Objects;
using Engine.Widgets;
using Game.frame;

namespace Game.home;

/// <summary>
/// The transfer panel of the home scene: the room as background, the gold title bar, a heading,
/// the box "sp_transfer_box" with one button per heroine (her picture, "sp_name" and the price box
/// "sp_gold") and a back button whose clicks go to the scene's manager.
/// </summary>
public static class TransferPanelLayout
{
    private const float RowTop = 320;
    private const float RowSpacing = 170;

    private static readonly Color Ink = new(0.36f, 0.22f, 0.34f);

    /// <summary>Makes the hidden panel "object_transfer" under the camera; returns it.</summary>
    public static GameObject Build(GameObject camera, HomeSceneManager manager)
    {
        var panel = Ui.Node("object_transfer", camera);
        panel.SetActive(false);
        var script = panel.AddComponent<TransferScript>();
        script.homeSceneManager = manager;
        script.sp_transfer_bg = Ui.Sprite("sp_transfer_bg", panel, "bg_image1_1", 0, 0, 720, 1280);

        script.titleView = TitleBarLayout.Build(panel, 0, 590);
        if (script.titleView.titleTxt is { } title) title.AddComponent<LocalizedLabel>().Key = "transfer_panel_title";
        var heading = Ui.Sprite("sp_heading", panel, "ui_name_box", 0, 496, 640, 72, 5);
        heading.Type = SpriteType.Sliced;
        Caption(heading.gameObject, "Label_heading", "transfer_panel_heading", 600, 30, Color.White);

        var box = Ui.Sprite("sp_transfer_box", panel, "ui_panel", 0, -20, 680, 900, 2);
        box.Type = SpriteType.Sliced;
        script.sp_transfer_box = box.gameObject;
        for (var n = 1; n <= TransferScript.HeroineCount; n++) HeroineButton(box.gameObject, script, n);

        var back = Ui.Button("btn_back", panel, "ui_button_no", 0, -570, 300, 90, 5);
        back.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        back.AddComponent<ClickEventReceiver>().Reciver = manager.gameObject;
        Caption(back.gameObject, "label", "transfer_back", 260, 34, Color.White);
        return panel;
    }

    private static void HeroineButton(GameObject box, TransferScript script, int girlNo)
    {
        var button = Ui.Button("btn_transfer_" + girlNo, box, "btn_p9_1", 0, RowTop - (girlNo - 1) * RowSpacing, 620, 156, 3);
        button.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        button.Clicked += () => script.onClicked_button(button.gameObject);
        Ui.Sprite("sp_picture", button.gameObject, "bg_p16_4_self_" + girlNo, -220, 0, 136, 136, 4);
        Ui.Sprite("sp_name", button.gameObject, "", -10, 0, 240, 72, 4);

        // The price box covers this hint until she is open.
        var start = Ui.Label("Label_start", button.gameObject, "", 200, 0, 170, 38, 30, 4);
        start.Color = Ink;
        start.Wrap = false;
        start.AddComponent<LocalizedLabel>().Key = "transfer_start";

        var gold = Ui.Sprite("sp_gold", button.gameObject, "ui_tab", 200, 0, 180, 64, 5);
        gold.Type = SpriteType.Sliced;
        Ui.Sprite("coin", gold.gameObject, "ui_gold", -58, 0, 44, 44, 6);
        var price = Ui.Label("Label_gold", gold.gameObject, "", 22, 0, 110, 36, 30, 6);
        price.Color = Ink;
        price.Wrap = false;
    }

    private static void Caption(GameObject parent, string name, string key, float width, float fontSize, Color color)
    {
        var label = Ui.Label(name, parent, "", 0, 0, width, fontSize + 8, fontSize, 6);
        label.Color = color;
        label.Wrap = false;
        label.CenterVertically = true;
        label.AddComponent<LocalizedLabel>().Key = key;
    }
}
