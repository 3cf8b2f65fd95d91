/*
 * Builds the requests to the offerwall server and reads its answers. Offers and balance go out as
 * GET with the player in the query; completing, claiming and spending go through one POST helper.
 * Each exchange hands back a coroutine that the caller has to run, and its outcome is read from
 * the Attempt passed in, by Code and Problem.
 */
using System.Collections;
using Engine.Net;

namespace Game.services;

/// <summary>The exchanges of the desktop offerwall network with the maker's offerwall server, for this installation.</summary>
internal static class OfferwallServer
{
    public const string Success = "Y";
    public const string AlreadyCompleted = "AC";

    /// <summary>
    /// Ends in a slash because exchange names are appended as they are: "claim" gives
    /// "…offerwall/claim".
    /// </summary>
    private static string Root => ServerSettings.Url(ServerSettings.OfferwallServerUrl) + "offerwall/";

    /// <summary>
    /// Escaped because the values are pasted into a query: a raw id "a&amp;b" would end at "a".
    /// </summary>
    private static string Player => "userId=" + HttpRequest.Escape(OrvoOfferwallAds.getUserId()) + "&packageNm=" + HttpRequest.Escape(ServerSettings.Package);

    public static IEnumerator Offers(string language, ServiceExchange.Attempt attempt) =>
        ServiceExchange.Get(Root + "offers?" + Player + "&lang=" + HttpRequest.Escape(language), attempt);

    public static IEnumerator Balance(ServiceExchange.Attempt attempt) => ServiceExchange.Get(Root + "balance?" + Player, attempt);

    public static IEnumerator Complete(string offerId, ServiceExchange.Attempt attempt) => Post("complete", "offerId", offerId, attempt);

    public static IEnumerator Claim(string claimId, ServiceExchange.Attempt attempt) => Post("claim", "claimId", claimId, attempt);

    public static IEnumerator Spend(string claimId, ServiceExchange.Attempt attempt) => Post("spend", "claimId", claimId, attempt);

    public static string Code(ServiceExchange.Attempt attempt) => ServerJson.Text(attempt.Reply, "code");

    /// <summary>What went wrong, for the log.</summary>
    public static string Problem(ServiceExchange.Attempt attempt) =>
        attempt.Error ?? (attempt.Reply == null ? "no readable reply" : ServerJson.Text(attempt.Reply, "desc"));

    /// <summary>
    /// Only the last field differs between callers: Claim("7", …) sends userId, packageNm and
    /// claimId=7.
    /// </summary>
    private static IEnumerator Post(string exchange, string name, string value, ServiceExchange.Attempt attempt) =>
        ServiceExchange.Post(Root + exchange,
        [
            new("userId", OrvoOfferwallAds.getUserId()),
            new("packageNm", ServerSettings.Package),
            new(name, value),
        ], attempt);
}
