/*
 * Keeps one date-place record as raw text, which the shared Schema fills and hands out and the int
 * properties convert on access.
 */
namespace Game.data;

/// <summary>The date place that gives a heroine the larger heart bonus on a day.</summary>
public sealed class DatePointData : IXmlRecord<DatePointData>
{
    private string? mGirlNo = null;
    private string? mDay = null;
    private string? mDatePoint = null;

    /// <summary>
    /// The lambdas pass the raw text and leave the int properties alone, so a number is not
    /// converted here while the schema moves it.
    /// </summary>
    public static RecordSchema<DatePointData> Schema { get; } = new RecordSchema<DatePointData>(nameof(DatePointData))
        .Integer("girlNo", r => r.mGirlNo, (r, v) => r.mGirlNo = v)
        .Integer("day", r => r.mDay, (r, v) => r.mDay = v)
        .Integer("datePoint", r => r.mDatePoint, (r, v) => r.mDatePoint = v);

    /// <summary>
    /// An unset number hands null to RecordText.ToInt; callers need to expect RecordDataException,
    /// as DayData.HasDayNo does.
    /// </summary>
    public int girlNo
    {
        get => RecordText.ToInt(mGirlNo, nameof(DatePointData), nameof(girlNo));
        set => mGirlNo = RecordText.FromInt(value);
    }

    public int day
    {
        get => RecordText.ToInt(mDay, nameof(DatePointData), nameof(day));
        set => mDay = RecordText.FromInt(value);
    }

    public int datePoint
    {
        get => RecordText.ToInt(mDatePoint, nameof(DatePointData), nameof(datePoint));
        set => mDatePoint = RecordText.FromInt(value);
    }
}
