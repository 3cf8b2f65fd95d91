using Game.frame;

namespace Game.wardrobe;

public class Item_Event : EventManager
{
    public void bindBtnData()
    {
    }
}
