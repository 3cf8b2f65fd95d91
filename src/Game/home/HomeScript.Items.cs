using Engine.Objects;
using Engine.Particles;
using Game.data;
using Game.wardrobe;

namespace Game.home;

/// <summary>What the hub shows when the item list dresses the protagonist: a sparkle and his new look.</summary>
public partial class HomeScript
{
    public void setItem_Wear(int itemType, int itemIndex, bool click_wear)
    {
        if (!click_wear) return;
        // During the tutorial the purchase itself dresses him; putting the clothes on brings in the affection box.
        if (!Prefs.getPrefsBoolean(Prefs.TUTORIAL_HOME))
        {
            TutorialStyleChanged();
            return;
        }
        Play(itemType == MenItems.Hair ? mParticle_hair_change : mParticle_clothes_change, itemType);
        character_men?.characterStyleChange(itemType, itemIndex, 1);
    }

    public void setItemPurchase(int itemType, int itemIndex)
    {
        if (itemType == MenItems.AnswerBook) return;
        // The figure's change animation lets the buttons work again when it ends.
        Prefs.setPrefsBoolean(Prefs.CHANGE_CLICK_OFF, true);
        Play(itemType == MenItems.Hair ? mParticle_hair_puchase : mParticle_clothes_puchase, itemType);
        character_men?.characterStyleChange(itemType, itemIndex, 0);
    }

    /// <summary>Hair sparkles stay quiet while the tutorial waits for his clothes.</summary>
    private static void Play(GameObject? effect, int itemType)
    {
        if (effect == null || (itemType == MenItems.Hair && tutorialLockFlag)) return;
        effect.SetActive(true);
        effect.GetComponent<ParticleEffect>()?.Play();
    }
}
