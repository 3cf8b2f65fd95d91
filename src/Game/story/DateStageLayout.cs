using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Game.story;

/// <summary>
/// The date stage panel of the story scene: background, title and gold, the tip, the protagonist,
/// the five date buttons with their price tags, locks and special marks, the rising hearts, the
/// look-change shop button and the date skip. The buttons are bound to the controller here, but for
/// the skip, which belongs to the story player of the scene around the stage.
/// </summary>
public static class DateStageLayout
{
    public const string Background = "bg_street_day";
    public const string DateSprite = "btn_p9_1";

    private static readonly Color Ink = new(0.3f, 0.2f, 0.28f);
    private static readonly Color Backdrop = new(1f, 0.93f, 0.95f);
    private static readonly Color LockShade = new(0.2f, 0.18f, 0.25f, 0.6f);

    /// <summary>Builds the stage under the panel and attaches its controller; the story scene then sets its host, player panel and next button.</summary>
    public static dateStageScript Fill(GameObject panel)
    {
        var stage = panel.AddComponent<dateStageScript>();
        stage.background = Background;

        Ui.Fill("backdrop", panel, Backdrop);
        stage.object_bg = Ui.Sprite("object_bg", panel, "", 0, 0, 720, 1280, 1).gameObject;

        var bar = Ui.Sprite("title_bar", panel, "ui_title_bar", 0, 596, 720, 88, 10);
        bar.Type = SpriteType.Sliced;
        stage.titleTxt = Text(bar.gameObject, "titleTxt", -110, 0, 460, 42, 34, TextAlign.Left);
        stage.titleTxt.Color = Color.White;
        var goldBox = Ui.Sprite("gold_box", panel, "ui_name_box", 236, 596, 210, 60, 11);
        goldBox.Type = SpriteType.Sliced;
        Ui.Sprite("gold_icon", goldBox.gameObject, "ui_gold", -76, 0, 48, 48, 12);
        stage.goldTxt = Text(goldBox.gameObject, "goldTxt", 22, 0, 140, 36, 30, TextAlign.Right);
        stage.goldTxt.Color = Color.White;

        var tip = Ui.Sprite("sp_tip_box", panel, "ui_talk_box", 0, 462, 680, 130, 10);
        tip.Type = SpriteType.Sliced;
        stage.sp_tip_box = tip.gameObject;
        stage.Label_mes = Text(tip.gameObject, "Label_mes", 0, 0, 620, 34, 28, TextAlign.Center);

        var area = Ui.Node("character_area", panel, -160, -250);
        area.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        stage.sp_character = Ui.Node("sp_character", area);
        stage.character_men = Ui.Node("character_men", stage.sp_character);

        stage.sp_date_box = DateBox(panel, stage);
        stage.hearts = [Heart(panel, "heart5"), Heart(panel, "heart10")];

        var shop = Ui.Button("btn_shop", panel, "btn_shop", -250, -540, 150, 150, 20);
        Ui.Sprite("icon", shop.gameObject, "btn_shop_icon", 0, 0, 96, 96, 21);
        shop.Clicked += stage.onClicked_shop;
        stage.btn_shop = shop.gameObject;

        var skip = Ui.Button("btn_date_skip", panel, "ui_button_no", 210, -556, 260, 84, 20);
        skip.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        Caption(Text(skip.gameObject, "label", 0, 4, 240, 34, 28, TextAlign.Center), "date_skip");
        stage.btn_date_skip = skip.gameObject;
        return stage;
    }

    private static GameObject DateBox(GameObject panel, dateStageScript stage)
    {
        var box = Ui.Node("sp_date_box", panel, 170, -20);
        for (var place = 0; place < dateStageScript.PlaceCount; place++)
        {
            var button = Ui.Button(dateStageScript.DateButtonName(place), box, DateSprite, 0, 260 - place * 130, 340, 116, 12);
            button.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
            var obj = button.gameObject;
            button.Clicked += () => stage.onClicked_stage(obj);
            Text(obj, "Label_title", -40, 6, 220, 36, 30, TextAlign.Left);

            var price = Ui.Node("sp_gold", obj, 110, 0);
            Ui.Sprite("icon", price, "ui_gold", -46, 6, 36, 36, 13);
            Text(price, "Label_gold", 14, 6, 80, 30, 24, TextAlign.Left);

            var special = Ui.Sprite("special", obj, "ui_star", 150, 44, 48, 48, 14).gameObject;
            special.SetActive(false);

            // The button's own shape, darkened, so the lock follows its rounded corners.
            var cover = Ui.Sprite("lock", obj, DateSprite, 0, 0, 340, 116, 15);
            cover.Type = SpriteType.Sliced;
            cover.Color = LockShade;
            cover.AddComponent<Hitbox>();
            var lockButton = cover.AddComponent<Button>();
            lockButton.NormalColor = LockShade;
            lockButton.PressedColor = LockShade;
            lockButton.Clicked += () => stage.onClicked_stage(cover.gameObject);
            Ui.Sprite("icon", cover.gameObject, "ui_lock", 112, 6, 84, 84, 16);
            cover.gameObject.SetActive(false);
        }
        return box;
    }

    private static GameObject Heart(GameObject panel, string name)
    {
        var heart = Ui.Sprite(name, panel, name, 170, 120, 160, 140, 30).gameObject;
        heart.SetActive(false);
        return heart;
    }

    private static Label Text(GameObject parent, string name, float x, float y, float width, float height, float size, TextAlign align)
    {
        var label = Ui.Label(name, parent, "", x, y, width, height, size, 20);
        label.Align = align;
        label.Color = Ink;
        return label;
    }

    private static void Caption(Label label, string key) => label.AddComponent<LocalizedLabel>().Key = key;
}
