using Engine.Storage;

namespace OrvoSDK;

public sealed partial class OrvoADLib
{
    public const string FrontShowCountKey = "Ad_FrontShowCount";
    public const string MidShowCountKey = "Ad_MidShowCount";

    /// <summary>
    /// The next popup ad of the placement. The record under the placement's name holds the ids shown
    /// in this cycle, each after "_"; an ad with a repeat count of 2 or more is shown that many times
    /// in a row, counted down under <paramref name="repeatCountKey"/>. The list must not be empty.
    /// </summary>
    public ADInfo GetAdInfo(ADType type, IReadOnlyList<ADInfo> list, string repeatCountKey)
    {
        var store = KeyValueStore.Shared;
        var key = type.ToString();
        var record = store.GetString(key);
        var shown = record.Split('_');
        var left = list.Where(ad => !shown.Contains(ad.appId)).ToList();
        if (left.Count == 0)
        {
            store.SetString(key, list[0].appId);
            return list[0];
        }
        var next = left[0];
        if (next.appRepeatCount < 2)
        {
            record += "_" + next.appId;
        }
        else
        {
            var owed = store.GetInt(repeatCountKey);
            if (owed <= 0) store.SetInt(repeatCountKey, next.appRepeatCount - 1);
            else
            {
                store.SetInt(repeatCountKey, owed - 1);
                if (owed == 1) record += "_" + next.appId;
            }
        }
        store.SetString(key, record);
        return next;
    }
}
