using Engine.Objects;
using Engine.Widgets;

namespace Game.frame;

/// <summary>The stand-in for a screen that is not built yet: its name, a line that says so, and a way back.</summary>
public static class PendingScreenLayout
{
    public static void Build(string sceneName)
    {
        var root = Ui.Node(sceneName);
        root.AddComponent<BCScene>();
        root.AddComponent<PendingScreen>();
        Ui.Fill("bg", root, new Color(1f, 0.95f, 0.96f));
        Ui.Label("scene", root, sceneName, 0, 160, 640, 60, 34, 1).Color = new Color(0.55f, 0.3f, 0.42f);
        var notice = Ui.Label("notice", root, "", 0, 40, 600, 160, 32, 1);
        notice.Color = new Color(0.25f, 0.2f, 0.25f);
        notice.AddComponent<LocalizedLabel>().Key = "pending_screen";

        var back = Ui.Button("btn_back", root, "ui_button", 0, -160, 320, 96, 2);
        back.AddComponent<ClickEventReceiver>().Reciver = root;
        var caption = Ui.Label("label", back.gameObject, "", 0, 0, 280, 60, 32, 3);
        caption.Color = Color.White;
        caption.CenterVertically = true;
        caption.AddComponent<LocalizedLabel>().Key = "pending_back";
    }
}
