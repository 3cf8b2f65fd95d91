/*
 * Covers the popups that show one picture each: the front ad, the notice that can take its place,
 * and the mid ad. A test first puts pictures into the cache, then hands over the lists with
 * Catalogue, and only then starts the title, where the front ad or notice opens by itself; mid ads
 * are opened by calling ShowADMid. Closing takes effect after a delay, so the tests let time pass
 * before they check that a popup has gone and that the game takes input again.
 */
using Engine.Storage;
using Game.frame;
using OrvoSDK;

namespace Game.Tests.ads;

public sealed class AdPopupTests() : AdSession(withServer: false)
{
    private const string FrontPicture = "OrvoAD Canvas/front/frame/picture";
    private const string FrontClose = "OrvoAD Canvas/front/frame/close";
    private const string MidPicture = "OrvoAD Canvas/mid/frame/picture";
    private const string TitleNoticeOk = "Popup/notice/boxGroup/btnGroup/one/yes";

    [Theory]
    [InlineData(FrontClose)]
    [InlineData(FrontPicture)]
    public void The_front_ad_shows_once_per_run_whether_closed_or_tapped_and_rotates_into_the_next_run(string button)
    {
        var (a, b) = (Ad("a"), Ad("b"));
        CachePictures(a, b);
        Catalogue(front: [a, b]);
        StartToTitleAsReturningPlayer();
        Assert.True(Ads.IsAdFrontActive());
        // Collects the ids already shown, each after an underscore. With _a stored, the next run
        // picks b and the value becomes _a_b.
        Assert.Equal("_a", KeyValueStore.Shared.GetString("front"));

        Click(Path(button));
        // The flag is set at the click itself, while the popup stays up until the delay is over.
        Assert.True(Ads.isClosedADFront);
        AfterCloseDelay();
        Assert.False(Ads.IsAdFrontActive());
        // A further request in the same run is ignored, because the front ad has already been
        // closed once.
        Ads.ShowADFront(AniType.scale);
        Host.Frames(2);
        Assert.False(Ads.IsAdFrontActive());

        Restart();
        Catalogue(front: [a, b]);
        WaitForScene(Title);
        Assert.True(Ads.IsAdFrontActive());
        Assert.Equal("_a_b", KeyValueStore.Shared.GetString("front"));
        Click(Path(FrontPicture));
        Assert.True(Logged.ContainsText("Application: opening https://store.example/apps/b"));
    }

    /// <summary>
    /// Both ends are excluded: the exact start and end times give no notice, while one second
    /// inside either does. A time that cannot be read counts as outside, and the front ad shows.
    /// </summary>
    [Theory]
    [InlineData("2031-03-01 10:00:00", false)]
    [InlineData("2031-03-01 10:00:01", true)]
    [InlineData("2031-03-08 09:59:59", true)]
    [InlineData("2031-03-08 10:00:00", false)]
    [InlineData("not a time", false)]
    public void The_notice_takes_the_front_ads_place_only_strictly_inside_its_window_and_once(string serverTime, bool notice)
    {
        var a = Ad("a");
        CachePictures(a);
        CachePicture(PictureHost + "notice.png");
        Catalogue(front: [a]);
        // Set after Catalogue but before the title starts, since that is when the choice between
        // notice and front ad is made.
        Ads.mAppInfo = new AppInfo
        {
            appNotice = true,
            appNoticeStartDate = "2031-03-01 10:00:00",
            appNoticeEndDate = "2031-03-08 10:00:00",
            appNoticeImageUrl = PictureHost + "notice.png",
            serverTime = serverTime,
        };
        StartToTitleAsReturningPlayer();
        Assert.Equal((notice, !notice), (Ads.IsNoticeActive(), Ads.IsAdFrontActive()));
        if (!notice) return;

        Click(Path("OrvoAD Canvas/notice/frame/close"));
        AfterCloseDelay();
        Assert.False(Ads.IsNoticeActive());
        // The time still lies inside the window, yet the notice has had its turn, so the front ad
        // now appears.
        Ads.ShowADFront(AniType.none);
        Host.Frame();
        Assert.True(Ads.IsAdFrontActive());
    }

    /// <summary>
    /// Only absolute http and https links open. A reserved ad still opens its link, but the plugin
    /// is not told of a possible install; a link that does not open tells it nothing either.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/apps/a", false, true)]
    [InlineData("http://store.example/apps/a?ref=corvalen", false, true)]
    [InlineData("https://store.example/apps/a", true, false)]
    [InlineData("javascript:alert(1)", false, false)]
    [InlineData("file:///etc/passwd", false, false)]
    [InlineData("market://details?id=com.example.a", false, false)]
    [InlineData("/apps/a", false, false)]
    [InlineData("", false, false)]
    public void Tapping_a_mid_ad_opens_only_web_links_closes_it_after_a_moment_and_tells_the_plugin_unless_reserved(string link, bool reservation, bool install)
    {
        var a = Ad("a", reservation: reservation, link: link);
        CachePictures(a);
        Catalogue(mid: [a]);
        StartToTitle();
        Ads.ShowADMid(AniType.none);
        Host.Frame();
        // The reservation mark exists in the scene only for a reserved ad.
        Assert.Equal(reservation, Host.Find(Path(MidPicture + "/reservation")) != null);

        Click(Path(MidPicture));
        var web = link.StartsWith("http", StringComparison.Ordinal);
        Assert.Equal(web, Logged.ContainsText("Application: opening " + link));
        Assert.Equal(!web, Logged.ContainsText("OrvoADLib: the link of ad a is not an http or https address"));
        Assert.Equal(install, Logged.ContainsText("OrvoAdPlugin: install from mid ad a may follow (com.example.a)"));
        // Looks 0.1 seconds before the delay ends and again 0.05 seconds after it, which pins the
        // closing time from both sides.
        Host.Seconds(OrvoADLib.CloseDelaySeconds - 0.1f);
        Assert.True(Ads.IsAdMidActive());
        Host.Seconds(0.15f);
        Assert.False(Ads.IsAdMidActive());
    }

    [Fact]
    public void While_an_ad_popup_is_up_the_games_widgets_take_no_touch_and_come_back_once_it_closes()
    {
        var a = Ad("a");
        CachePictures(a);
        Catalogue(front: [a]);
        StartToTitleAsReturningPlayer();
        Host.Frame();
        Assert.True(Ads.IsAdFrontActive());
        Assert.False(GameTakesInput);
        // The click must find nothing to hit, although the button is on the screen behind the ad.
        Assert.False(Host.Click(TitleNoticeOk));

        Click(Path(FrontClose));
        AfterCloseDelay();
        Assert.True(GameTakesInput);
        // A close that finds the popup gone already leaves the input alone.
        foreach (var scene in Engine.Scenes.World.Scenes) scene.PointerInput = false;
        // Input was switched off by hand just before, so a close that wrongly restored it would be
        // noticed.
        Ads.HideADFront();
        AfterCloseDelay();
        Assert.False(GameTakesInput);
        foreach (var scene in Engine.Scenes.World.Scenes) scene.PointerInput = true;
        Click(TitleNoticeOk);
    }

    [Fact]
    public void The_back_key_closes_the_ad_on_top_before_it_reaches_the_screen()
    {
        var (a, m) = (Ad("a"), Ad("m"));
        CachePictures(a, m);
        Catalogue(front: [a], mid: [m]);
        StartToTitleAsReturningPlayer();
        // The mid ad opens over the front ad, so the first back key belongs to it and the second
        // to the front ad.
        Ads.ShowADMid(AniType.scale);
        Host.Frame();

        Host.Back();
        AfterCloseDelay();
        Assert.Equal((false, true), (Ads.IsAdMidActive(), Ads.IsAdFrontActive()));
        Host.Back();
        AfterCloseDelay();
        Assert.False(Ads.IsAdFrontActive());
        // The back key counts as closing the front ad, just as its button does.
        Assert.True(Ads.isClosedADFront);
        // Both key presses were used up by the ads, so neither opened the exit popup nor left the
        // title.
        Assert.False(Ads.mEnd!.IsVisible);
        Assert.Equal(Title, CurrentScene);
    }

    /// <summary>
    /// The kind is read between the first and second dot, ignoring case. So spin.Gif.png plays as
    /// an animation, while spin.png.gif counts as a PNG despite its ending.
    /// </summary>
    [Theory]
    [InlineData("spin.gif", true)]
    [InlineData("spin.GIF", true)]
    [InlineData("spin.Gif.png", true)]
    [InlineData("spin.png.gif", false)]
    [InlineData("photo.png", false)]
    public void A_picture_whose_kind_is_gif_in_any_case_plays_as_an_animation_and_others_show_still(string fileName, bool animated)
    {
        var url = PictureHost + fileName;
        CachePicture(url);
        Catalogue(mid: [new ADInfo { appId = "a", appImageUrl = url, urlLink = "https://store.example/a" }]);
        StartToTitle();
        Ads.ShowADMid(AniType.none);
        Host.Frame();
        Assert.True(Ads.IsAdMidActive());

        var player = Ads.mMid!.Player!;
        var picture = Ads.mMid.Picture!;
        Assert.Equal(animated ? GifPlayerState.Playing : GifPlayerState.Disabled, player.State);
        if (!animated)
        {
            Assert.NotNull(picture.Texture);
            return;
        }
        // The picture shows the player's own texture only once the first frame is ready, so this
        // is waited for before frames are compared.
        Assert.True(RunUntil(() => picture.Texture == player.GifTexture && player.GifTexture != null));
        var first = player.CurrentFrameNumber;
        Assert.True(RunUntil(() => player.CurrentFrameNumber != first));
    }

    [Fact]
    public void A_popup_whose_picture_is_not_in_the_cache_is_not_shown_and_keeps_the_input()
    {
        var a = Ad("a");
        // CachePictures is left out, so both lists name an ad whose picture is not on disk.
        Catalogue(front: [a], mid: [a]);
        StartToTitleAsReturningPlayer();
        Ads.ShowADMid(AniType.scale);
        Host.Frames(3);
        Assert.False(Ads.IsAdFrontActive());
        Assert.False(Ads.IsAdMidActive());
        Assert.True(GameTakesInput);
        Click(TitleNoticeOk);
    }

    [Fact]
    public void An_ad_free_player_and_a_catalogue_that_did_not_load_see_no_popups()
    {
        var a = Ad("a");
        CachePictures(a);
        Catalogue(front: [a], mid: [a]);
        // Changed after Catalogue has filled the lists, so this flag alone holds the popups back.
        Ads.isInitSuccess = false;
        StartToTitleAsReturningPlayer();
        Ads.ShowADMid(AniType.none);
        Host.Frame();
        Assert.False(Ads.IsAdFrontActive() || Ads.IsAdMidActive());

        // The flag is restored first, so that from here only the ad-free setting can be the
        // reason.
        Ads.isInitSuccess = true;
        Ads.SetAdFree();
        Ads.ShowADFront(AniType.none);
        Ads.ShowADMid(AniType.none);
        Host.Frame();
        Assert.False(Ads.IsAdFrontActive() || Ads.IsAdMidActive());
    }

    /// <summary>
    /// Puts the ad object's name before a path inside it. Within this class, Path means this method
    /// and not System.IO.Path.
    /// </summary>
    private static string Path(string relative) => Ads.gameObject.Name + "/" + relative;
}
