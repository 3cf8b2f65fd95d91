/*
 * Checks the ad catalogue end to end, with the lists and pictures that the seeded server really
 * returns. One test calls LoadCatalogue alone and inspects the four lists, the log and the cache
 * folder; the other starts the whole game and only asks that loading has finished by the time the
 * title is up. Both read Completions, which gains one entry for each load that ends, so a single
 * true means one successful load.
 */
using Game.frame;
using MakerServer.Seed;
using OrvoSDK;

namespace Game.Tests.ads;

/// <summary>The catalogue of the maker's own server, loaded as the game starts it.</summary>
public sealed class AdCatalogueLoadingTests : AdSession
{
    private static readonly string[] AllApps = ["starlitbakery", "moonacademy", "harbortales", "pocketgarden", "skycourier"];

    [Fact]
    public void The_served_catalogue_loads_in_order_and_its_first_pictures_are_cached()
    {
        Ads.mDebugLog = true;
        LoadCatalogue();

        Assert.Equal([true], Completions);
        Assert.True(Ads.isUseOrvoAd());
        Assert.Equal((SeedData.GameAppId, "1.0.0"), (Ads.mAppInfo!.appId, Ads.getAppVersion()));
        // The front and mid lists overlap in harbortales, which leads the mid list; that is why
        // its popup is among the expected files.
        Assert.Equal(AllApps[..3], Ads.mFrontAdInfoArr.Select(a => a.appId));
        Assert.Equal(AllApps[2..], Ads.mMidAdInfoArr.Select(a => a.appId));
        Assert.Equal(AllApps, Ads.mMainAdInfoArr.Select(a => a.appId));
        Assert.Equal(AllApps, Ads.mEndAdInfoArr.Select(a => a.appId));
        // The index of the last picture asked for in each list: 0 for front and mid, which fetch
        // just their first, and 4 for the five icons of main and of end.
        Assert.Equal([0, 0, AllApps.Length - 1, AllApps.Length - 1], Ads.mCachingImgNos);
        Assert.True(Logged.ContainsText("language:JA"));
        Assert.True(Logged.ContainsText("response time : "));
        Assert.True(Logged.ContainsText("main / com.orvo.skycourier / False"));

        // The first front and mid ads, every icon of the first page and the exit graphic; nothing more.
        string[] expected =
        [
            "harbortales-popup.jpg", "starlitbakery-graphic.jpg", "starlitbakery-popup.gif",
            .. AllApps.Select(app => app + "-icon.png"),
        ];
        Assert.True(RunUntil(() => CachedFiles().SequenceEqual(expected.Order())), string.Join(", ", CachedFiles()));
        // Ten more frames give an unwanted extra download time to show up before the folder is
        // compared again.
        Host.Frames(10);
        Assert.Equal(expected.Order(), CachedFiles());
        var icon = Ads.GetTexture(Ads.mMainAdInfoArr[0].appImageUrl);
        Assert.Equal((128, 128), (icon!.Width, icon.Height));
        Assert.NotNull(Ads.GetTexture(Ads.mEndAdInfoArr[0].appGraphicImageUrl));

        // A second Init after a successful load must not report another completion.
        Ads.Init(Brand._ORVO, Orientation.Portrait, (720, 1280), SystemLanguages.Japanese);
        Host.Frames(80);
        Assert.Single(Completions);
    }

    [Fact]
    public void Starting_the_game_loads_the_catalogue_before_the_title_offers_the_coupon_button()
    {
        StartToTitle();
        Assert.True(Ads.isUseOrvoAd());
        Assert.NotNull(Host.Find("btn_coupon"));
        Assert.Equal([true], Completions);
    }
}
