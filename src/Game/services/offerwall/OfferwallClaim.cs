using Engine.Storage;

namespace Game.services;

/// <summary>
/// The one claim of offerwall points this installation has under way, kept in the stored settings:
/// its id is stored before the server is asked to set points aside under it, the points once the
/// server answered, and the mark that the game granted them together with the gold itself. A claim
/// marked granted is only spent, never granted again; an unmarked one is asked for again under the
/// same id, which answers the same points.
/// </summary>
public sealed record OfferwallClaim(string Id, int Points, bool Granted)
{
    public const string IdKey = "offerwall_claim_id";
    public const string PointsKey = "offerwall_claim_points";
    public const string GrantedKey = "offerwall_claim_granted";

    private static KeyValueStore Store => KeyValueStore.Shared;

    public static OfferwallClaim? Current =>
        Store.GetString(IdKey) is { Length: > 0 } id ? new OfferwallClaim(id, Store.GetInt(PointsKey), Store.GetInt(GrantedKey) == 1) : null;

    /// <summary>The claim under way, or a new one stored before it is sent.</summary>
    public static OfferwallClaim CurrentOrNew()
    {
        if (Current is { } claim) return claim;
        var id = Guid.NewGuid().ToString("N");
        Store.SetString(IdKey, id);
        return new OfferwallClaim(id, 0, false);
    }

    public static void Hold(int points) => Store.SetInt(PointsKey, points);

    /// <summary>Marks the held points granted; false when no claim holds exactly that many points ungranted.</summary>
    public static bool MarkGranted(int points)
    {
        if (Current is not { Granted: false } claim || claim.Points != points || points <= 0) return false;
        Store.SetInt(GrantedKey, 1);
        return true;
    }

    public static void Clear() => Store.Batch(() =>
    {
        Store.DeleteKey(IdKey);
        Store.DeleteKey(PointsKey);
        Store.DeleteKey(GrantedKey);
    });
}
