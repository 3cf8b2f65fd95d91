using MakerServer.Storage;

namespace MakerServer.Ads;

/// <summary>The four placements of the cross-promotion library; their names are wire values.</summary>
public static class Placement
{
    public static readonly string[] All = ["front", "mid", "main", "end"];

    public static bool IsKnown(string? name) => name != null && All.Contains(name);
}

/// <summary>
/// One advertised app in one placement. Picture addresses are either absolute or file names in the
/// server's ad picture folder, served under "/orvoAd/images/".
/// </summary>
public sealed record AdDefinition(
    string Placement, string AppId, string AppName, string AppPackage, string Image, string GraphicImage, string UrlLink,
    int FirstOrder = 0, int OrderNo = 0, int RepeatCount = 0, bool Reservation = false, string AppBrand = "ORVO", string UrlSchemes = "")
{
    public void Validate()
    {
        if (!Ads.Placement.IsKnown(Placement)) throw new ArgumentException($"Placement must be one of {string.Join(", ", Ads.Placement.All)}.");
        WireText.RequireId(AppId, "App id", allowUnderscore: false);
        WireText.Require(AppName, "App name");
        WireText.RequireId(AppPackage, "App package");
        WireText.Require(Image, "Image");
        WireText.Require(GraphicImage, "Graphic image");
        WireText.Require(UrlLink, "Link");
        WireText.Require(AppBrand, "Brand", 32);
        if (UrlSchemes != "") WireText.Require(UrlSchemes, "URL schemes");
        if (RepeatCount < 0) throw new ArgumentException("The repeat count must not be negative.");
    }
}
