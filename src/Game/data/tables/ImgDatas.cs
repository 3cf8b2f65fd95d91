using Game.frame;

namespace Game.data;

/// <summary>Sprite names of items, the protagonist's looks and the heroines' icons.</summary>
public sealed class ImgDatas : ClassSingleton<ImgDatas>
{
    /// <summary>Item icons: [type][index].</summary>
    public static readonly string[][] MEN_ITEM_LIST =
    [
        NameRange.Numbered("iteam_p4_boy_a", 0, 5),
        NameRange.Numbered("iteam_p4_boy_b", 0, 5),
        NameRange.Numbered("item_p4_", 1, 5),
    ];

    /// <summary>Protagonist hair sprites by hair index.</summary>
    public static readonly string[] CHARACTER_MEN_HAIR = NameRange.Numbered("b_b_", 1, 5);

    /// <summary>Protagonist clothes sprites by clothes index.</summary>
    public static readonly string[] CHARACTER_MEN_CLOTHES = NameRange.Numbered("b_c_", 1, 5);

    /// <summary>Heroine icons by heroine index.</summary>
    public static readonly string[] TRANSFER_ICON = NameRange.Numbered("profile_all_", 1, 5);

    /// <summary>Speaker icons: the protagonist first, then heroines 0..4.</summary>
    public static readonly string[] SKINSHIP_PROFILE_ICON = NameRange.Numbered("profile_all_", 0, 6);
}
