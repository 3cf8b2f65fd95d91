using MakerServer.Storage;
using Microsoft.Data.Sqlite;

namespace MakerServer.Coupons;

/// <summary>
/// Coupons and their use. A use is one row per coupon and user, written in an immediate
/// transaction under the table's primary key, so however many requests race, one of them wins
/// and the others are told the coupon was already used.
/// </summary>
public sealed class CouponStore(Database database, TimeProvider clock)
{
    private sealed record CouponRow(long Id, string Description, string Start, string End, int? MaxUses);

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

    public CouponReply Check(string userId, string package, string code)
    {
        using var connection = database.Open();
        var refusal = Refusal(connection, userId, package, code, out var coupon);
        if (refusal != null) return refusal;
        var rewards = Reward.Load(connection, "coupon_rewards", "coupon_id", coupon!.Id);
        return coupon.MaxUses == 1
            ? new CouponReply(CouponCode.NotUsedCoupon, "This coupon can be used.", rewards)
            : new CouponReply(CouponCode.ToBeUsed, "This coupon can be used once per player.", rewards);
    }

    public CouponReply Use(string userId, string package, string code) => database.Write(connection =>
    {
        var refusal = Refusal(connection, userId, package, code, out var coupon);
        if (refusal != null) return refusal;
        var inserted = Sql.Execute(connection,
            "INSERT INTO coupon_uses (coupon_id, user_id, used_at) VALUES ($coupon, $user, $now) ON CONFLICT DO NOTHING",
            ("$coupon", coupon!.Id), ("$user", userId), ("$now", TimeText.Now(clock)));
        return inserted == 1
            ? new CouponReply(CouponCode.Yes, $"Coupon used: {coupon.Description}")
            : new CouponReply(CouponCode.UsedByUser, "This player has already used this coupon.");
    });

    public CouponReply Confirm(string userId, string package, string code) => database.Write(connection =>
    {
        var coupon = Find(connection, package, code);
        if (coupon == null) return new CouponReply(CouponCode.InvalidCoupon, "There is no such coupon.");
        var updated = Sql.Execute(connection,
            "UPDATE coupon_uses SET confirmed_at = COALESCE(confirmed_at, $now) WHERE coupon_id = $coupon AND user_id = $user",
            ("$now", TimeText.Now(clock)), ("$coupon", coupon.Id), ("$user", userId));
        return updated == 1
            ? new CouponReply(CouponCode.Yes, "Coupon use confirmed.")
            : new CouponReply(CouponCode.NotUsedCoupon, "This player has not used this coupon.");
    });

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

    private CouponReply? Refusal(SqliteConnection connection, string userId, string package, string code, out CouponRow? coupon)
    {
        coupon = null;
        if (!UserStore.Exists(connection, userId, package)) return new CouponReply(CouponCode.No, "Unknown user id for this game.");
        coupon = Find(connection, package, code);
        if (coupon == null) return new CouponReply(CouponCode.InvalidCoupon, "There is no such coupon.");
        var now = TimeText.Now(clock);
        if (string.CompareOrdinal(now, coupon.Start) < 0 || string.CompareOrdinal(now, coupon.End) > 0)
            return new CouponReply(CouponCode.ExpiredOrNotActive, $"This coupon is valid from {coupon.Start} to {coupon.End}.");
        var used = Sql.Scalar(connection, "SELECT 1 FROM coupon_uses WHERE coupon_id = $coupon AND user_id = $user",
            ("$coupon", coupon.Id), ("$user", userId)) != null;
        if (used) return new CouponReply(CouponCode.UsedByUser, "This player has already used this coupon.");
        if (coupon.MaxUses is { } max && Convert.ToInt32(Sql.Scalar(connection, "SELECT COUNT(*) FROM coupon_uses WHERE coupon_id = $coupon", ("$coupon", coupon.Id))) >= max)
            return new CouponReply(CouponCode.UsedUpAll, "This coupon has already been used up.");
        return null;
    }

    private static CouponRow? Find(SqliteConnection connection, string package, string code) =>
        Sql.Query(connection,
            "SELECT coupon_id, description, start_time, end_time, max_uses FROM coupons WHERE code = $code AND package = $package",
            r => new CouponRow(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3), r.IsDBNull(4) ? null : r.GetInt32(4)),
            ("$code", Normalize(code)), ("$package", package)).FirstOrDefault();
}
