using System.Collections;
using Engine.Diagnostics;
using Engine.Net;
using Engine.Storage;
using OrvoSDK;

namespace Game.services;

/// <summary>
/// The device's user id on the coupon server, also used by the event server. Obtained once and
/// kept in the stored settings under "CouponUserIDKey".
/// </summary>
public sealed class CouponID : Singleton<CouponID>
{
    public const string UserIDKey = "CouponUserIDKey";

    /// <summary>Obtain a user id as soon as the object starts, if none is stored.</summary>
    public bool AutoGetID = true;
    public int retryTime = 3;
    /// <summary>The game's package identifier, sent to the coupon and event servers.</summary>
    public string packageName = ServerSettings.Package;
    public bool getUserIDSuccess;
    /// <summary>Retries used; never reset during a run.</summary>
    public int getUserIDRetry;

    private bool _requestRunning;

    public static string UserID
    {
        get => KeyValueStore.Shared.GetString(UserIDKey);
        set => KeyValueStore.Shared.SetString(UserIDKey, value);
    }

    public static void DeleteUserID() => KeyValueStore.Shared.DeleteKey(UserIDKey);

    protected override void Start()
    {
        if (!AutoGetID) return;
        if (!Reachability.IsAvailable(WWWNetwork.Instance.CouponServerURL))
        {
            Log.Warning("CouponID Offline");
            return;
        }
        // A request made before the first frame (a check waiting for its id) already serves.
        if (UserID == "" && !_requestRunning) StartCoroutine(getUserID_process(null));
    }

    /// <summary>Stops every exchange of this object and requests a new id; <paramref name="callback"/> runs when this first attempt succeeds.</summary>
    public void getUserID(Action? callback)
    {
        StopAllCoroutines();
        StartCoroutine(getUserID_process(callback));
    }

    private IEnumerator getUserID_process(Action? callback)
    {
        getUserIDSuccess = false;
        _requestRunning = true;
        var url = WWWNetwork.Instance.CouponServerURL + "lumenCoupon/init/excuteGenerateUser.ctv?packageNm=" + HttpRequest.Escape(packageName);
        var attempt = new ServiceExchange.Attempt();
        yield return ServiceExchange.Get(url, attempt);
        _requestRunning = false;
        if (attempt.Error != null) Log.Warning("www error:" + attempt.Error);
        else if (attempt.EmptyBody) Log.Warning("null text");
        else if (ServerJson.Text(attempt.Reply, "code") == "Y" && ServerJson.Text(attempt.Reply, "desc") is { Length: > 0 } userId)
        {
            UserID = userId;
            getUserIDSuccess = true;
            callback?.Invoke();
        }
        if (getUserIDSuccess) yield break;
        if (getUserIDRetry < retryTime)
        {
            getUserIDRetry++;
            StartCoroutine(getUserID_process(null));
        }
        else Log.Warning("CouponID getUserID. over retry");
    }
}
