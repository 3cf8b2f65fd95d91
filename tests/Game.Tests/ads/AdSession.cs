using Engine.Config;
using Engine.Scenes;
using Game.Tests.Support;
using Game.data;
using Game.frame;
using Game.services;
using MakerServer.Pictures;
using OrvoSDK;
using Rgb = MakerServer.Pictures.Canvas.Rgb;

namespace Game.Tests.ads;

/// <summary>
/// The ad library on a fresh install: with the maker's server on loopback a test loads the real
/// catalogue (and may point the ad server elsewhere), counting what <see cref="OrvoADLib.InitAdComplete"/>
/// reports; without it a test puts a catalogue in place directly, as a finished load leaves it,
/// with the ads' pictures already in the cache folder.
/// </summary>
public abstract class AdSession : GameSession
{
    protected AdSession(bool withServer = true) : base(withServer)
    {
        // The rewarded video reads the same catalogue for its animated ads; without a unit id it
        // loads nothing, so the requests the tests count are the ad library's own.
        Settings.Override(OrvoSDKDataSettings.VideoAdKeySetting, OrvoSDKDataSettings.VideoAdKeyPlaceholder);
        ShowCrossPromotion();
        OrvoADLib.InitAdComplete += Completions.Add;
    }

    protected List<bool> Completions { get; } = [];

    /// <summary>A host with a folder and a file, so the library treats its pictures as fetchable; nothing listens there.</summary>
    public const string PictureHost = "http://127.0.0.1:9/orvo/ads/";

    protected static OrvoADLib Ads => OrvoADLib.Instance!;

    protected static void UseAdServer(string baseAddress) => Settings.Override(ServerSettings.AdServerUrl, baseAddress);

    /// <summary>Starts loading as the game does and runs until loading has ended.</summary>
    protected void LoadCatalogue(int language = SystemLanguages.Japanese)
    {
        var before = Completions.Count;
        Ads.Init(Brand._ORVO, Orientation.Portrait, (720, 1280), language);
        Assert.True(RunUntil(() => Completions.Count > before), "loading did not end");
    }

    protected static string CachedName(string url) => Path.GetFileName(OrvoADLib.CacheFilePath(url));

    protected static string[] CachedFiles() => Directory.GetFiles(OrvoADLib.CacheFolder).Select(Path.GetFileName).OfType<string>().Order().ToArray();

    protected const string Title = SceneNames.IntroMain;

    /// <summary>An app of the catalogue whose picture file is named after it, with the given file type.</summary>
    public static ADInfo Ad(string id, string pictureType = "png", bool reservation = false, string? link = null, int repeat = 0, string? name = null) => new()
    {
        appId = id,
        appName = name ?? "App " + id,
        appPackage = "com.example." + id,
        appReservation = reservation,
        appRepeatCount = repeat,
        appImageUrl = PictureHost + id + "." + pictureType,
        appGraphicImageUrl = PictureHost + id + "-graphic.png",
        urlLink = link ?? "https://store.example/apps/" + id,
    };

    public static IEnumerable<ADInfo> Numbered(string prefix, int count) => Enumerable.Range(1, count).Select(n => Ad(prefix + n));

    /// <summary>Puts the ads' pictures (and large graphics) into the cache, as their downloads would.</summary>
    public static void CachePictures(params IEnumerable<ADInfo> ads)
    {
        foreach (var ad in ads)
        {
            CachePicture(ad.appImageUrl);
            CachePicture(ad.appGraphicImageUrl);
        }
    }

    /// <summary>A picture for the address: an animated GIF when its kind says gif, else a still PNG.</summary>
    public static void CachePicture(string url)
    {
        var (main, accent) = Colours(url);
        var animated = OrvoADLib.ImageKind(OrvoADLib.GetImageFileName(url)) == "gif";
        var bytes = animated
            ? PictureFiles.Gif(SamplePictures.AnimatedPopup(main, accent), 12)
            : PictureFiles.Png(SamplePictures.Popup(main, accent, 310, 551));
        var path = OrvoADLib.CacheFilePath(url);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    private static (Rgb, Rgb) Colours(string url)
    {
        var hash = (uint)url.Aggregate(17, (h, ch) => h * 31 + ch);
        return (new Rgb((byte)(hash & 0xFF), (byte)(hash >> 8), 200), new Rgb(250, (byte)(hash >> 16), 120));
    }

    /// <summary>A loaded catalogue before the game starts: the library's own loading is then never started.</summary>
    public static void Catalogue(IEnumerable<ADInfo>? front = null, IEnumerable<ADInfo>? mid = null, IEnumerable<ADInfo>? main = null, IEnumerable<ADInfo>? end = null)
    {
        var ads = Ads;
        ads.isInitSuccess = true;
        ads.mFrontAdInfoArr = [.. front ?? []];
        ads.mMidAdInfoArr = [.. mid ?? []];
        ads.mMainAdInfoArr = [.. main ?? []];
        ads.mEndAdInfoArr = [.. end ?? []];
    }

    /// <summary>Starts at the title as a returning player would, so its visit shows the front ad.</summary>
    protected void StartToTitleAsReturningPlayer()
    {
        Prefs.setPrefsBoolean(Prefs.AD_FRONT_FLAG, true);
        StartToTitle();
    }

    /// <summary>Whether the game's own scenes take touches now.</summary>
    protected static bool GameTakesInput => World.Scenes.All(s => s.PointerInput);

    protected void AfterCloseDelay() => Host.Seconds(OrvoADLib.CloseDelaySeconds + 0.1f);

    public override void Dispose()
    {
        OrvoADLib.InitAdComplete -= Completions.Add;
        Settings.Override(OrvoSDKDataSettings.VideoAdKeySetting, null);
        base.Dispose();
    }
}
