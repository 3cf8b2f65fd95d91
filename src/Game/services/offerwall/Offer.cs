using System.Text.Json.Nodes;

namespace Game.services;

/// <summary>One offer of the wall as the offerwall server lists it.</summary>
public sealed record Offer(string Id, string Title, string Description, int Points, string Link, string Icon, bool Done)
{
    /// <summary>The offers of a list reply; entries without an id or with no points are left out.</summary>
    public static List<Offer> ListFrom(JsonNode? reply) =>
        (ServerJson.Array(reply, "data") ?? []).Select(From).Where(o => o.Id != "" && o.Points > 0).ToList();

    private static Offer From(JsonNode? node) => new(ServerJson.Text(node, "offerId"), ServerJson.Text(node, "title"), ServerJson.Text(node, "desc"),
        ServerJson.Int(node, "points"), ServerJson.Text(node, "link"), ServerJson.Text(node, "icon"), ServerJson.Text(node, "done") == "true");

    /// <summary>Only an http or https page opens in the browser.</summary>
    public bool HasWebPage => Uri.TryCreate(Link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
