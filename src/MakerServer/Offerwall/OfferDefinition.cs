using MakerServer.Storage;

namespace MakerServer.Offerwall;

/// <summary>
/// An offer of the offerwall as the maker makes it: what the player does for how many points, the
/// advertiser's page (http or https, or none), an icon (a picture file of the server or an address)
/// and the language of its texts ("TW", "JP", or "*" for every language).
/// </summary>
public sealed record OfferDefinition(
    string OfferId, string Package, string Language, string Title, string Description, int Points, string Link = "", string Icon = "")
{
    public const string AnyLanguage = "*";
    public const int MaxPoints = 1_000_000;
    public static readonly string[] Languages = ["TW", "JP", AnyLanguage];

    public void Validate()
    {
        WireText.RequireId(OfferId, "Offer id");
        WireText.Require(Package, "Package");
        if (!Languages.Contains(Language)) throw new ArgumentException($"Language must be one of {string.Join(", ", Languages)}.");
        WireText.Require(Title, "Title", 60);
        if (Description != "") WireText.Require(Description, "Description", 120);
        if (Points is < 1 or > MaxPoints) throw new ArgumentException($"Points must be between 1 and {MaxPoints:N0}.");
        if (Link != "" && !IsWebAddress(WireText.Require(Link, "Link", 500)))
            throw new ArgumentException("Link must be an http or https address.");
        if (Icon != "") WireText.Require(Icon, "Icon", 500);
    }

    public static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}

/// <summary>The codes of the offerwall exchanges.</summary>
public static class OfferwallCode
{
    public const string Yes = "Y";
    public const string No = "N";
    /// <summary>The player had already completed the offer; nothing more was credited.</summary>
    public const string AlreadyCompleted = "AC";
}

/// <summary>One offer as the game lists it, with whether this player has completed it.</summary>
public sealed record OfferReply(string offerId, string title, string desc, int points, string link, string icon, bool done);
