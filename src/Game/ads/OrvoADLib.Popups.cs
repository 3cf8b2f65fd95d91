using System.Collections;
using System.Globalization;
using Engine.Timing;

namespace OrvoSDK;

// The front popup when the title opens (or the notice in its place), and the mid popup between days.
public sealed partial class OrvoADLib
{
    public const float CloseDelaySeconds = 0.25f;

    /// <summary>Shows the front popup once per run, or the notice instead while its window is open.</summary>
    public void ShowADFront(AniType aniType)
    {
        if (!CanShow || isClosedADFront) return;
        if (NoticeIsDue())
        {
            ShowNotice(aniType);
            return;
        }
        StartCoroutine(ShowPopupAd(ADType.front, aniType));
    }

    /// <summary>Shows the mid popup; it may come any number of times per run.</summary>
    public void ShowADMid(AniType aniType)
    {
        if (CanShow) StartCoroutine(ShowPopupAd(ADType.mid, aniType));
    }

    /// <summary>Shows the game's notice picture from the cache.</summary>
    public void ShowNotice(AniType aniType)
    {
        if (!CanShow || mAppInfo == null) return;
        mNoticeOpenFlag = true;
        EnsureCanvas();
        FillPopup(mNotice!, mAppInfo.appNoticeImageUrl, reservation: false, aniType);
    }

    public void HideNotice() => StartCoroutine(ClosePopup(mNotice));

    public void HideADFront()
    {
        isClosedADFront = true;
        StartCoroutine(ClosePopup(mFront));
    }

    public void HideADMid() => StartCoroutine(ClosePopup(mMid));

    public bool IsNoticeActive() => mNotice is { IsVisible: true };

    public bool IsAdFrontActive() => mFront is { IsVisible: true };

    public bool IsAdMidActive() => mMid is { IsVisible: true };

    /// <summary>The notice is due when the server's time lies strictly inside its window, once per run.</summary>
    private bool NoticeIsDue() =>
        mAppInfo is { appNotice: true } info && !mNoticeOpenFlag
        && TryParseTime(info.serverTime, out var now) && TryParseTime(info.appNoticeStartDate, out var start)
        && TryParseTime(info.appNoticeEndDate, out var end) && start < now && now < end;

    private static bool TryParseTime(string text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    private IEnumerator ShowPopupAd(ADType type, AniType aniType)
    {
        var front = type == ADType.front;
        var list = front ? mFrontAdInfoArr : mMidAdInfoArr;
        if (list.Count == 0) yield break;
        var ad = GetAdInfo(type, list, front ? FrontShowCountKey : MidShowCountKey);
        if (HasFilePath(ad.appImageUrl)) yield return CacheImage(ad.appImageUrl);

        EnsureCanvas();
        var popup = front ? mFront! : mMid!;
        if (!FillPopup(popup, ad.appImageUrl, ad.appReservation, aniType)) yield break;
        popup.PictureTap?.Bind(() => OpenURL(ad, type));
        SetADStatistics(ad.appId, type, ViewAction);

        CachingImg(list, ++mCachingImgNos[(int)type], graphic: false);
    }

    /// <summary>
    /// Puts the cached picture into the popup (animated when its file is a GIF), takes the game's
    /// input away and shows the popup; false, with nothing shown, when the picture is not there.
    /// </summary>
    private bool FillPopup(AdPopupView popup, string imageUrl, bool reservation, AniType aniType)
    {
        var path = CacheFilePath(imageUrl);
        if (!File.Exists(path)) return false;
        var animated = ImageKind(GetImageFileName(imageUrl)) == "gif";
        var picture = popup.Picture!;
        var player = popup.Player!;
        if (animated)
        {
            player.Init();
            player.TargetComponent = picture;
            player.Load(ReadCached(path));
            if (player.State == GifPlayerState.Error) return false;
            picture.Texture = null;
            player.Play();
        }
        else
        {
            var still = GetTexture(imageUrl);
            if (still == null) return false;
            if (player.State == GifPlayerState.Playing) player.Pause();
            picture.Texture = still;
        }
        popup.Badge?.SetActive(reservation);
        SetGameUIInput(false);
        popup.gameObject.SetActive(true);
        if (aniType == AniType.none) popup.Animation?.Settle();
        else popup.Animation?.Play(aniType.ToString());
        return true;
    }

    private static byte[]? ReadCached(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private IEnumerator ClosePopup(AdPopupView? popup)
    {
        yield return new WaitForSeconds(CloseDelaySeconds);
        if (popup is not { IsVisible: true }) yield break;
        popup.gameObject.SetActive(false);
        SetGameUIInput(true);
    }
}
