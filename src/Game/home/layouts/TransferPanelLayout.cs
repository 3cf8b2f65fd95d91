using Engine.Objects;
using Engine.Widgets;

namespace Game.home;

public static class TransferPanelLayout
{
    public static GameObject Build(GameObject camera, HomeSceneManager manager)
    {
        var panel = Ui.Node("object_transfer", camera);
        panel.SetActive(false);
        return panel;
    }
}
