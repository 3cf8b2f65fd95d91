using System.Data.Common;
using MakerServer.Storage;

namespace MakerServer.Ads;

/// <summary>The ad catalogue and the view statistics of the cross-promotion library.</summary>
public sealed class AdStore(Database database, TimeProvider clock)
{
    public const string ImagePath = "orvoAd/images/";

    /// <summary>Adds the ad or replaces the one of the same app in the same placement.</summary>
    public void Save(AdDefinition ad)
    {
        ad.Validate();
        using var connection = database.Open();
        Sql.Execute(connection,
            """
            INSERT INTO ads (placement, app_id, order_no, first_order, repeat_count, app_name, app_brand, app_package, url_schemes, reservation, graphic_image, image, url_link)
            VALUES (@placement, @app, @order, @first, @repeat, @name, @brand, @package, @schemes, @reservation, @graphic, @image, @link)
            ON CONFLICT (placement, app_id) DO UPDATE SET order_no = excluded.order_no, first_order = excluded.first_order,
              repeat_count = excluded.repeat_count, app_name = excluded.app_name, app_brand = excluded.app_brand, app_package = excluded.app_package,
              url_schemes = excluded.url_schemes, reservation = excluded.reservation, graphic_image = excluded.graphic_image,
              image = excluded.image, url_link = excluded.url_link
            """,
            ("@placement", ad.Placement), ("@app", ad.AppId), ("@order", ad.OrderNo), ("@first", ad.FirstOrder), ("@repeat", ad.RepeatCount),
            ("@name", ad.AppName), ("@brand", ad.AppBrand), ("@package", ad.AppPackage), ("@schemes", ad.UrlSchemes),
            ("@reservation", ad.Reservation ? 1 : 0), ("@graphic", ad.GraphicImage), ("@image", ad.Image), ("@link", ad.UrlLink));
    }

    public bool Remove(string placement, string appId)
    {
        using var connection = database.Open();
        return Sql.Execute(connection, "DELETE FROM ads WHERE placement = @placement AND app_id = @app", ("@placement", placement), ("@app", appId)) == 1;
    }

    public List<AdDefinition> List()
    {
        using var connection = database.Open();
        return List(connection);
    }

    private static List<AdDefinition> List(DbConnection connection) =>
        Sql.Query(connection,
            "SELECT placement, app_id, app_name, app_package, image, graphic_image, url_link, first_order, order_no, repeat_count, reservation, app_brand, url_schemes FROM ads ORDER BY placement, first_order, order_no DESC",
            r => new AdDefinition(r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4), r.GetString(5), r.GetString(6),
                r.GetInt32(7), r.GetInt32(8), r.GetInt32(9), r.GetInt32(10) == 1, r.GetString(11), r.GetString(12)));

    /// <summary>
    /// The catalogue for one registered game, with picture addresses made absolute under
    /// <paramref name="baseAddress"/>; the asking game is never advertised to itself. Null for an unknown game.
    /// </summary>
    public CatalogueData? Catalogue(string package, string baseAddress)
    {
        using var connection = database.Open();
        var app = AppStore.Find(connection, package);
        if (app == null) return null;
        // On the connection already held: a request holding one while it waits for another could wait on itself once the pool is taken.
        var ads = List(connection).Where(a => a.AppPackage != package).ToList();
        List<AdReply> Of(string placement) => ads.Where(a => a.Placement == placement).Select(a => Reply(a, baseAddress)).ToList();
        return new CatalogueData(app.AppId, app.Version, app.Notice ? "Y" : "N",
            app.NoticeStart is { } s ? TimeText.Of(s) : "", app.NoticeEnd is { } e ? TimeText.Of(e) : "",
            app.Notice ? Address(app.NoticeImage, baseAddress) : "", TimeText.Now(clock),
            Of("front"), Of("main"), Of("mid"), Of("end"));
    }

    /// <summary>Counts one view for each app id, per placement, action, system and day.</summary>
    public void RecordViews(IReadOnlyList<string> appIds, string adType, string actionType, string os)
    {
        var day = TimeText.Now(clock)[..10];
        database.Write(connection =>
        {
            foreach (var appId in appIds)
            {
                Sql.Execute(connection,
                    """
                    INSERT INTO ad_views (app_id, ad_type, action_type, os, day, views) VALUES (@app, @type, @action, @os, @day, 1)
                    ON CONFLICT (app_id, ad_type, action_type, os, day) DO UPDATE SET views = ad_views.views + 1
                    """,
                    ("@app", appId), ("@type", adType), ("@action", actionType), ("@os", os), ("@day", day));
            }
            return appIds.Count;
        });
    }

    /// <summary>All views of the app in the placement, over every day, action and system.</summary>
    public int Views(string appId, string adType)
    {
        using var connection = database.Open();
        return Convert.ToInt32(Sql.Scalar(connection, "SELECT COALESCE(SUM(views), 0) FROM ad_views WHERE app_id = @app AND ad_type = @type",
            ("@app", appId), ("@type", adType)));
    }

    private static AdReply Reply(AdDefinition a, string baseAddress) =>
        new(a.OrderNo, a.AppId, a.AppName, a.AppBrand, a.AppPackage, a.UrlSchemes, a.Reservation ? "Y" : "N",
            a.FirstOrder, a.RepeatCount, Address(a.GraphicImage, baseAddress), Address(a.Image, baseAddress), a.UrlLink);

    /// <summary>A picture of the server's picture folder as an address under this server; an address stays as it is.</summary>
    internal static string Address(string image, string baseAddress) =>
        image.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || image.StartsWith("https://", StringComparison.OrdinalIgnoreCase)
            ? image
            : baseAddress + ImagePath + Uri.EscapeDataString(image);
}
