using Engine.Widgets;

namespace OrvoSDK;

/// <summary>
/// The ad canvas under the library's own object, which outlives every scene: the icon strip, the
/// front, notice and mid popups (the later ones drawn over the earlier) and the exit popup on top.
/// </summary>
internal static class AdCanvasLayout
{
    public static void Build(OrvoADLib library)
    {
        var canvas = Ui.Node("OrvoAD Canvas", library.gameObject);
        canvas.AddComponent<AdBackKey>().Library = library;
        var brand = library.BrandFolder;

        library.mMainIcon = AdIconStripLayout.Build(canvas, library);
        library.mMainIconParent = library.mMainIcon.List;

        library.mFront = AdPopupLayout.Build(canvas, "front", brand, withBadge: true, out var frontClose, out var frontBadge);
        library.mFront.CloseTap!.Bind(library.HideADFront);
        library.mFrontImage = [frontClose, frontBadge!];
        library.mNotice = AdPopupLayout.Build(canvas, "notice", brand, withBadge: false, out var noticeClose, out _);
        library.mNotice.CloseTap!.Bind(library.HideNotice);
        library.mNoticeClose = noticeClose;
        library.mMid = AdPopupLayout.Build(canvas, "mid", brand, withBadge: true, out var midClose, out var midBadge);
        library.mMid.CloseTap!.Bind(library.HideADMid);
        library.mMidImage = [midClose, midBadge!];

        library.mEnd = AdExitLayout.Build(canvas, library);
        library.mEndPortParent = library.mEnd.List;
    }
}
