using Engine.Objects;
using Engine.Widgets;

namespace Game.home;

/// <summary>The four sparkle effects over the protagonist, sized to his figure in the room.</summary>
public static class HomeEffectsLayout
{
    public const int Depth = 40;

    // The effects are drawn for a figure of 360 x 640; the room's figure stands this much taller.
    private const float FigureFit = 1.4f;

    public static void Build(GameObject home, HomeScript script)
    {
        var around = Ui.Node("effects", home, HomePanelLayout.FigurePlace.X, HomePanelLayout.FigurePlace.Y);
        around.Transform.LocalScale = new Vector3(FigureFit, FigureFit, 1);
        GameObject Effect(string name) => HomeEffects.Build(around, name, 0, 0, Depth);
        script.mParticle_clothes_puchase = Effect(HomeEffects.ClothesPurchase);
        script.mParticle_clothes_change = Effect(HomeEffects.ClothesChange);
        script.mParticle_hair_puchase = Effect(HomeEffects.HairPurchase);
        script.mParticle_hair_change = Effect(HomeEffects.HairChange);
    }
}
