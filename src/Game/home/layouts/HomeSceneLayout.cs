using Engine.Objects;
using Engine.Widgets;
using Game.frame;

namespace Game.home;

/// <summary>
/// The home scene: its manager on the root, and under "UI Root"/"Camera" the home panel
/// ("object_home") and the transfer panel, both hidden until the manager shows one.
/// </summary>
public static class HomeSceneLayout
{
    public const int PanelDepth = 10;

    public static void Build()
    {
        var root = Ui.Node(SceneNames.Home);
        root.AddComponent<BCScene>();
        var manager = root.AddComponent<HomeSceneManager>();
        var camera = Ui.Node("Camera", Ui.Node("UI Root", root));

        var home = Ui.Panel("object_home", camera, PanelDepth).gameObject;
        home.SetActive(false);
        HomePanelLayout.Fill(home, root);
        manager.home = home;
        manager.transfer = TransferPanelLayout.Build(camera, manager);
    }
}
