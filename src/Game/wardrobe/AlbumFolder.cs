namespace Game.wardrobe;

/// <summary>One folder of the album: its object, title, where the marker stops beside it, its cover sprites and its pictures' names.</summary>
public sealed record AlbumFolder(int GroupNo, string ObjectName, string TitleKey, float MarkerY, string CoverPrefix, string PhotoPrefix)
{
    /// <summary>Self photos, date illustrations, ending illustrations and swimsuit pictures, in group order 1..4.</summary>
    public static readonly IReadOnlyList<AlbumFolder> All =
    [
        new(1, "folder1", "text_109", 265, "bg_p16_4_self_", "illust_self_"),
        new(2, "folder2", "text_110", 80, "bg_p16_4_date_", "illust_date_"),
        new(3, "folder3", "text_111", -100, "bg_p16_4_happy_", "illust_ending_"),
        new(4, "folder4", "text_112", -280, "bg_p16_4_vacance_", "illust_bikini_"),
    ];

    /// <summary>One picture per heroine.</summary>
    public const int Photos = 5;

    /// <summary>The folder of group 1..4, or null for any other group.</summary>
    public static AlbumFolder? OfGroup(int groupNo) => groupNo is >= 1 and <= 4 ? All[groupNo - 1] : null;
}
