using Engine.Objects;
using Engine.Widgets;

namespace Game.frame;

/// <summary>The logo splash: the maker's logo on white, hidden until the logo script shows it.</summary>
public static class LogoSceneLayout
{
    public static void Build()
    {
        var root = Ui.Node(SceneNames.Logo);
        root.AddComponent<BCScene>();
        var script = root.AddComponent<LogoScript>();
        Ui.Fill("bg", root, Color.White);

        var logo = Ui.Sprite("logo", root, "logo", 0, 40, 600, 300, 1).gameObject;
        logo.SetActive(false);
        script.logoObj = logo;
    }
}
