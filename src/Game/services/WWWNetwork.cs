using System.Collections;
using Engine.Diagnostics;
using Engine.Net;
using Engine.Timing;
using Game.frame;

namespace Game.services;

/// <summary>The service server: the server-time query and the reading of its reply envelope.</summary>
public sealed class WWWNetwork : ClassSingleton<WWWNetwork>
{
    private string? _serverUrl;
    private string? _couponServerUrl;

    /// <summary>Result code of the last service-server reply that was read.</summary>
    public int MsgCode { get; set; }

    /// <summary>Message text of that reply.</summary>
    public string Msg { get; set; } = "";

    public string ServerURL
    {
        get => _serverUrl ?? ServerSettings.Url(ServerSettings.ServiceServerUrl);
        set => _serverUrl = value;
    }

    public string CouponServerURL
    {
        get => _couponServerUrl ?? ServerSettings.Url(ServerSettings.CouponServerUrl);
        set => _couponServerUrl = value;
    }

    /// <summary>
    /// Asks the service server for its time; a reply without transport error is unescaped and
    /// handed whole to <paramref name="callback"/>. A transport error is ignored.
    /// </summary>
    public IEnumerator getServerTime(Action<string> callback)
    {
        // The first request of a run: the in-game servers may still be starting, and the first screen shows meanwhile.
        if (!MakerServerStarter.AddressesSet) yield return new WaitUntil(() => MakerServerStarter.AddressesSet);
        using var www = HttpRequest.Get(ServerURL + "GetServerTimer");
        yield return new WaitUntil(() => www.IsDone);
        if (www.Error == null) callback(ServerJson.Unescape(www.Text));
    }

    /// <summary>
    /// The text of <paramref name="field"/> in the first record of the reply's "Item" array; "0"
    /// when the value is absent or empty, "" when the reply is not an envelope.
    /// </summary>
    public string GetJsonField(string? json, string field)
    {
        var items = ServerJson.Array(ServerJson.Parse(json), "Item");
        if (items == null || items.Count == 0)
        {
            Log.Warning("Faild Format Json:" + field);
            return "";
        }
        var value = ServerJson.Text(items[0], field);
        return value == "" ? "0" : value;
    }
}
