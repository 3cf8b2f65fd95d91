using System.Collections;
using Engine.Diagnostics;
using Engine.Net;
using Engine.Timing;
using OrvoSDK;

namespace Game.services;

/// <summary>
/// Asks the event server which timed events are due for this user, hands each to the game and
/// confirms it back so it is not handed out again. A new check cancels the previous one and its confirms.
/// </summary>
public sealed class TimeEventManager : Singleton<TimeEventManager>
{
    public const string SuccessCode = "310000";

    public int retryTime = 3;

    /// <summary>Raised once per due event; the game grants its rewards then.</summary>
    public static event Action<DataServerEvent>? OnHasEvent;

    /// <summary>Raised when the check or a confirm has failed for good.</summary>
    public static event Action? OnConnectionFailed;

    public bool checkSuccess;
    public int checkRetry;
    /// <summary>Confirms in flight, by request address, with the retries each has used.</summary>
    public readonly Dictionary<string, int> confirmTryDict = new();

    public static string EventServerURL => ServerSettings.Url(ServerSettings.EventServerUrl);

    public void CheckEvent()
    {
        var coupons = CouponID.Instance;
        if (coupons == null) return;
        if (coupons.packageName == "")
        {
            Log.Warning("TimeEventManager CheckEvent error. Empty package name.");
            return;
        }
        if (CouponID.UserID == "")
        {
            coupons.getUserID(CheckEvent);
            return;
        }
        var url = EventServerURL + "lumenEventNew/evt/excuteGetEvt.ctv?userId=" + HttpRequest.Escape(CouponID.UserID)
            + "&appPackage=" + HttpRequest.Escape(coupons.packageName);
        checkSuccess = false;
        checkRetry = 0;
        StopAllCoroutines();
        StartCoroutine(CheckEvent_Process(url));
    }

    private IEnumerator CheckEvent_Process(string url)
    {
        while (true)
        {
            var attempt = new ServiceExchange.Attempt();
            yield return ServiceExchange.Get(url, attempt);
            if (ReadCode(attempt, "CheckEvent_Process") == SuccessCode)
            {
                var events = ServerJson.Array(attempt.Reply, "data")?.Select(e => new DataServerEvent(e)).ToList();
                if (events is { Count: > 0 }) StartCoroutine(HandOut(events));
                checkSuccess = true;
                yield break;
            }
            if (checkRetry < retryTime)
            {
                checkRetry++;
                continue;
            }
            Log.Warning("TimeEventManager CheckEvent_Process. over retry");
            OnConnectionFailed?.Invoke();
            yield break;
        }
    }

    private IEnumerator HandOut(List<DataServerEvent> events)
    {
        confirmTryDict.Clear();
        yield return WaitForEndOfFrame.Instance;
        foreach (var serverEvent in events)
        {
            OnHasEvent?.Invoke(serverEvent);
            var coupons = CouponID.Instance;
            var url = EventServerURL + "lumenEventNew/evt/excuteConfEvtOne.ctv?userId=" + HttpRequest.Escape(CouponID.UserID)
                + "&appPackage=" + HttpRequest.Escape(coupons?.packageName ?? "")
                + "&appId=" + HttpRequest.Escape(serverEvent.appId) + "&evtId=" + HttpRequest.Escape(serverEvent.evtId);
            StartCoroutine(ConfirmEvent_Process(url));
            yield return WaitForEndOfFrame.Instance;
        }
    }

    private IEnumerator ConfirmEvent_Process(string url)
    {
        if (!confirmTryDict.TryAdd(url, 0)) yield break;
        while (true)
        {
            var attempt = new ServiceExchange.Attempt();
            yield return ServiceExchange.Get(url, attempt);
            if (ReadCode(attempt, "ConfirmEvent_Process") == SuccessCode)
            {
                confirmTryDict.Remove(url);
                yield break;
            }
            if (!confirmTryDict.TryGetValue(url, out var tries)) yield break;
            if (tries < retryTime)
            {
                confirmTryDict[url] = tries + 1;
                continue;
            }
            confirmTryDict.Remove(url);
            Log.Warning("TimeEventManager ConfirmEvent_Process. over retry");
            OnConnectionFailed?.Invoke();
            yield break;
        }
    }

    /// <summary>The reply's "code", or null after a transport error or an empty body; anything but success is logged.</summary>
    private static string? ReadCode(ServiceExchange.Attempt attempt, string exchange)
    {
        if (attempt.Error != null)
        {
            Log.Warning($"TimeEventManager {exchange} www error:" + attempt.Error);
            return null;
        }
        if (attempt.EmptyBody)
        {
            Log.Warning($"TimeEventManager {exchange} null text");
            return null;
        }
        var code = ServerJson.Text(attempt.Reply, "code");
        if (code != SuccessCode) Log.Warning($"TimeEventManager {exchange}. code result : " + code);
        return code;
    }
}
