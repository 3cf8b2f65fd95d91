/*
 * Keeps one album slot as raw text, moved by Schema and converted to numbers by the properties on
 * access.
 */
namespace Game.data;

/// <summary>One album slot: photo group, heroine number, and whether the player owns it.</summary>
public sealed class PhotoData : IXmlRecord<PhotoData>
{
    private string? mGroupNo = null;
    private string? mGirlNo = null;
    private string? mHave = null;

    /// <summary>
    /// The slot is described by groupNo and girlNo together; nothing here stops two records from
    /// carrying the same pair, so whoever builds the list keeps them distinct.
    /// </summary>
    public static RecordSchema<PhotoData> Schema { get; } = new RecordSchema<PhotoData>(nameof(PhotoData))
        .Integer("groupNo", r => r.mGroupNo, (r, v) => r.mGroupNo = v)
        .Integer("girlNo", r => r.mGirlNo, (r, v) => r.mGirlNo = v)
        .Integer("have", r => r.mHave, (r, v) => r.mHave = v);

    public int groupNo
    {
        get => RecordText.ToInt(mGroupNo, nameof(PhotoData), nameof(groupNo));
        set => mGroupNo = RecordText.FromInt(value);
    }

    public int girlNo
    {
        get => RecordText.ToInt(mGirlNo, nameof(PhotoData), nameof(girlNo));
        set => mGirlNo = RecordText.FromInt(value);
    }

    /// <summary>
    /// A number, not a bool: callers compare it themselves, and an unset value is null text, not 0.
    /// </summary>
    public int have
    {
        get => RecordText.ToInt(mHave, nameof(PhotoData), nameof(have));
        set => mHave = RecordText.FromInt(value);
    }
}
