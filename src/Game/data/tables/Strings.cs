using System.Text;

namespace Game.data;

/// <summary>The game's rule numbers: prices, day calendars, thresholds and charm bonuses.</summary>
public static class Strings
{
    /// <summary>Gold to unlock heroine index n in the transfer screen.</summary>
    public static readonly int[] TRANSFER_OPEN = [3000, 3000, 3000, 3000, 3000];

    /// <summary>Gold for a heroine's look gift, by heroine index.</summary>
    public static readonly int[] GIRL_LOOK = [9000, 9000, 9000, 9000, 9000];

    public const int DATE_OPEN = 1000;
    public const int GIRL_BIKINI_GOLD = 9000;

    /// <summary>Gold for a protagonist item: [type][index], type 0 clothes, 1 hair style, 2 answer book.</summary>
    public static readonly int[][] MEN_ITME_GOLD =
    [
        [15000, 15000, 15000, 15000, 15000],
        [0, 7000, 12000, 18000, 23000],
        [9000, 9000, 9000, 9000, 9000],
    ];

    public const int GIFTICON_GOLD = 3000;

    /// <summary>Talk days: the talk screen is due after the day's school story.</summary>
    public static readonly int[] KAKAO_TALK_DAY = [3, 10, 17, 24, 31];

    /// <summary>The special date place of heroine index n.</summary>
    public static readonly int[] DATE_SPECIAL_LIST = [2, 1, 2, 0, 3];

    public static readonly int[] WALK_DAY_LIST = [7, 14, 21, 28, 35];

    /// <summary>Skinship days.</summary>
    public static readonly int[] FRIDAY_LIST = [5, 12, 19, 26, 33];

    /// <summary>Interim-check days.</summary>
    public static readonly int[] SATURDAY_LIST = [6, 13, 20, 27, 34];

    /// <summary>Charm needed on day 36 for the happy ending, by heroine index.</summary>
    public static readonly int[] HAPPY_ENDING_POINT = [90, 80, 110, 140, 160];

    public const string CLOTHES_CHARM = "15%";

    /// <summary>Look charm a hair style adds when bought, by hair index.</summary>
    public static readonly int[] HARI_CHARM_POINT = [0, 10, 10, 10, 10];

    /// <summary>Percentage shown with a hair style, by hair index.</summary>
    public static readonly int[] HARI_CHARM_POINT2 = [0, 5, 10, 15, 20];

    /// <summary>A fresh builder for composite keys and file names.</summary>
    public static StringBuilder sbBuilder() => new();
}
