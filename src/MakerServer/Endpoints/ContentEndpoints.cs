using MakerServer.Ads;
using MakerServer.Hosting;

namespace MakerServer.Endpoints;

/// <summary>Files the game downloads: asset bundles, ad pictures, and the terms page.</summary>
internal static class ContentEndpoints
{
    public const string BundlePath = "/CorvalenGlobal/Android";

    public static void Map(WebApplication app, Stores stores)
    {
        Directory.CreateDirectory(stores.Options.AdImageFolder);
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new FolderFiles(stores.Options.AdImageFolder),
            RequestPath = "/" + AdStore.ImagePath.TrimEnd('/'),
        });
        if (stores.Options.BundleFolder is { } bundles && Directory.Exists(bundles))
        {
            app.UseStaticFiles(new StaticFileOptions
            {
                FileProvider = new FolderFiles(bundles),
                RequestPath = BundlePath,
                // Bundles have their own extension; serve every file of the folder as bytes.
                ServeUnknownFileTypes = true,
                DefaultContentType = "application/octet-stream",
            });
        }
        app.MapGet("/provision/provision.php", (string? lang) => Results.Content(TermsPage.Html(lang), "text/html; charset=utf-8"));
    }
}
