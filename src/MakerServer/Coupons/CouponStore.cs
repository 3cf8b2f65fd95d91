using MakerServer.Storage;
using Microsoft.Data.Sqlite;

namespace MakerServer.Coupons;

/// <summary>
/// Coupons and their use. A use is one row per coupon and user, written in an immediate
/// transaction under the table's primary key, so however many requests race, one use is stored.
/// Until the game confirms that it has handed the rewards out, its player's repeated check and use
/// are answered as the first were, so a reply lost on the way loses no reward; a confirmed use refuses.
/// </summary>
public sealed class CouponStore(Database database, TimeProvider clock)
{
    private sealed record CouponRow(long Id, string Description, string Start, string End, int? MaxUses);

    private readonly SingleFlight<(long Coupon, string User), CouponReply?> _usesBeingWritten = new();
    private readonly SingleFlight<(long Coupon, string User), int> _confirmsBeingWritten = new();

    private static readonly CouponReply UsedByUser = new(CouponCode.UsedByUser, "This player has already used this coupon.");
    private static readonly CouponReply UsedUp = new(CouponCode.UsedUpAll, "This coupon has already been used up.");

    /// <summary>Coupon codes compare without dashes and case, as the game groups them "ABCD-EFGH-IJKL".</summary>
    public static string Normalize(string code) => code.Replace("-", "").Trim().ToUpperInvariant();

    public long Create(CouponDefinition coupon)
    {
        coupon.Validate();
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        var id = (long)Sql.Scalar(connection,
            "INSERT INTO coupons (code, package, description, start_time, end_time, max_uses) VALUES ($code, $package, $desc, $start, $end, $max) RETURNING coupon_id",
            ("$code", Normalize(coupon.Code)), ("$package", coupon.Package), ("$desc", coupon.Description),
            ("$start", TimeText.Of(coupon.Start)), ("$end", TimeText.Of(coupon.End)), ("$max", coupon.MaxUses))!;
        Reward.Insert(connection, "coupon_rewards", "coupon_id", id, coupon.Rewards);
        transaction.Commit();
        return id;
    }

    public CouponReply Check(string userId, string package, string code) => database.Read(connection =>
    {
        var refusal = Refusal(Standing(connection, userId, package, code), out var coupon, out _);
        if (refusal != null) return refusal;
        var rewards = Reward.Load(connection, "coupon_rewards", "coupon_id", coupon!.Id);
        return coupon.MaxUses == 1
            ? new CouponReply(CouponCode.NotUsedCoupon, "This coupon can be used.", rewards)
            : new CouponReply(CouponCode.ToBeUsed, "This coupon can be used once per player.", rewards);
    });

    /// <summary>
    /// Refusals and the player's own standing use are answered from what is stored; only a new use
    /// goes to the writer, which takes it only while the coupon's uses allow. The same player's uses
    /// that arrive while its use is being written share that write.
    /// </summary>
    public async Task<CouponReply> Use(string userId, string package, string code)
    {
        var standing = database.Read(connection => Standing(connection, userId, package, code));
        var refusal = Refusal(standing, out var coupon, out var heldByUser);
        if (refusal == null && !heldByUser)
            refusal = await _usesBeingWritten.Run((coupon!.Id, userId), () => database.WriteAsync(connection => TakeUse(connection, coupon, userId)));
        return refusal ?? new CouponReply(CouponCode.Yes, $"Coupon used: {coupon!.Description}");
    }

    public async Task<CouponReply> Confirm(string userId, string package, string code)
    {
        var standing = database.Read(connection => Standing(connection, userId, package, code));
        if (standing.Coupon is not { } coupon) return new CouponReply(CouponCode.InvalidCoupon, "There is no such coupon.");
        if (standing.Confirmed == null) return new CouponReply(CouponCode.NotUsedCoupon, "This player has not used this coupon.");
        if (standing.Confirmed == false)
            await _confirmsBeingWritten.Run((coupon.Id, userId), () => database.WriteAsync(connection => Sql.Execute(connection,
                "UPDATE coupon_uses SET confirmed_at = COALESCE(confirmed_at, $now) WHERE coupon_id = $coupon AND user_id = $user",
                ("$now", TimeText.Now(clock)), ("$coupon", coupon.Id), ("$user", userId))));
        return new CouponReply(CouponCode.Yes, "Coupon use confirmed.");
    }

    /// <summary>How many players have used the coupon, and how many of those uses were confirmed.</summary>
    public (int Used, int Confirmed) Uses(string code)
    {
        using var connection = database.Open();
        return Sql.Query(connection,
            "SELECT COUNT(*), COUNT(u.confirmed_at) FROM coupon_uses u JOIN coupons c ON c.coupon_id = u.coupon_id WHERE c.code = $code",
            r => (r.GetInt32(0), r.GetInt32(1)), ("$code", Normalize(code)))[0];
    }

    public List<string> List()
    {
        using var connection = database.Open();
        return Sql.Query(connection,
            "SELECT code, package, description, start_time, end_time, max_uses, (SELECT COUNT(*) FROM coupon_uses u WHERE u.coupon_id = c.coupon_id) FROM coupons c ORDER BY coupon_id",
            r => $"{r.GetString(0)}  {r.GetString(1)}  {r.GetString(3)} .. {r.GetString(4)}  uses {r.GetInt32(6)}/{(r.IsDBNull(5) ? "any" : r.GetInt32(5))}  {r.GetString(2)}");
    }

    /// <summary>What is stored about the user, the coupon and the user's use of it; <see cref="Confirmed"/> is null when there is no use.</summary>
    private sealed record UseStanding(bool UserKnown, CouponRow? Coupon, bool? Confirmed, int Uses);

    private static UseStanding Standing(SqliteConnection connection, string userId, string package, string code) =>
        Sql.Query(connection,
            """
            SELECT EXISTS (SELECT 1 FROM users WHERE user_id = $user AND package = $package),
                   c.coupon_id, c.description, c.start_time, c.end_time, c.max_uses,
                   (SELECT u.confirmed_at IS NOT NULL FROM coupon_uses u WHERE u.coupon_id = c.coupon_id AND u.user_id = $user),
                   CASE WHEN c.max_uses IS NOT NULL THEN (SELECT COUNT(*) FROM coupon_uses u WHERE u.coupon_id = c.coupon_id) ELSE 0 END
            FROM (SELECT 1) LEFT JOIN coupons c ON c.code = $code AND c.package = $package
            """,
            r => new UseStanding(r.GetBoolean(0),
                r.IsDBNull(1) ? null : new CouponRow(r.GetInt64(1), r.GetString(2), r.GetString(3), r.GetString(4), r.IsDBNull(5) ? null : r.GetInt32(5)),
                r.IsDBNull(6) ? null : r.GetBoolean(6), r.GetInt32(7)),
            ("$user", userId), ("$package", package), ("$code", Normalize(code)))[0];

    /// <summary>
    /// Why the user may not use the coupon, or null. <paramref name="heldByUser"/> tells that the user's own
    /// unconfirmed use stands: it was granted inside the coupon's window and limits, so it is answered again.
    /// </summary>
    private CouponReply? Refusal(UseStanding standing, out CouponRow? coupon, out bool heldByUser)
    {
        coupon = standing.Coupon;
        heldByUser = standing.Confirmed == false;
        if (!standing.UserKnown) return new CouponReply(CouponCode.No, "Unknown user id for this game.");
        if (coupon == null) return new CouponReply(CouponCode.InvalidCoupon, "There is no such coupon.");
        if (standing.Confirmed == true) return UsedByUser;
        if (heldByUser) return null;
        var now = TimeText.Now(clock);
        if (string.CompareOrdinal(now, coupon.Start) < 0 || string.CompareOrdinal(now, coupon.End) > 0)
            return new CouponReply(CouponCode.ExpiredOrNotActive, $"This coupon is valid from {coupon.Start} to {coupon.End}.");
        if (coupon.MaxUses is { } max && standing.Uses >= max) return UsedUp;
        return null;
    }

    /// <summary>Stores the user's use unless the last use went meanwhile, to this user or another; null when the use is the user's.</summary>
    private CouponReply? TakeUse(SqliteConnection connection, CouponRow coupon, string userId)
    {
        var inserted = Sql.Execute(connection,
            "INSERT INTO coupon_uses (coupon_id, user_id, used_at) SELECT $coupon, $user, $now WHERE "
            + (coupon.MaxUses == null ? "1" : "(SELECT COUNT(*) FROM coupon_uses WHERE coupon_id = $coupon) < $max")
            + " ON CONFLICT DO NOTHING",
            ("$coupon", coupon.Id), ("$user", userId), ("$now", TimeText.Now(clock)), ("$max", coupon.MaxUses));
        if (inserted == 1) return null;
        var confirmed = Sql.Scalar(connection, "SELECT confirmed_at IS NOT NULL FROM coupon_uses WHERE coupon_id = $coupon AND user_id = $user",
            ("$coupon", coupon.Id), ("$user", userId));
        return confirmed switch
        {
            null => UsedUp,
            0L => null,
            _ => UsedByUser,
        };
    }
}
