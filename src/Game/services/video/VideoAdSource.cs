using System.Text.Json.Nodes;
using Engine.Localization;
using Engine.Net;
using OrvoSDK;

namespace Game.services;

/// <summary>A load that cannot give a video, with the reason the failed-to-load notification carries.</summary>
public sealed class VideoAdException(string message) : Exception(message);

/// <summary>
/// Where the desktop network's videos come from: the animated ads of the maker's ad catalogue,
/// taken in turn. Runs on the network's thread with a client of its own, as an SDK's downloads do.
/// </summary>
internal sealed class VideoAdSource
{
    public const string CataloguePath = "orvoAd/excuteGetADList";

    /// <summary>The largest ad file fetched; real animated ads are far smaller.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    private static readonly string[] Placements = ["frontAd", "midAd", "mainAd", "endAd"];

    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxBytes };

    private int _next;

    /// <summary>Fetches the next animated ad and checks that its first frame decodes.</summary>
    public VideoCreative Fetch()
    {
        var server = ServerSettings.Url(ServerSettings.AdServerUrl);
        if (server == "") throw new VideoAdException("no ad server is configured");
        var catalogue = ServerJson.Parse(ServerJson.Unescape(Text(Send(() => new HttpRequestMessage(HttpMethod.Post, server + CataloguePath)
        {
            Content = new FormUrlEncodedContent(CatalogueRequest()),
        }))));
        if (ServerJson.Text(catalogue, "code") != "Y") throw new VideoAdException("the ad server refused: " + ServerJson.Text(catalogue, "desc"));
        var ads = AnimatedAds(catalogue?["data"]);
        if (ads.Count == 0) throw new VideoAdException("no fill: the catalogue has no animated ad");
        var ad = ads[_next++ % ads.Count];
        var address = ServerJson.Text(ad, "appImageUrl");
        var gif = Send(() => new HttpRequestMessage(HttpMethod.Get, address));
        if (!Playable(gif)) throw new VideoAdException("not a playable GIF: " + address);
        return new VideoCreative(ServerJson.Text(ad, "appName"), ServerJson.Text(ad, "urlLink"), address, gif);
    }

    private static KeyValuePair<string, string>[] CatalogueRequest() =>
    [
        new("appPackage", ServerSettings.Package),
        new("appOs", "Android"),
        new("appOrientation", "Portrait"),
        new("appLanguag", Localization.CurrentLanguage == "JP" ? "JA" : "ZH-CHT"),
    ];

    /// <summary>The catalogue's ads whose picture is a GIF at an http(s) address, each address once, in catalogue order.</summary>
    private static List<JsonNode> AnimatedAds(JsonNode? data)
    {
        var seen = new HashSet<string>();
        var ads = new List<JsonNode>();
        foreach (var placement in Placements)
        {
            foreach (var ad in ServerJson.Array(data, placement) ?? [])
            {
                var address = ServerJson.Text(ad, "appImageUrl");
                if (ad != null && IsGifAddress(address) && seen.Add(address)) ads.Add(ad);
            }
        }
        return ads;
    }

    private static bool IsGifAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.AbsolutePath.EndsWith(".gif", StringComparison.OrdinalIgnoreCase);

    private static bool Playable(byte[] bytes)
    {
        var decoder = new AdGifDecoder();
        if (decoder.Read(new MemoryStream(bytes, writable: false)) != AdGifDecoder.StatusOk) return false;
        decoder.ReadNextFrame(loop: false);
        return decoder.Status == AdGifDecoder.StatusOk && decoder.GetCurrentFrame() != null;
    }

    private static string Text(byte[] bytes) => System.Text.Encoding.UTF8.GetString(bytes);

    /// <summary>One exchange within the game's request time limit; any failure becomes the load's reason.</summary>
    private static byte[] Send(Func<HttpRequestMessage> message)
    {
        using var limit = new CancellationTokenSource(HttpRequests.TimeLimit);
        try
        {
            using var request = message();
            // Sent asynchronously and waited for on this thread: the blocking send notices the limit
            // only seconds late while a body stalls half way.
            using var response = Client.SendAsync(request, HttpCompletionOption.ResponseContentRead, limit.Token).GetAwaiter().GetResult();
            if (!response.IsSuccessStatusCode) throw new VideoAdException($"{request.RequestUri}: {(int)response.StatusCode} {response.ReasonPhrase}");
            return response.Content.ReadAsByteArrayAsync(limit.Token).GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            throw new VideoAdException($"timed out after {HttpRequests.TimeLimit.TotalSeconds:0.###} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or UriFormatException)
        {
            throw new VideoAdException(e.Message);
        }
    }
}
