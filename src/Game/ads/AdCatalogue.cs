using System.Text.Json;
using System.Text.Json.Nodes;
using Game.services;

namespace OrvoSDK;

/// <summary>
/// A catalogue reply as read from the ad server: the game's own record and the four ad lists, each
/// still in the server's order and before the installed-app filter.
/// </summary>
public sealed record AdCatalogue(AppInfo App, JsonArray FrontAd, JsonArray MainAd, JsonArray MidAd, JsonArray EndAd)
{
    private static readonly string[] ListNames = ["frontAd", "mainAd", "midAd", "endAd"];

    /// <summary>The catalogue of a reply; null with the reason when "data", its text "appId" or one of the lists is missing.</summary>
    public static AdCatalogue? Read(string replyText, out string problem)
    {
        var data = ServerJson.Parse(replyText) is JsonObject reply ? reply["data"] : null;
        problem = "";
        if (data is not JsonObject) problem = "the reply has no \"data\"";
        else if (data["appId"] is not JsonValue id || id.GetValueKind() != JsonValueKind.String || id.GetValue<string>() == "") problem = "\"data\" has no \"appId\"";
        else if (ListNames.FirstOrDefault(name => ServerJson.Array(data, name) == null) is { } missing) problem = $"\"data\" has no list \"{missing}\"";
        if (problem != "") return null;
        return new AdCatalogue(ReadApp(data!), ServerJson.Array(data, "frontAd")!, ServerJson.Array(data, "mainAd")!,
            ServerJson.Array(data, "midAd")!, ServerJson.Array(data, "endAd")!);
    }

    /// <summary>One ad of a list; its numbers may come as JSON numbers (truncated) or as texts.</summary>
    public static ADInfo ReadAd(JsonNode ad) => new()
    {
        orderNo = ServerJson.Int(ad, "orderNo"),
        appId = ServerJson.Text(ad, "appId"),
        appName = ServerJson.Text(ad, "appName"),
        appBrand = ServerJson.Text(ad, "appBrand"),
        appPackage = ServerJson.Text(ad, "appPackage"),
        urlSchemes = ServerJson.Text(ad, "urlSchemes"),
        appReservation = ServerJson.Text(ad, "appReservation") == "Y",
        appFirstOrder = ServerJson.Int(ad, "appFirstOrder"),
        appRepeatCount = ServerJson.Int(ad, "appRepeatCount"),
        appGraphicImageUrl = ServerJson.Text(ad, "appGraphicImageUrl"),
        appImageUrl = ServerJson.Text(ad, "appImageUrl"),
        urlLink = ServerJson.Text(ad, "urlLink"),
    };

    private static AppInfo ReadApp(JsonNode data) => new()
    {
        appId = ServerJson.Text(data, "appId"),
        appVersion = ServerJson.Text(data, "appVersion"),
        appNotice = ServerJson.Text(data, "appNotice") == "Y",
        appNoticeStartDate = ServerJson.Text(data, "appNoticeStartDate"),
        appNoticeEndDate = ServerJson.Text(data, "appNoticeEndDate"),
        appNoticeImageUrl = ServerJson.Text(data, "appNoticeImageUrl"),
        serverTime = ServerJson.Text(data, "serverTime"),
    };
}
