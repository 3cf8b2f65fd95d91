using Engine.Objects;
using Engine.Widgets;
using Game.frame;
using Game.home;
using Game.wardrobe;

namespace Game.Tests.wardrobe;

/// <summary>The home panel as the item list meets it: under "UI Root"/"Camera", with the room, the home controller, its gold label and the list.</summary>
public static class TestHomePanel
{
    public static void Fill(GameObject uiRoot)
    {
        var home = Ui.Node("object_home", Ui.Node("Camera", uiRoot));
        Ui.Sprite("room", home, "bg_image1_1", 0, 0, 720, 1280);
        var script = home.AddComponent<HomeScript>();
        var title = Ui.Node("title", home, 0, 596);
        script.titleView = title.AddComponent<TitleView>();
        script.titleView.goldTxt = Ui.Label("goldTxt", title, "", 0, 0, 200, 40, 30, 1);
        ItemListLayout.Build(home);
    }
}
