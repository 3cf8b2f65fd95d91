/*
 * Seeds stored flags, cached pictures and an ad catalogue, then taps through one scripted run per
 * language with no server behind it. The seeding has to come first: the helpers at the bottom
 * write a picture to the file that the ad library assigns to its address, so the ads have art
 * without a download. The later steps depend on their order, because one ad or popup is dismissed
 * before the next is opened and captured. Waits on the ad library's own state mark the progress,
 * and the screenshots are not compared here.
 */
using Engine.Input;
using Engine.Localization;
using Engine.Rendering;
using Game.data;
using Game.frame;
using Game.Tests.ads;
using Game.Tests.Support;
using MakerServer.Pictures;
using OrvoSDK;

namespace Game.Tests.Window;

/// <summary>
/// The cross-promotion ads in the real window in both languages: the front ad when the title opens,
/// a mid ad, the icon strip on the title and the exit popup in both of its modes. The catalogue is
/// put in place as a finished load leaves it; the apps' pictures are the game's own art.
/// </summary>
public sealed class AdWindowTests
{
    private const string NoticeOk = "Popup/notice/boxGroup/btnGroup/one/yes";

    /// <summary>
    /// Picture is a sprite name that must exist in the loaded atlases. The list has to stay long
    /// enough to need a second page, which the end of the tour scrolls to.
    /// </summary>
    private static readonly (string Id, string Name, string Picture)[] Apps =
    [
        ("sweet", "Sweet Campus", "profile_all_1"), ("ocean", "Ocean Café", "profile_all_2"), ("idol", "Star Idol Live", "profile_all_3"),
        ("garden", "Puzzle Garden", "profile_all_4"), ("moon", "Moonlit Diary", "profile_all_5"), ("beach", "Summer Beach Story", "bg_p16_4_vacance_2"),
        ("date", "First Date", "bg_p16_4_date_3"), ("selfie", "Selfie Club", "bg_p16_4_self_4"), ("happy", "Happy Ending", "bg_p16_4_happy_1"),
        ("talk", "Pocket Talk", "btn_katalk"), ("shop", "Dress Up Shop", "btn_shop"), ("swim", "Swim Party", "btn_bikini"),
    ];

    [DisplayFact]
    public void The_ads_show_over_the_title_in_both_languages()
    {
        WindowTour.InBothLanguages("ads", withServer: false, tour =>
        {
            Prefs.setPrefsInt(LogoScript.PermissionKey, 1);
            Prefs.setPrefsBoolean(Prefs.AD_FRONT_FLAG, true);
            // Read inside the tour because it completes the sprite names below; a language without
            // its own bg_loading1_ or twitter_ sprite fails the assertion in Cache.
            var code = Localization.CurrentLanguage;
            // Only index 2, "idol", is made with reservation set; the other eleven icons are not.
            var icons = Apps.Select((app, i) => Picture(AdSession.Ad(app.Id, reservation: i == 2, name: app.Name), app.Picture)).ToList();
            var front = Picture(AdSession.Ad("front", reservation: true), "bg_loading1_" + code);
            var mid = Picture(AdSession.Ad("mid"), "bg_image1_3");
            Graphic(icons[0], "twitter_" + code);
            AdSession.Catalogue(front: [front], mid: [mid], main: icons, end: icons);
            var ads = OrvoADLib.Instance!;
            ads.DressInBrand();

            tour.ForScene(SceneNames.IntroMain);
            tour.Until(() => ads.IsAdFrontActive() && !ads.isLodingList, "the front ad");
            tour.Frames(12);
            tour.Shot("front-ad");
            tour.Tap(Ad(ads, "front/frame/close"));
            tour.Frames(16);

            ads.ShowADMid(AniType.scale);
            tour.Frames(16);
            tour.Shot("mid-ad");
            tour.Tap(Ad(ads, "mid/frame/close"));
            tour.Frames(16);

            tour.Tap(NoticeOk);
            tour.Frames(12);
            tour.Shot("icon-strip");
            tour.Tap(Ad(ads, "main_icon/anchor/box/tab"));
            tour.Frames(16);
            tour.Shot("icon-strip-folded");

            Keys.QueueBack();
            tour.Until(() => ads.mEnd!.IsVisible, "the exit popup");
            tour.Frames(12);
            tour.Shot("exit-popup");
            // Both modes of the popup are awaited through mEnd.IsVisible, so the exit popup has to
            // be gone before the other mode opens, or the next wait would pass at once on the old
            // one.
            Keys.QueueBack();
            tour.Frames(4);

            ads.ShowADOtherApps();
            tour.Until(() => ads.mEnd!.IsVisible, "the apps to browse");
            ads.mEndPortParent!.Scroll!.SetDragAmount(1);
            // Scrolling to the end brings in the rest of the list, so the count reaches all twelve
            // icons only once the second page is there.
            tour.Until(() => ads.mEndPortParent.Count == icons.Count, "the second page of apps");
            tour.Frames(12);
            tour.Shot("other-apps");
            tour.Tap(Ad(ads, "end/frame/close_group/close"));
        });
    }

    private static string Ad(OrvoADLib ads, string path) => ads.gameObject.Name + "/OrvoAD Canvas/" + path;

    /// <summary>The ad with a picture of the game's own art in the cache under its picture address.</summary>
    private static ADInfo Picture(ADInfo ad, string sprite)
    {
        Cache(ad.appImageUrl, sprite);
        return ad;
    }

    private static void Graphic(ADInfo ad, string sprite) => Cache(ad.appGraphicImageUrl, sprite);

    private static void Cache(string url, string sprite)
    {
        // A misspelt or missing sprite stops the test here, with the sprite's name as the message,
        // instead of showing up later as an ad without its picture.
        Assert.True(Atlases.TryFind(sprite, out var frame), sprite);
        var texture = frame.ToTexture(sprite);
        var canvas = new Canvas(texture.Width, texture.Height);
        texture.Pixels.CopyTo(canvas.Pixels, 0);
        var path = OrvoADLib.CacheFilePath(url);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, PictureFiles.Png(canvas));
    }
}
