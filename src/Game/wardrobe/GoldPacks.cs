using Engine.Config;

namespace Game.wardrobe;

/// <summary>One gold pack of the shop: its gold and the bonus added on top.</summary>
public readonly record struct GoldPack(int Gold, int Bonus)
{
    /// <summary>What the player receives; a bonus of 0 or less adds nothing.</summary>
    public int Total => Gold + Math.Max(Bonus, 0);
}

/// <summary>
/// The three packs of the gold shop, each set by "GoldShop:PackN:Gold" and "GoldShop:PackN:Bonus"
/// (N = 1..3) with the defaults below. A negative gold setting counts as 0, so a pack never takes gold.
/// </summary>
public static class GoldPacks
{
    public const int Count = 3;

    private static readonly GoldPack[] Defaults = [new(3000, 0), new(10000, 1000), new(30000, 6000)];

    public static string GoldSetting(int number) => $"GoldShop:Pack{number}:Gold";

    public static string BonusSetting(int number) => $"GoldShop:Pack{number}:Bonus";

    /// <summary>Pack 1, 2 or 3.</summary>
    public static GoldPack Pack(int number)
    {
        var fallback = Defaults[number - 1];
        return new GoldPack(Math.Max(0, Settings.GetInt(GoldSetting(number), fallback.Gold)), Settings.GetInt(BonusSetting(number), fallback.Bonus));
    }
}
