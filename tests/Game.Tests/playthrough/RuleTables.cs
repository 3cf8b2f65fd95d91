namespace Game.Tests.playthrough;

/// <summary>
/// The rule numbers the model works from, written out here on purpose rather than read from the
/// game's own tables, so a wrong number in the game shows as a disagreement.
/// </summary>
public static class RuleTables
{
    public const int Heroines = 5;
    public const int Places = 5;
    public const int EndingDay = 36;
    public const int TripDay = 22;
    public const int TransferDay = 15;

    public const int AttendanceGold = 1000;
    public const int DatePrice = 1000;
    public const int LookPrice = 9000;
    public const int SwimsuitPrice = 9000;
    public const int GiftPrice = 3000;

    public const int ClothesCharm = 30;
    public const int InterimHairCharm = 10;
    public const int BoldTouchThreshold = 9;
    public const int PreferredDateHearts = 10;
    public const int OtherDateHearts = 5;

    public static readonly int[] TalkDays = [3, 10, 17, 24, 31];
    public static readonly int[] WalkDays = [7, 14, 21, 28, 35];
    public static readonly int[] TouchDays = [5, 12, 19, 26, 33];
    public static readonly int[] InterimDays = [6, 13, 20, 27, 34];
    public static readonly int[] DateDays = [4, 11, 18, 25, 32];

    public const int GiftTalkDay = 24;

    /// <summary>The special date place of each heroine index.</summary>
    public static readonly int[] SpecialPlace = [2, 1, 2, 0, 3];

    public static readonly int[] HappyEndingPoint = [90, 80, 110, 140, 160];

    /// <summary>Item prices by type (clothes, hair style, answer book) and index.</summary>
    public static readonly int[][] ItemPrice =
    [
        [15000, 15000, 15000, 15000, 15000],
        [0, 7000, 12000, 18000, 23000],
        [9000, 9000, 9000, 9000, 9000],
    ];

    /// <summary>Look charm a hair style adds when bought in the room's list.</summary>
    public static readonly int[] HairCharm = [0, 10, 10, 10, 10];

    /// <summary>The date file title by heroine index and place.</summary>
    public static readonly string[][] DateTitle =
    [
        ["baseball", "dessert", "cinema", "train", "petdog"],
        ["cinema", "petdog", "train", "baseball", "dessert"],
        ["train", "dessert", "baseball", "petdog", "cinema"],
        ["train", "dessert", "baseball", "cinema", "petdog"],
        ["baseball", "petdog", "cinema", "dessert", "train"],
    ];

    public const int SelfPhotoGroup = 1;
    public const int DatePhotoGroup = 2;
    public const int EndingPhotoGroup = 3;
    public const int SwimsuitPhotoGroup = 4;
}
