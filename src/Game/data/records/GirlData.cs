/*
 * Keeps one heroine's look gift state as raw text, with Schema for the file side and int
 * properties for the game side.
 */
namespace Game.data;

/// <summary>The player's look gift for one heroine: bought, and switched on.</summary>
public sealed class GirlData : IXmlRecord<GirlData>
{
    private string? mGirlNo = null;
    private string? mBuyLook = null;
    private string? mLookChange = null;

    /// <summary>
    /// These column names are the file format of saved progress; changing one would leave values
    /// already stored under the old name unread.
    /// </summary>
    public static RecordSchema<GirlData> Schema { get; } = new RecordSchema<GirlData>(nameof(GirlData))
        .Integer("girlNo", r => r.mGirlNo, (r, v) => r.mGirlNo = v)
        .Integer("buyLook", r => r.mBuyLook, (r, v) => r.mBuyLook = v)
        .Integer("lookChange", r => r.mLookChange, (r, v) => r.mLookChange = v);

    public int girlNo
    {
        get => RecordText.ToInt(mGirlNo, nameof(GirlData), nameof(girlNo));
        set => mGirlNo = RecordText.FromInt(value);
    }

    public int buyLook
    {
        get => RecordText.ToInt(mBuyLook, nameof(GirlData), nameof(buyLook));
        set => mBuyLook = RecordText.FromInt(value);
    }

    /// <summary>
    /// Independent of buyLook: the setter does not check that the look was bought, so callers keep
    /// the two in step.
    /// </summary>
    public int lookChange
    {
        get => RecordText.ToInt(mLookChange, nameof(GirlData), nameof(lookChange));
        set => mLookChange = RecordText.FromInt(value);
    }
}
