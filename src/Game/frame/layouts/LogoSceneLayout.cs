using Engine.Objects;
using Engine.Widgets;

namespace Game.frame;

/// <summary>The logo splash: the maker's name on white, hidden until the logo script shows it.</summary>
public static class LogoSceneLayout
{
    public static void Build()
    {
        var root = Ui.Node(SceneNames.Logo);
        root.AddComponent<BCScene>();
        var script = root.AddComponent<LogoScript>();
        Ui.Fill("bg", root, Color.White);

        var logo = Ui.Node("logo", root, 0, 40);
        Ui.Label("Label_maker", logo, "ORVO", 0, 40, 600, 160, 132, 1).Color = Color.FromBytes(232, 96, 140);
        Ui.Label("Label_games", logo, "G A M E S", 0, -80, 600, 60, 40, 1).Color = Color.FromBytes(120, 110, 130);
        logo.SetActive(false);
        script.logoObj = logo;
    }
}
