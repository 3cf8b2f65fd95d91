using Engine.Objects;
using Engine.Widgets;
using Game.frame;

namespace Game.home;

/// <summary>The way back to the title and the relationship log under the bar, and the gold shop on the bar's gold count.</summary>
public static class HomeBarButtons
{
    public const string LogButton = "btn_affection_log";

    public static void Build(GameObject home, GameObject sceneRoot)
    {
        var back = Ui.Button("btn_back", home, "ui_button_no", -296, 508, 112, 60, 12);
        back.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        back.AddComponent<ClickEventReceiver>().Reciver = sceneRoot;
        Caption(back.gameObject, "home_back", 104, 26, Color.White, 13);
        var log = Ui.Button(LogButton, home, "ui_button", -170, 508, 120, 60, 12);
        log.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        log.Clicked += () => AffectionLogPage.Instance?.Open();
        Caption(log.gameObject, "home_log", 112, 24, Color.White, 13);

        // The whole gold end of the bar opens the shop; the plus shows that it does.
        var gold = Ui.Widget<RawImage>("btn_gold", home, 230, 590, 230, 76, 13);
        gold.Texture = Ui.WhiteTexture;
        gold.Color = Color.Clear;
        gold.AddComponent<Hitbox>();
        gold.AddComponent<ClickEventReceiver>().Reciver = sceneRoot;
        var plus = Ui.Sprite("plus", gold.gameObject, "ui_button_yes", -124, 0, 44, 44, 14);
        plus.Type = SpriteType.Sliced;
        gold.AddComponent<Button>().Target = plus;
        Ui.Label("label", plus.gameObject, "+", 0, 2, 40, 40, 34, 15).Color = Color.White;
    }

    public static Label Caption(GameObject parent, string key, float width, float fontSize, Color color, int depth)
    {
        var label = Ui.Label("label", parent, "", 0, 0, width, fontSize + 8, fontSize, depth);
        label.Color = color;
        label.Wrap = false;
        label.AddComponent<LocalizedLabel>().Key = key;
        return label;
    }
}
