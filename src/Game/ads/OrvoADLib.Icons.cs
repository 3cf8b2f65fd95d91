using System.Collections;
using System.Numerics;

namespace OrvoSDK;

// The icon strip of the title screen and the page-by-page building of every icon list.
public sealed partial class OrvoADLib
{
    /// <summary>Shows the strip at its start, building its first page on the first visit.</summary>
    public void ShowADMainIcon()
    {
        // An empty catalogue list would leave an empty box across the title picture.
        if (!CanShow || mMainAdInfoArr.Count == 0) return;
        EnsureCanvas();
        var strip = mMainIcon!;
        strip.List!.ResetPosition();
        if (strip.List.Count == 0)
        {
            iconItemsType = ADType.main;
            StartCoroutine(BuildIconPage(ADType.main, strip.List));
        }
        strip.gameObject.SetActive(true);
        strip.Open();
    }

    public void HideADMainIcon() => mMainIcon?.gameObject.SetActive(false);

    /// <summary>The scroll handler of the icon lists, given the normalised position: at the end it builds the next page.</summary>
    public void UpdateIconADList(Vector2 position)
    {
        if (isLodingList) return;
        if (iconItemsType == ADType.end && position.Y <= 0 && mEndPortParent != null) StartCoroutine(BuildIconPage(ADType.end, mEndPortParent));
        else if (iconItemsType == ADType.main && position.X >= 1 && mMainIconParent != null) StartCoroutine(BuildIconPage(ADType.main, mMainIconParent));
    }

    /// <summary>
    /// Each list reports its own scrolling: the strip and the exit list both stay live, so one of
    /// them shown after the other still grows page by page.
    /// </summary>
    internal void OnIconListScrolled(ADType type, Vector2 position)
    {
        if (isLodingList) return;
        iconItemsType = type;
        UpdateIconADList(position);
    }

    private List<ADInfo> IconList(ADType type) => type == ADType.end ? mEndAdInfoArr : mMainAdInfoArr;

    /// <summary>Adds the next page of icons, one per frame, and reports the page's ids in one view report.</summary>
    private IEnumerator BuildIconPage(ADType type, AdIconContainer container)
    {
        var list = IconList(type);
        var start = container.Count;
        if (start >= list.Count) yield break;
        isLodingList = true;
        var ids = "";
        for (var i = start; i < list.Count && (i == start || i % addListCnt != 0); i++)
        {
            var ad = list[i];
            var icon = AdIconLayout.Build(container, ad.appId, BrandFolder, LanguageFolder + "ad_popup_reservation");
            icon.Picture!.Texture = GetTexture(ad.appImageUrl);
            icon.ShowName(ad.appName);
            icon.Badge?.SetActive(ad.appReservation);
            icon.Tap?.Bind(() => OpenURL(ad, type));
            container.Arrange();
            PrefetchAhead(type, list);
            ids += ad.appId + ",";
            yield return null;
        }
        isLodingList = false;
        SetADStatistics(ids, type, ViewAction);
    }

    /// <summary>Keeps the picture fetching one icon ahead of the icons built.</summary>
    private void PrefetchAhead(ADType type, List<ADInfo> list)
    {
        ref var position = ref mCachingImgNos[(int)type];
        if (position < list.Count - 1) position++;
        CachingImg(list, position, graphic: false);
    }
}
