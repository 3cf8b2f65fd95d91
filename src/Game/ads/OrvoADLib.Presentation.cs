using System.Collections;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Widgets;

namespace OrvoSDK;

/// <summary>
/// The visible side of the library: its canvas of popups, the icon strip and the exit popup, drawn
/// above the game's interface. Built on first use; the brand's sprites are put on when loading ends.
/// </summary>
public sealed partial class OrvoADLib
{
    public const string ViewAction = "View";

    /// <summary>The front popup was closed or tapped in this run; it waits for the next run.</summary>
    public bool isClosedADFront;

    /// <summary>The notice was shown in this run.</summary>
    public bool mNoticeOpenFlag;

    /// <summary>An icon page is being built; scroll requests wait until it is done.</summary>
    public bool isLodingList;

    /// <summary>The list that the icon builder and the scroll handler serve.</summary>
    public ADType iconItemsType = ADType.main;

    public AdPopupView? mFront;
    public AdPopupView? mNotice;
    public AdPopupView? mMid;
    public AdIconStripView? mMainIcon;

    /// <summary>The exit popup; the game runs in portrait only, so it is the portrait one.</summary>
    public AdExitView? mEnd;

    /// <summary>Front popup sprites: [0] close button, [1] reservation badge; the same for the mid popup.</summary>
    public Sprite[] mFrontImage = [];
    public Sprite[] mMidImage = [];

    /// <summary>[0] box, [1] second box, [2] strip button.</summary>
    public Sprite[] mMainIconImage = [];

    /// <summary>[0] box, [1] new-app mark, [2] cancel, [3] quit, [4] close, [5] list box.</summary>
    public Sprite[] mEndPortImage = [];

    public AdIconContainer? mMainIconParent;
    public AdIconContainer? mEndPortParent;

    /// <summary>The notice popup's close button, dressed like the other popups' ones.</summary>
    public Sprite? mNoticeClose;

    /// <summary>Showing needs a loaded catalogue and a player who has not gone ad-free.</summary>
    private bool CanShow => isInitSuccess && !GetAdFree();

    /// <summary>Builds the ad canvas under the library's object the first time it is needed.</summary>
    private void EnsureCanvas()
    {
        if (mFront == null) AdCanvasLayout.Build(this);
    }

    /// <summary>One frame later, lets the game's own widgets take touches and clicks again, or not.</summary>
    public void SetGameUIInput(bool on) => StartCoroutine(SwitchGameInput(on));

    private static IEnumerator SwitchGameInput(bool on)
    {
        yield return null;
        foreach (var scene in World.Scenes) scene.PointerInput = on;
    }

    /// <summary>The tap on an ad: its page opens, a front or mid popup closes, and the plugin hears that an install may follow.</summary>
    public void OpenURL(ADInfo adInfo, ADType adType)
    {
        Log.Info("openURL : " + adInfo.urlLink);
        // Only web pages open: a link from the catalogue must not start anything else on the machine.
        var opened = IsWebAddress(adInfo.urlLink) && Engine.Hosting.Application.OpenURL(adInfo.urlLink);
        if (!opened) Log.Warning($"OrvoADLib: the link of ad {adInfo.appId} is not an http or https address; not opened");
        if (adType == ADType.mid) HideADMid();
        else if (adType == ADType.front) HideADFront();
        if (opened && !adInfo.appReservation) OrvoAdPlugin.Instance?.appInstallReady(adInfo.appId, adType.ToString(), adInfo.appPackage);
    }

    private static bool IsWebAddress(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>The back key's way out of an ad: closes the one on top; false when none is up.</summary>
    internal bool CloseTopAd()
    {
        if (mEnd is { IsVisible: true })
        {
            CloseADEnd();
            return true;
        }
        if (mMid is { IsVisible: true }) HideADMid();
        else if (mFront is { IsVisible: true }) HideADFront();
        else if (mNotice is { IsVisible: true }) HideNotice();
        else return false;
        return true;
    }

    /// <summary>Whether the address reaches past its host into a folder and a file (scheme://host/folder/file).</summary>
    private static bool HasFilePath(string imageUrl) => imageUrl.Split('/').Length > 4;

    /// <summary>The picture kind of a file name: what follows its first dot up to the next one, lower-cased.</summary>
    internal static string ImageKind(string fileName)
    {
        var parts = fileName.Split('.');
        return parts.Length > 1 ? parts[1].ToLowerInvariant() : "";
    }
}
