using Engine.Localization;
using Game.frame;

namespace Game.data;

/// <summary>
/// Player-visible text tables, resolved through the localisation table once, when first used;
/// a later change of language does not change them. Also the grid of date story titles.
/// </summary>
public sealed class StringDatas : ClassSingleton<StringDatas>
{
    /// <summary>Date story titles: [heroine index][date place].</summary>
    private static readonly string[][] DateTitles =
    [
        ["baseball", "dessert", "cinema", "train", "petdog"],
        ["cinema", "petdog", "train", "baseball", "dessert"],
        ["train", "dessert", "baseball", "petdog", "cinema"],
        ["train", "dessert", "baseball", "cinema", "petdog"],
        ["baseball", "petdog", "cinema", "dessert", "train"],
    ];

    private static readonly Dictionary<string, string> PlaceNameKeys = new()
    {
        ["baseball"] = "text_46",
        ["dessert"] = "text_47",
        ["cinema"] = "text_48",
        ["train"] = "text_49",
        ["petdog"] = "text_50",
    };

    /// <summary>The literal that stands in a talk-state cell instead of a localisation key.</summary>
    private const string Heart = "♡";

    /// <summary>Localisation keys of the date place names: [heroine index][date place], matching <see cref="DATE_LIST_FILE_NAME"/>.</summary>
    public static readonly string[][] DATE_LIST_NAME = DateTitles.Select(row => row.Select(title => PlaceNameKeys[title]).ToArray()).ToArray();

    /// <summary>Rolling tips on the home screen.</summary>
    public readonly string[] TIP_MESSAGE = Resolve(NameRange.TextKeys(1, 3));

    /// <summary>Item names: [type][index].</summary>
    public readonly string[][] MEN_ITEM_NAME = [Resolve(NameRange.TextKeys(4, 5)), Resolve(NameRange.TextKeys(9, 5)), Resolve(NameRange.TextKeys(14, 5))];

    /// <summary>Profile box: row 0 the titles, row 1 the texts, by heroine index.</summary>
    public readonly string[][] CHARACTER_PROFILE = [Resolve(NameRange.TextKeys(31, 5)), Resolve(NameRange.TextKeys(36, 5))];

    public readonly string[] GIRL_CHARACTER_NAME = Resolve(NameRange.TextKeys(41, 5));

    /// <summary>Date story titles: [heroine index][date place].</summary>
    public readonly string[][] DATE_LIST_FILE_NAME = DateTitles;

    /// <summary>Talk-state lines: [heroine index][0..2].</summary>
    public readonly string[][] TALK_STATE_MESSAGE_POSSIBLE =
    [
        Resolve(["text_51", "text_52", "text_53"]),
        Resolve(["text_54", "text_55", "text_56"]),
        Resolve([Heart, "text_57", "text_58"]),
        Resolve(["text_59", "text_60", "text_61"]),
        Resolve(["text_62", "text_63", "text_64"]),
    ];

    private static string[] Resolve(string[] keys) => keys.Select(key => key == Heart ? key : Localization.Get(key)).ToArray();
}
