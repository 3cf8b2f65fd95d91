using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Game.frame;

namespace Game.story;

/// <summary>
/// The illustration page of the story scene: a dark backdrop that takes the touches, the picture,
/// each heroine's touch spots (hidden until the story player shows them), the subtitle box, the
/// save button and the title button that closes the page (hidden until the page is open).
/// </summary>
public static class IllustLayout
{
    public const int PanelDepth = 50;

    public const int Heroines = 5;

    /// <summary>Touch spots "1" face, "2" hand, "3" what she holds, as (x, y) on the picture; every date picture shares her pose.</summary>
    private static readonly (float X, float Y)[] Spots = [(0, 250), (-150, -50), (150, -60)];

    private static readonly Color Spot = new(1, 1, 1, 0.7f);

    /// <summary>Builds the page under the overlay (hidden, with a panel for the story player's fades) and attaches its controller.</summary>
    public static Illust_Event Fill(GameObject overlay)
    {
        var panel = overlay.GetComponent<Panel>() ?? overlay.AddComponent<Panel>();
        panel.Depth = PanelDepth;
        var viewer = overlay.AddComponent<Illust_Event>();

        Ui.Fill("backdrop", overlay, Color.Black).AddComponent<Hitbox>();
        viewer.object_illust = Ui.Sprite("object_illust", overlay, "", 0, 0, 720, 1280, 1).gameObject;

        for (var girlNo = 1; girlNo <= Heroines; girlNo++)
        {
            var group = Ui.Node(Illust_Event.TouchGroupPrefix + girlNo, overlay);
            for (var i = 0; i < Spots.Length; i++)
            {
                var spot = Ui.Sprite((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), group, "touch_point_1", Spots[i].X, Spots[i].Y, 120, 120, 5);
                spot.Color = Spot;
                Receive(spot.gameObject, overlay);
            }
            group.SetActive(false);
        }

        var toast = Ui.Node("voiceToast", overlay, 0, -420);
        Ui.Sprite("box", toast, "ui_toast", 0, 0, 640, 110, 10).Type = SpriteType.Sliced;
        var subtitle = Ui.Label("txt", toast, "", 0, 0, 600, 96, 28, 11);
        subtitle.Color = Color.White;
        toast.SetActive(false);
        viewer.voiceToast = toast;

        Button(overlay, Illust_Event.SaveButton, "ui_button_yes", 200, -556, "illust_save");
        viewer.btn_illust_end = Button(overlay, Illust_Event.EndButton, "ui_button", -200, -556, "illust_end");
        viewer.btn_illust_end.SetActive(false);
        overlay.SetActive(false);
        return viewer;
    }

    private static GameObject Button(GameObject overlay, string name, string sprite, float x, float y, string captionKey)
    {
        var button = Ui.Button(name, overlay, sprite, x, y, 240, 84, 12);
        button.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        var caption = Ui.Label("label", button.gameObject, "", 0, 4, 220, 34, 28, 13);
        caption.Color = Color.White;
        caption.AddComponent<LocalizedLabel>().Key = captionKey;
        Receive(button.gameObject, overlay);
        return button.gameObject;
    }

    private static void Receive(GameObject widget, GameObject overlay)
    {
        if (widget.GetComponent<Hitbox>() == null) widget.AddComponent<Hitbox>();
        widget.AddComponent<ClickEventReceiver>().Reciver = overlay;
    }
}
