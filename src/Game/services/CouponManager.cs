using System.Collections;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Net;
using OrvoSDK;

namespace Game.services;

/// <summary>
/// Redeems coupon codes: check, then use (which hands out the rewards), then confirm; each
/// exchange is tried up to four times before <see cref="OnFailed"/>.
/// </summary>
public sealed class CouponManager : Singleton<CouponManager>
{
    public const string ConnectionError = "ConnectionError";
    public const string ConnectionErrorText = "통신 중 오류가 발생했습니다.";

    /// <summary>The server's code for a coupon this player has already used.</summary>
    public const string AlreadyUsed = "CUBU";

    public int retryTime = 3;

    /// <summary>Raised once per used coupon with its rewards.</summary>
    public static event Action<List<CouponServerData.Reward>>? OnReward;

    /// <summary>Raised with the code and description of the last reply when an exchange has failed for good.</summary>
    public static event Action<string, string>? OnFailed;

    private readonly ExchangeState _check = new();
    private readonly ExchangeState _use = new();
    private readonly ExchangeState _confirm = new();

    public bool CouponCheckSuccess => _check.Success;
    public JsonNode? CouponCheckJson => _check.Json;
    public int CouponCheckRetry => _check.Retry;
    public bool useCouponSuccess => _use.Success;
    public JsonNode? useCouponJson => _use.Json;
    public int useCouponRetry => _use.Retry;
    public bool confirmCouponSuccess => _confirm.Success;
    public JsonNode? confirmCouponJson => _confirm.Json;
    public int confirmCouponRetry => _confirm.Retry;

    /// <summary>Redeems a code; a redemption still running for an earlier code ends here.</summary>
    public void CouponCheck(string code)
    {
        var coupons = CouponID.Instance;
        if (coupons == null) return;
        if (coupons.packageName == "")
        {
            Log.Warning("CouponManager CouponCheck error. Empty package name.");
            return;
        }
        if (CouponID.UserID == "")
        {
            coupons.getUserID(() => CouponCheck(code));
            return;
        }
        _check.Clear();
        StopAllCoroutines();
        StartCoroutine(Exchange(_check, Url("excuteChkCoupon.ctv", code), "CouponManager CouponCheck. over retry",
            reply => ServerJson.Text(reply, "code") is "NUC" or "CTBU",
            reply => useCoupon(code, new CouponServerData(reply))));
    }

    /// <summary>Uses a checked code; its rewards are handed out when the server agrees, before the confirm.</summary>
    public void useCoupon(string code, CouponServerData rewardData)
    {
        if (rewardData.data is not { } rewards)
        {
            Log.Warning("CouponManager useCoupon. rewardData.data is null");
            return;
        }
        _use.Clear();
        StartCoroutine(Exchange(_use, Url("excuteUseCoupon.ctv", code) + "&certFlag=Y", "CouponManager useCoupon. over retry",
            reply => ServerJson.Text(reply, "code") == "Y",
            reply =>
            {
                if (CouponGrants.Received(code))
                {
                    Log.Info("CouponManager useCoupon. rewards already received on this install; confirming only");
                    OnFailed?.Invoke(AlreadyUsed, ServerJson.Text(reply, "desc"));
                }
                else CouponGrants.Receive(code, () =>
                {
                    if (rewards.Count > 0) OnReward?.Invoke(rewards);
                    else Log.Info("CouponManager useCoupon_process. empty rewardData.data");
                });
                confirmCoupon(code);
            }));
    }

    public void confirmCoupon(string code)
    {
        _confirm.Clear();
        StartCoroutine(Exchange(_confirm, Url("excuteUseCouponConf.ctv", code), "CouponManager confirmCoupon. over retry",
            reply => ServerJson.Text(reply, "code") == "Y",
            _ => Log.Info("CouponManager confirmCoupon. Y : 성공 하였습니다.")));
    }

    private static string Url(string exchange, string code) =>
        WWWNetwork.Instance.CouponServerURL + "lumenCoupon/couponUs/" + exchange
        + "?userId=" + HttpRequest.Escape(CouponID.UserID)
        + "&packageNm=" + HttpRequest.Escape(CouponID.Instance?.packageName ?? "")
        + "&couponNum=" + HttpRequest.Escape(code);

    /// <summary>Up to 1 + <see cref="retryTime"/> attempts, one right after the other; a refusal is asked again too.</summary>
    private IEnumerator Exchange(ExchangeState state, string url, string overRetry, Func<JsonNode, bool> succeeded, Action<JsonNode> onSuccess)
    {
        while (true)
        {
            var attempt = new ServiceExchange.Attempt();
            yield return ServiceExchange.Get(url, attempt);
            if (attempt.Error != null) Log.Warning("www error:" + attempt.Error);
            else if (attempt.EmptyBody) Log.Warning("null text");
            else if (attempt.Reply == null) Log.Warning("CouponManager reply is not JSON");
            else
            {
                state.Json = attempt.Reply;
                if (succeeded(attempt.Reply))
                {
                    state.Success = true;
                    onSuccess(attempt.Reply);
                    yield break;
                }
            }
            if (state.Retry < retryTime)
            {
                state.Retry++;
                continue;
            }
            Log.Warning(overRetry);
            if (state.Json is { } last) OnFailed?.Invoke(ServerJson.Text(last, "code"), ServerJson.Text(last, "desc"));
            else OnFailed?.Invoke(ConnectionError, ConnectionErrorText);
            yield break;
        }
    }
}
