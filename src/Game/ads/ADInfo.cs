namespace OrvoSDK;

/// <summary>One advertised app of the catalogue; the property names are the reply keys.</summary>
public sealed class ADInfo
{
    public int orderNo { get; init; }
    public string appId { get; init; } = "";
    public string appName { get; init; } = "";
    public string appBrand { get; init; } = "";
    public string appPackage { get; init; } = "";
    public string urlSchemes { get; init; } = "";
    /// <summary>A reservation ad: a badge is shown and no install notice is sent.</summary>
    public bool appReservation { get; init; }
    public int appFirstOrder { get; init; }
    /// <summary>How many times in a row a popup ad is shown before the rotation moves on.</summary>
    public int appRepeatCount { get; init; }
    public string appGraphicImageUrl { get; init; } = "";
    public string appImageUrl { get; init; } = "";
    public string urlLink { get; init; } = "";
}
