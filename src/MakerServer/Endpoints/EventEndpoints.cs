/*
 * Maps two GET exchanges onto stores.Events: one lists the events due for a user of a package, the
 * other confirms a single event. Both refuse a bad query before they reach the store.
 */
using MakerServer.Events;
using MakerServer.Hosting;

namespace MakerServer.Endpoints;

/// <summary>The event server: the events due for a user, and the confirm of one event.</summary>
internal static class EventEndpoints
{
    public static void Map(WebApplication app, Stores stores)
    {
        app.MapGet("/lumenEventNew/evt/excuteGetEvt.ctv", (HttpRequest request) =>
        {
            if (!Parameters.TryQuery(request, out var v, out var problem, "userId", "appPackage")) return Replies.BadRequest(EventCode.BadRequest, problem);
            var due = stores.Events.Due(v[0], v[1]);
            // Null means the user is unknown for this package; a known user with nothing due gets
            // Success and an empty list.
            return due == null
                ? Replies.Of(new { code = EventCode.UnknownUser, desc = "Unknown user id for this game." })
                : Replies.Of(new { code = EventCode.Success, desc = $"{due.Count} event(s) due.", data = due });
        });
        app.MapGet("/lumenEventNew/evt/excuteConfEvtOne.ctv", async (HttpRequest request) =>
        {
            if (!Parameters.TryQuery(request, out var v, out var problem, "userId", "appPackage", "appId", "evtId"))
                return Replies.BadRequest(EventCode.BadRequest, problem);
            // The store's code is sent as it is, with Describe supplying its text.
            var code = await stores.Events.Confirm(v[0], v[1], v[2], v[3]);
            return Replies.Of(new { code, desc = EventCode.Describe(code) });
        });
    }
}
