using MakerServer.Storage;

namespace MakerServer.Events;

/// <summary>A timed reward event as the maker creates it; every player of the package receives it once during its window.</summary>
public sealed record EventDefinition(string EvtId, string Package, string Name, DateTime Start, DateTime End, IReadOnlyList<Reward> Rewards)
{
    public void Validate()
    {
        WireText.RequireId(EvtId, "Event id");
        WireText.Require(Package, "Package");
        WireText.Require(Name, "Event name");
        if (End < Start) throw new ArgumentException("The event ends before it starts.");
        foreach (var reward in Rewards) WireText.Require(reward.compDesc, "Reward description");
    }
}

/// <summary>One due event in the reply; the property names are the reply keys.</summary>
public sealed record DueEvent(string evtId, string evtName, string evtStartTime, string evtEndTime, string appId, IReadOnlyList<Reward> compList);

/// <summary>The codes of the event server.</summary>
public static class EventCode
{
    public const string Success = "310000";
    public const string BadRequest = "310001";
    public const string UnknownUser = "310002";
    public const string UnknownEvent = "310003";
    public const string UnknownApp = "310004";

    public static string Describe(string code) => code switch
    {
        Success => "success",
        UnknownUser => "Unknown user id for this game.",
        UnknownEvent => "There is no such event for this game.",
        UnknownApp => "The app id does not belong to this game.",
        _ => "The request could not be served.",
    };
}
