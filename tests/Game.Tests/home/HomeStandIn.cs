using Engine.Scenes;
using Engine.Widgets;
using Game.frame;
using Game.home;

namespace Game.Tests.home;

/// <summary>
/// A home scene with the tree the hub gives the transfer screens: the manager on the root, the home
/// panel with its controller under "UI Root"/"Camera", and the transfer panel beside it.
/// </summary>
public static class HomeStandIn
{
    /// <summary>Puts this scene in place of the registered home scene; call after the game registered its scenes.</summary>
    public static void Register() => SceneRegistry.Register(SceneNames.Home, Build);

    private static void Build()
    {
        var root = Ui.Node(SceneNames.Home);
        root.AddComponent<BCScene>();
        var manager = root.AddComponent<HomeSceneManager>();
        var camera = Ui.Node("Camera", Ui.Node("UI Root", root));

        var home = Ui.Node("object_home", camera);
        var script = home.AddComponent<HomeScript>();
        Ui.Sprite("bg", home, "bg_image1_1", 0, 0, 720, 1280);
        script.titleView = TitleBarLayout.Build(home, 0, 590);
        manager.home = home;
        manager.transfer = TransferPanelLayout.Build(camera, manager);
    }
}
