using System.Text.Json.Nodes;

namespace Game.services;

/// <summary>One due event of the event server, with its rewards.</summary>
public sealed class DataServerEvent
{
    public DataServerEvent(JsonNode? item)
    {
        evtId = ServerJson.Text(item, "evtId");
        evtName = ServerJson.Text(item, "evtName");
        evtStartTime = ServerJson.Text(item, "evtStartTime");
        evtEndTime = ServerJson.Text(item, "evtEndTime");
        appId = ServerJson.Text(item, "appId");
        compList = ServerJson.Array(item, "compList")?.Select(r => new Reward(r)).ToList() ?? [];
    }

    public string evtId { get; }
    public string evtName { get; }
    public string evtStartTime { get; }
    public string evtEndTime { get; }
    public string appId { get; }
    /// <summary>The rewards; empty when the event had no "compList" array.</summary>
    public List<Reward> compList { get; }

    /// <summary>One reward; the main controller grants gold for kind 1.</summary>
    public sealed class Reward(JsonNode? item)
    {
        public int compIdx { get; } = ServerJson.Int(item, "compIdx");
        public int compCnt { get; } = ServerJson.Int(item, "compCnt");
        public string compDesc { get; } = ServerJson.Text(item, "compDesc");
    }
}
