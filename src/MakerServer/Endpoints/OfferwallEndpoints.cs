/*
 * Serves the offerwall over HTTP by passing request values to the offerwall store and wrapping its
 * results in JSON. Each handler reads its parameters into an array in the order named, then hands
 * Answer a deferred reply, which runs only if the parameters are complete and the package is
 * registered. Answer takes the package from values[1], so packageNm must stay second in every
 * parameter list. Business refusals go out with status 200 and a code other than "Y"; status 400
 * means malformed input.
 */
using MakerServer.Hosting;
using MakerServer.Offerwall;

namespace MakerServer.Endpoints;

/// <summary>The offerwall network: the offers, completing one, the balance, and claiming and spending the points.</summary>
internal static class OfferwallEndpoints
{
    public const string Root = "/offerwall/";

    /// <summary>
    /// The address is passed as an object and its Value read per request: an embedded server sets
    /// it only after starting, and reading it while mapping could throw.
    /// </summary>
    public static void Map(WebApplication app, Stores stores, PublicAddress address)
    {
        app.MapGet(Root + "offers", (HttpRequest request) =>
        {
            var ok = Parameters.TryQuery(request, out var v, out var problem, "userId", "packageNm", "lang");
            return Answer(stores, ok, v, problem, () => Replies.Of(new
            {
                code = OfferwallCode.Yes,
                desc = "success",
                balance = stores.Offerwall.Balance(v[0], v[1]),
                data = stores.Offerwall.Offers(v[0], v[1], v[2], address.Value),
            }));
        });
        app.MapGet(Root + "balance", (HttpRequest request) =>
        {
            var ok = Parameters.TryQuery(request, out var v, out var problem, "userId", "packageNm");
            return Answer(stores, ok, v, problem, () => Replies.Of(new { code = OfferwallCode.Yes, desc = "success", balance = stores.Offerwall.Balance(v[0], v[1]) }));
        });
        app.MapPost(Root + "complete", async (HttpRequest request) =>
        {
            var (ok, v, problem) = await Parameters.TryFormAsync(request, "userId", "packageNm", "offerId");
            return Answer(stores, ok, v, problem, () =>
            {
                var (code, points) = stores.Offerwall.Complete(v[0], v[1], v[2]);
                var desc = code switch
                {
                    OfferwallCode.Yes => $"{points} points credited.",
                    OfferwallCode.AlreadyCompleted => "This player has already completed this offer.",
                    _ => "There is no such offer for this game.",
                };
                // The balance is read after Complete returns, so it includes the credit: 50 points
                // plus a 30-point offer answers 80, and a repeat answers points 0, balance 80.
                return Replies.Of(new { code, desc, points, balance = stores.Offerwall.Balance(v[0], v[1]) });
            });
        });
        app.MapPost(Root + "claim", async (HttpRequest request) =>
        {
            var (ok, v, problem) = await Parameters.TryFormAsync(request, "userId", "packageNm", "claimId");
            return Answer(stores, ok, v, problem, () =>
            {
                // Having nothing to claim is still a "Y" reply with 0 points, and no claim is
                // stored, so spending that id later answers "N".
                var points = stores.Offerwall.Claim(v[0], v[1], v[2]);
                return Replies.Of(new { code = OfferwallCode.Yes, desc = $"{points} points claimed.", points });
            });
        });
        app.MapPost(Root + "spend", async (HttpRequest request) =>
        {
            var (ok, v, problem) = await Parameters.TryFormAsync(request, "userId", "packageNm", "claimId");
            return Answer(stores, ok, v, problem, () => stores.Offerwall.Spend(v[0], v[1], v[2]) is { } points
                ? Replies.Of(new { code = OfferwallCode.Yes, desc = $"{points} points spent.", points })
                : Replies.Of(new { code = OfferwallCode.No, desc = "There is no such claim for this player." }));
        });
    }

    /// <summary>The reply to well-formed parameters of a registered game; a malformed id is refused as a bad request.</summary>
    private static IResult Answer(Stores stores, bool ok, string[] values, string problem, Func<IResult> reply)
    {
        // This must come before values[1] is read, because a failed read can return an empty
        // array.
        if (!ok) return Replies.BadRequest(OfferwallCode.No, problem);
        if (stores.Apps.Find(values[1]) == null) return Replies.Of(new { code = OfferwallCode.No, desc = "This game is not registered with the offerwall." });
        try
        {
            // The store checks the ids only while the reply runs, so the call has to stay inside
            // the try.
            return reply();
        }
        catch (ArgumentException e)
        {
            return Replies.BadRequest(OfferwallCode.No, e.Message);
        }
    }
}
