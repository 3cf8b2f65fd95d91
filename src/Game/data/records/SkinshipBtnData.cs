/*
 * Keeps the place of one touch point as raw text that Schema moves and the int properties convert;
 * DataInfo holds two lists of this type, and a record does not itself tell which list it came
 * from.
 */
namespace Game.data;

/// <summary>Where a touch point sits on a touch picture (1 the light touch, 2 the bold touch).</summary>
public sealed class SkinshipBtnData : IXmlRecord<SkinshipBtnData>
{
    private string? mGirlNo = null;
    private string? mDay = null;
    private string? mBtnNo = null;
    private string? mX = null;
    private string? mY = null;

    /// <summary>
    /// Setters receive one column at a time, so a record can be partly filled; the members left out
    /// stay null.
    /// </summary>
    public static RecordSchema<SkinshipBtnData> Schema { get; } = new RecordSchema<SkinshipBtnData>(nameof(SkinshipBtnData))
        .Integer("girlNo", r => r.mGirlNo, (r, v) => r.mGirlNo = v)
        .Integer("day", r => r.mDay, (r, v) => r.mDay = v)
        .Integer("btnNo", r => r.mBtnNo, (r, v) => r.mBtnNo = v)
        .Integer("x", r => r.mX, (r, v) => r.mX = v)
        .Integer("y", r => r.mY, (r, v) => r.mY = v);

    public int girlNo
    {
        get => RecordText.ToInt(mGirlNo, nameof(SkinshipBtnData), nameof(girlNo));
        set => mGirlNo = RecordText.FromInt(value);
    }

    public int day
    {
        get => RecordText.ToInt(mDay, nameof(SkinshipBtnData), nameof(day));
        set => mDay = RecordText.FromInt(value);
    }

    /// <summary>
    /// Takes any int: the setter does not hold it to 1 or 2.
    /// </summary>
    public int btnNo
    {
        get => RecordText.ToInt(mBtnNo, nameof(SkinshipBtnData), nameof(btnNo));
        set => mBtnNo = RecordText.FromInt(value);
    }

    /// <summary>
    /// Whole numbers only, so a fractional position has to be rounded before it is set.
    /// </summary>
    public int x
    {
        get => RecordText.ToInt(mX, nameof(SkinshipBtnData), nameof(x));
        set => mX = RecordText.FromInt(value);
    }

    public int y
    {
        get => RecordText.ToInt(mY, nameof(SkinshipBtnData), nameof(y));
        set => mY = RecordText.FromInt(value);
    }
}
