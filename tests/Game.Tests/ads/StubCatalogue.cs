/*
 * Builds ad server replies as JSON: Ad makes one catalogue entry, and Reply wraps up to four lists
 * of them in the envelope with the notice fields. A JSON node can have only one parent, so an
 * entry or list already placed in one reply cannot be put into another.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.ads;

/// <summary>Catalogue replies written by hand, as a server might send them.</summary>
public static class StubCatalogue
{
    /// <summary>
    /// An empty package is derived from the id: Ad("a") gives appName A and appPackage com.test.a.
    /// Reservation is N and the repeat count 0 for all entries made here.
    /// </summary>
    public static JsonObject Ad(string appId, int firstOrder = 0, double orderNo = 0, string image = "", string graphic = "", string package = "") => new()
    {
        ["orderNo"] = orderNo, ["appId"] = appId, ["appName"] = appId.ToUpperInvariant(), ["appBrand"] = "ORVO",
        ["appPackage"] = package == "" ? "com.test." + appId : package, ["urlSchemes"] = "", ["appReservation"] = "N",
        ["appFirstOrder"] = firstOrder, ["appRepeatCount"] = 0, ["appGraphicImageUrl"] = graphic, ["appImageUrl"] = image,
        ["urlLink"] = "https://example.invalid/" + appId,
    };

    /// <summary>A whole reply; lists not given are empty.</summary>
    public static string Reply(JsonArray? front = null, JsonArray? main = null, JsonArray? mid = null, JsonArray? end = null, string noticeImage = "") =>
        new JsonObject
        {
            ["code"] = "Y",
            ["data"] = new JsonObject
            {
                ["appId"] = "corvalen", ["appVersion"] = "2.3.4", ["appNotice"] = noticeImage == "" ? "N" : "Y",
                ["appNoticeStartDate"] = "2020-01-01 00:00:00", ["appNoticeEndDate"] = "2040-01-01 00:00:00",
                ["appNoticeImageUrl"] = noticeImage, ["serverTime"] = "2031-01-01 12:00:00",
                ["frontAd"] = front ?? [], ["mainAd"] = main ?? [], ["midAd"] = mid ?? [], ["endAd"] = end ?? [],
            },
        }.ToJsonString();
}
