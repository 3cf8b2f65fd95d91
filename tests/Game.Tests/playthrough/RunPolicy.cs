namespace Game.Tests.playthrough;

public enum EndingAim
{
    Happy,
    Normal,
}

/// <summary>
/// One run: the heroine index to reach the ending with and which ending to aim for. With
/// <paramref name="StartWith"/> the run plays that heroine first and changes to
/// <paramref name="Heroine"/> through the goodbye story of day 15.
/// </summary>
public sealed record RunPlan(int Heroine, EndingAim Aim, int? StartWith = null)
{
    public override string ToString() =>
        $"heroine {Heroine + 1} {Aim}" + (StartWith is { } first ? $" (after heroine {first + 1} until day 15)" : "");
}

/// <summary>
/// How the player chooses. Aiming for the happy ending he takes the answers the files score higher,
/// the bold touch, her preferred date and her gifts; aiming for the normal one he takes the others
/// (and the bold touch only every other week, not knowing what it takes).
/// </summary>
public sealed class RunPolicy(EndingAim aim)
{
    /// <summary>The day of each run on which he buys her swimsuit and takes her to the summer date.</summary>
    public const int SummerDay = 2;

    /// <summary>The day by which he owns her clothes, which the trip of day 22 asks for.</summary>
    public const int ClothesDay = 8;

    /// <summary>The day on which, aiming high, he buys her new look for the special date of day 32.</summary>
    public const int LookDay = 30;

    public bool AimsHappy => aim == EndingAim.Happy;

    /// <summary>The story answer (1 or 2) to take at a choice line.</summary>
    public int Answer(StoryLine line)
    {
        var firstBetter = line.Score(1) >= line.Score(2);
        return firstBetter == AimsHappy ? 1 : 2;
    }

    /// <summary>The talk answer (index into the list) among answers worth these points.</summary>
    public int TalkAnswer(IReadOnlyList<int> points)
    {
        var best = AimsHappy ? points.Max() : points.Min();
        return points.ToList().IndexOf(best);
    }

    /// <summary>Touch point 1 (light) or 2 (bold) on the day; aiming low he tries the bold one every other week.</summary>
    public int Touch(int day) => AimsHappy || Array.IndexOf(RuleTables.TouchDays, day) % 2 == 1 ? 2 : 1;

    public bool WearsSwimsuit => AimsHappy;

    public bool BuysGift => AimsHappy;

    public bool BuysLook => AimsHappy;

    /// <summary>Buys her clothes, then his first hair style, from the Saturday check (aiming high), else from the room's list.</summary>
    public bool BuysAtInterimCheck => AimsHappy;

    /// <summary>Aiming low, the date day on which he backs out of the date he started and comes back to it.</summary>
    public const int DateResumeDay = 18;

    public bool LeavesDateOnce(int day) => !AimsHappy && day == DateResumeDay;

    /// <summary>In a run that changes heroine, the day before the change on which he buys his first hair style in the room.</summary>
    public const int HairDay = 9;

    /// <summary>
    /// The date place to take, given which places the stage shows locked and whether her special
    /// place is open; null to skip the date.
    /// </summary>
    public int? DatePlace(int? preferred, int special, Func<int, bool> locked, bool specialOpen)
    {
        bool Open(int place) => !locked(place) && (place != special || specialOpen);
        var open = Enumerable.Range(0, RuleTables.Places).Where(Open).ToList();
        if (AimsHappy) return preferred is { } p && open.Contains(p) ? p : open.Cast<int?>().FirstOrDefault();
        return open.Where(p => p != preferred && p != special).Cast<int?>().FirstOrDefault();
    }
}
