/*
 * Maps the cloud save exchanges onto stores.Cloud. Creating an account hands out a token; sign-in,
 * list and load go through MapSmall, which turns that token into an account before it runs the
 * exchange's own answer. Saving has its own handler because it needs larger limits, both for the
 * body and for a single form value. A save states the version it was based on, and the store's
 * outcome decides between a saved, conflict or refused reply.
 */
using System.Globalization;
using MakerServer.Cloud;
using MakerServer.Hosting;

namespace MakerServer.Endpoints;

/// <summary>
/// The cloud save server: accounts, and the save, list and load of an account's snapshots. Every
/// exchange is a form-encoded POST, so the token never appears in an address; the account it acts
/// for is the one the token names, whatever else the request holds.
/// </summary>
internal static class CloudEndpoints
{
    private const string TokenField = "token";
    private const string DataField = "data";

    /// <summary>Room in a save for its fields besides the data: six of 256 characters, each up to nine bytes percent-encoded.</summary>
    private const int SaveFieldBytes = 16 * 1024;
    private const int SmallValueLength = 1024;

    /// <summary>
    /// Both save limits are worked out once from MaxSnapshotBytes, when the routes are mapped. The
    /// arithmetic is checked, so a setting too large for an int throws here instead of wrapping
    /// round to a wrong limit.
    /// </summary>
    public static void Map(WebApplication app, Stores stores)
    {
        var limit = stores.Options.MaxSnapshotBytes;
        // The form reader measures a value before it decodes it, and a form-encoded Base64 character takes up to three.
        var dataLength = checked(3 * Base64Length(limit));
        // For a limit of 1000 bytes, Base64 takes 1336 characters and dataLength is 4008, so the
        // body may hold 4008 + 16384 = 20392 bytes. The cast to long keeps this sum from
        // overflowing.
        var saveBody = new BodyLimit((long)dataLength + SaveFieldBytes, $"A snapshot may hold at most {limit} bytes.");

        // Not mapped through MapSmall, since the caller has no token yet; the package must belong
        // to a registered game instead.
        app.MapPost("/orvoCloud/createAccount", async (HttpRequest request) =>
        {
            var (form, refusal) = await CloudForm.ReadAsync(request, SmallValueLength, BodyLimit.DefaultTooLarge);
            if (form == null) return refusal!;
            if (!Parameters.TryRead(n => form[n], ["packageNm"], out var v, out var problem)) return Replies.BadRequest(CloudCode.No, problem);
            if (stores.Apps.Find(v[0]) == null) return Replies.Of(new { code = CloudCode.No, desc = "This game is not registered with the cloud server." });
            return Replies.Of(new { code = CloudCode.Yes, desc = "Account created.", token = stores.Cloud.CreateAccount(v[0]) });
        });

        MapSmall(app, stores, "/orvoCloud/signIn", [], (_, _) => Replies.Of(new { code = CloudCode.Yes, desc = "Signed in." }));

        MapSmall(app, stores, "/orvoCloud/listSnapshots", [], (account, _) =>
        {
            var list = stores.Cloud.List(account);
            return Replies.Of(new
            {
                code = CloudCode.Yes,
                desc = $"{list.Count} snapshot(s).",
                data = list.Select(s => new { name = s.Name, description = s.Description, playedTime = s.PlayedTime, lastModified = s.LastModified, version = s.Version, size = s.Size }),
            });
        });

        // A missing snapshot has its own code, Empty, besides the 404, so a client can tell it
        // from a refusal.
        MapSmall(app, stores, "/orvoCloud/loadSnapshot", ["name"], (account, v) =>
            stores.Cloud.Load(account, v[0]) is { } snapshot
                ? Replies.Of(new { code = CloudCode.Yes, desc = "Snapshot loaded.", snapshot = Wire(snapshot, withData: true) })
                : Replies.Of(new { code = CloudCode.Empty, desc = "There is no snapshot of that name." }, StatusCodes.Status404NotFound));

        // The metadata attached at the end of this mapping is what BodyLimit.Enforce looks up;
        // without it a save would be held to the smaller or larger default for ordinary forms.
        app.MapPost("/orvoCloud/saveSnapshot", async (HttpRequest request) =>
        {
            var (form, refusal) = await CloudForm.ReadAsync(request, dataLength, saveBody.TooLarge);
            if (form == null) return refusal!;
            if (!Parameters.TryRead(n => form[n], [TokenField, "name", "description", "playedTime", "lastModified", "baseVersion"], out var v, out var problem))
                return Replies.BadRequest(CloudCode.No, problem);
            // The token is checked before the data is decoded, so an unknown account costs no
            // decoding.
            if (stores.Cloud.Authenticate(v[0]) is not { } account) return Refused();
            if (!Whole(v[3], out var played) || !Whole(v[4], out var modified) || !Whole(v[5], out var baseVersion))
                return Replies.BadRequest(CloudCode.No, "Parameters 'playedTime', 'lastModified' and 'baseVersion' must be whole numbers, not negative.");
            // The pattern takes exactly one non-empty value: a missing, empty or repeated field
            // fails it, as does text that DecodeData cannot decode.
            if (form[DataField] is not [{ Length: > 0 } text] || DecodeData(text) is not { } data)
                return Replies.BadRequest(CloudCode.No, $"Parameter '{DataField}' must be given once, in Base64.");
            // The form limit leaves room for percent-encoding, so plain Base64 can pass it while
            // holding up to three times the allowed bytes. Only the decoded length settles it.
            if (data.Length > limit) return CloudForm.TooLarge(saveBody.TooLarge);
            try
            {
                var outcome = stores.Cloud.Save(account, new Snapshot(v[1], v[2], played, modified, 0, data), baseVersion);
                // A conflict returns the stored snapshot with its data, so the client can compare
                // the two without a second load. A refusal shares the 409 status and is told apart
                // by its code. Saved is read only once both are ruled out.
                if (outcome.Conflict is { } stored)
                    return Replies.Of(new { code = CloudCode.Conflict, desc = "The cloud holds another version of this snapshot.", snapshot = Wire(stored, withData: true) },
                        StatusCodes.Status409Conflict);
                if (outcome.Refusal is { } reason) return Replies.Of(new { code = CloudCode.No, desc = reason }, StatusCodes.Status409Conflict);
                return Replies.Of(new { code = CloudCode.Yes, desc = "Snapshot saved.", snapshot = Wire(outcome.Saved!, withData: false) });
            }
            catch (ArgumentException e)
            {
                return Replies.BadRequest(CloudCode.No, e.Message);
            }
        }).WithMetadata(saveBody);
    }

    /// <summary>An exchange of a few short fields for the account that the token names.</summary>
    private static void MapSmall(WebApplication app, Stores stores, string path, string[] names, Func<string, string[], IResult> answer) =>
        app.MapPost(path, async (HttpRequest request) =>
        {
            var (form, refusal) = await CloudForm.ReadAsync(request, SmallValueLength, BodyLimit.DefaultTooLarge);
            if (form == null) return refusal!;
            if (!Parameters.TryRead(n => form[n], [TokenField, .. names], out var v, out var problem)) return Replies.BadRequest(CloudCode.No, problem);
            // The token is cut off before the answer runs, so its v[0] is the first of names: for
            // loadSnapshot, the snapshot name.
            return stores.Cloud.Authenticate(v[0]) is { } account ? answer(account, v[1..]) : Refused();
        });

    private static IResult Refused() =>
        Replies.Of(new { code = CloudCode.No, desc = "The account token is not valid." }, StatusCodes.Status401Unauthorized);

    /// <summary>
    /// The data goes out as Base64 for a load or a conflict, and as null after a save, whose sender
    /// already has it.
    /// </summary>
    private static object Wire(Snapshot s, bool withData) => new
    {
        name = s.Name,
        description = s.Description,
        playedTime = s.PlayedTime,
        lastModified = s.LastModified,
        version = s.Version,
        data = withData ? Convert.ToBase64String(s.Data) : null,
    };

    /// <summary>
    /// NumberStyles.None admits digits only, so "-1", "+1" and " 1" fail, as does a number too
    /// large for a long.
    /// </summary>
    private static bool Whole(string text, out long value) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    /// <summary>The decoded data, or null when the text is not Base64; the form's value limit bounds its length.</summary>
    private static byte[]? DecodeData(string text)
    {
        // Four characters decode to at most three bytes, so the buffer is never too small and a
        // false result means bad Base64. Eight characters get 9 bytes of room for at most 6.
        var buffer = new byte[text.Length / 4 * 3 + 3];
        return Convert.TryFromBase64String(text, buffer, out var written) ? buffer[..written] : null;
    }

    /// <summary>
    /// Rounds up to whole groups of three bytes, four characters each with padding: 4 bytes give 6
    /// / 3 * 4 = 8.
    /// </summary>
    private static int Base64Length(int bytes) => checked((bytes + 2) / 3 * 4);
}
