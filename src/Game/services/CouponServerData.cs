using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Game.services;

/// <summary>The rewards of a coupon, read from the "data" array of the check reply.</summary>
public sealed class CouponServerData
{
    /// <summary>Null when the reply held no "data" array.</summary>
    public List<Reward>? data { get; }

    public CouponServerData(JsonNode? reply)
    {
        var list = ServerJson.Array(reply, "data");
        if (list == null)
        {
            Log.Warning("CouponServerData json [data].list is null");
            return;
        }
        data = list.Select(item => new Reward(item)).ToList();
    }

    /// <summary>One reward: kind 0 is gold (amount <see cref="compCnt"/>), kind 1 the reservation reward.</summary>
    public sealed class Reward
    {
        public Reward(int compIdx, int compCnt, string compDesc)
        {
            this.compIdx = compIdx;
            this.compCnt = compCnt;
            this.compDesc = compDesc;
        }

        public Reward(JsonNode? item)
            : this(ServerJson.Int(item, "compIdx"), ServerJson.Int(item, "compCnt"), ServerJson.Text(item, "compDesc"))
        {
        }

        public int compIdx { get; }
        public int compCnt { get; }
        public string compDesc { get; }
    }
}
