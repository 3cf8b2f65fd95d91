using Engine.Objects;
using Engine.Widgets;

namespace Game.wardrobe;

public static class ItemListLayout
{
    public static GameObject Build(GameObject objectHome)
    {
        objectHome.AddComponent<Item_Event>();
        return Ui.Node("sp_bottom_item_list", objectHome, 0, -371.4f);
    }
}
