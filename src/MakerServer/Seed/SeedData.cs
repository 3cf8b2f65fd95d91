using MakerServer.Ads;
using MakerServer.Coupons;
using MakerServer.Events;
using MakerServer.Hosting;
using MakerServer.Offerwall;
using MakerServer.Pictures;
using MakerServer.Storage;
using Rgb = MakerServer.Pictures.Canvas.Rgb;

namespace MakerServer.Seed;

/// <summary>
/// What a fresh server holds, so the game works against it at once: the game itself, a sample
/// coupon, a running sample event, a catalogue of the maker's other apps with pictures in
/// PNG, JPEG and animated GIF, and offers of those apps on the offerwall.
/// </summary>
public static class SeedData
{
    public const string GamePackage = "com.corvalen.dating";
    public const string GameAppId = "corvalen";
    public const string SampleCoupon = "WELCOME-2026";
    public const string SampleSerialCoupon = "RESERVE-0001";
    public const string SampleEvent = "winter-gift";

    private sealed record SampleApp(string AppId, string Name, Rgb Main, Rgb Accent)
    {
        public string Package => "com.orvo." + AppId;
        public string Link => "https://play.google.com/store/apps/details?id=" + Package;
    }

    private static readonly SampleApp[] Apps =
    [
        new("starlitbakery", "Starlit Bakery", new Rgb(236, 134, 92), new Rgb(255, 230, 160)),
        new("moonacademy", "Moonlight Academy", new Rgb(70, 80, 160), new Rgb(240, 220, 120)),
        new("harbortales", "Harbor Tales", new Rgb(40, 140, 160), new Rgb(250, 250, 240)),
        new("pocketgarden", "Pocket Garden", new Rgb(90, 170, 90), new Rgb(250, 140, 170)),
        new("skycourier", "Sky Courier", new Rgb(120, 180, 240), new Rgb(250, 120, 80)),
    ];

    /// <summary>
    /// Seeds an empty database; a database that knows any game is left as it is. Servers starting
    /// together on one database seed it once. The sample pictures are written into every server's own
    /// picture folder, also when another server seeded the database.
    /// </summary>
    public static void EnsureSeeded(Stores stores)
    {
        WritePictures(stores.Options.AdImageFolder);
        stores.Database.Alone(() => SeedEmpty(stores));
    }

    private static void SeedEmpty(Stores stores)
    {
        if (stores.Apps.Any()) return;
        var now = stores.Clock.GetLocalNow().DateTime;
        stores.Apps.Save(new AppDefinition(GamePackage, GameAppId, "1.0.0"));
        stores.Coupons.Create(new CouponDefinition(SampleCoupon, GamePackage, "Welcome gift", now.AddDays(-1), now.AddYears(1), null,
            [new Reward(0, 500, "500 Gold")]));
        stores.Coupons.Create(new CouponDefinition(SampleSerialCoupon, GamePackage, "Reservation reward", now.AddDays(-1), now.AddYears(1), 1,
            [new Reward(1, 1, "Answer book")]));
        stores.Events.Create(new EventDefinition(SampleEvent, GamePackage, "Winter Gift", now.AddDays(-1), now.AddDays(60),
            [new Reward(1, 300, "300 Gold")]));
        SaveCatalogue(stores.Ads);
        SaveOffers(stores.Offerwall);
    }

    /// <summary>Offers of the sample apps in both languages, one task each, worth more the longer it takes.</summary>
    private static void SaveOffers(OfferwallStore offers)
    {
        (string Lang, string Name, string Task)[][] texts =
        [
            [("TW", "星光烘焙坊", "下載並開啟遊戲"), ("JP", "スターリット・ベーカリー", "アプリをダウンロードして起動する")],
            [("TW", "月光學園", "完成新手教學"), ("JP", "ムーンライト学園", "チュートリアルをクリアする")],
            [("TW", "港灣物語", "將角色培養到 10 級"), ("JP", "ハーバー・テイルズ", "キャラクターをレベル10まで育てる")],
            [("TW", "口袋花園", "種出第一朵花"), ("JP", "ポケットガーデン", "最初の花を咲かせる")],
            [("TW", "天空快遞", "完成 20 次配送"), ("JP", "スカイクーリエ", "配達を20回達成する")],
        ];
        int[] points = [100, 150, 300, 80, 500];
        for (var i = 0; i < Apps.Length; i++)
            foreach (var (lang, name, task) in texts[i])
                offers.Save(new OfferDefinition($"{Apps[i].AppId}-{lang.ToLowerInvariant()}", GamePackage, lang, name, task, points[i],
                    Apps[i].Link, Apps[i].AppId + "-icon.png"));
    }

    private static void SaveCatalogue(AdStore ads)
    {
        for (var i = 0; i < Apps.Length; i++)
        {
            var app = Apps[i];
            var icon = app.AppId + "-icon.png";
            var graphic = app.AppId + "-graphic.jpg";
            AdDefinition Ad(string placement, string image, int repeat = 0) =>
                new(placement, app.AppId, app.Name, app.Package, image, graphic, app.Link, FirstOrder: i, OrderNo: Apps.Length - i, RepeatCount: repeat);
            if (i < 3) ads.Save(Ad("front", app.AppId + (i == 0 ? "-popup.gif" : "-popup.jpg"), i == 0 ? 2 : 0));
            if (i >= 2) ads.Save(Ad("mid", app.AppId + "-popup.jpg"));
            ads.Save(Ad("main", icon));
            ads.Save(Ad("end", icon));
        }
    }

    private static void WritePictures(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write(string name, Func<byte[]> encode)
        {
            var path = Path.Combine(folder, name);
            if (!File.Exists(path)) File.WriteAllBytes(path, encode());
        }
        foreach (var app in Apps)
        {
            Write(app.AppId + "-icon.png", () => PictureFiles.Png(SamplePictures.Icon(app.Main, app.Accent)));
            Write(app.AppId + "-popup.jpg", () => PictureFiles.Jpeg(SamplePictures.Popup(app.Main, app.Accent)));
            Write(app.AppId + "-graphic.jpg", () => PictureFiles.Jpeg(SamplePictures.Graphic(app.Main, app.Accent)));
        }
        Write(Apps[0].AppId + "-popup.gif", () => PictureFiles.Gif(SamplePictures.AnimatedPopup(Apps[0].Main, Apps[0].Accent), 12));
    }
}
