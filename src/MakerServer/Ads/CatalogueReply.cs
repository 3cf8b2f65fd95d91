namespace MakerServer.Ads;

/// <summary>One ad of the catalogue reply; the property names are the reply keys.</summary>
public sealed record AdReply(
    int orderNo, string appId, string appName, string appBrand, string appPackage, string urlSchemes, string appReservation,
    int appFirstOrder, int appRepeatCount, string appGraphicImageUrl, string appImageUrl, string urlLink);

/// <summary>The "data" object of the catalogue reply: the asking game's record and the four ad lists.</summary>
public sealed record CatalogueData(
    string appId, string appVersion, string appNotice, string appNoticeStartDate, string appNoticeEndDate, string appNoticeImageUrl,
    string serverTime, IReadOnlyList<AdReply> frontAd, IReadOnlyList<AdReply> mainAd, IReadOnlyList<AdReply> midAd, IReadOnlyList<AdReply> endAd);
