namespace Game.data;

/// <summary>One day of the calendar: its number, its label and what the play button starts.</summary>
public sealed class DayData : IXmlRecord<DayData>
{
    private string? mDay_no = null;
    private string? mDay = null;
    private string? mEvent_no = null;

    public static RecordSchema<DayData> Schema { get; } = new RecordSchema<DayData>(nameof(DayData))
        .Integer("day_no", r => r.mDay_no, (r, v) => r.mDay_no = v)
        .Text("day", r => r.mDay, (r, v) => r.mDay = v)
        .Integer("event_no", r => r.mEvent_no, (r, v) => r.mEvent_no = v);

    public int day_no
    {
        get => RecordText.ToInt(mDay_no, nameof(DayData), nameof(day_no));
        set => mDay_no = RecordText.FromInt(value);
    }

    public string? day
    {
        get => mDay;
        set => mDay = value;
    }

    public int event_no
    {
        get => RecordText.ToInt(mEvent_no, nameof(DayData), nameof(event_no));
        set => mEvent_no = RecordText.FromInt(value);
    }

    /// <summary>Whether this is the record of the day; a record without a readable day number is of no day.</summary>
    public bool HasDayNo(int dayNo)
    {
        try
        {
            return day_no == dayNo;
        }
        catch (RecordDataException)
        {
            return false;
        }
    }
}
