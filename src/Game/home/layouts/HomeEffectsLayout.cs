using Engine.Objects;
using Engine.Widgets;

namespace Game.home;

/// <summary>The four sparkle effects around the protagonist.</summary>
public static class HomeEffectsLayout
{
    public static void Build(GameObject home, HomeScript script)
    {
        script.mParticle_clothes_puchase = Ui.Node("mParticle_clothes_puchase", home);
        script.mParticle_clothes_change = Ui.Node("mParticle_clothes_change", home);
        script.mParticle_hair_puchase = Ui.Node("mParticle_hair_puchase", home);
        script.mParticle_hair_change = Ui.Node("mParticle_hair_change", home);
    }
}
