using Game.frame;
using Game.story.characters;

namespace Game.home;

/// <summary>The home panel's controller; the item list calls its item effects and reads its tutorial flags.</summary>
public class HomeScript : MonoSingleton<HomeScript>
{
    /// <summary>The home tutorial is running.</summary>
    public static bool tutorialFlag;

    /// <summary>The tutorial waits for the player to change the protagonist's style.</summary>
    public static bool tutorialLockFlag;

    public TitleView? titleView;
    public characterMenScript? character_men;

    public void setItemPurchase(int itemType, int itemIndex)
    {
    }

    public void setItem_Wear(int itemType, int itemIndex, bool click_wear)
    {
    }

    public void charmSetting()
    {
    }
}
