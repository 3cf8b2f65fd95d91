using MakerServer.Ads;
using MakerServer.Storage;
using System.Data.Common;

namespace MakerServer.Offerwall;

/// <summary>
/// Offers, the points players earn with them, and the paying out of those points. An offer credits a
/// player once (one completion row per offer and player). Points leave in two steps so that a game
/// never pays them twice: a claim under an id the game chose sets the unclaimed points aside (asking
/// again with the same id answers the same points), and spending the claim pays them out, once
/// however often it is asked. The balance is what was credited and not yet spent.
/// </summary>
public sealed class OfferwallStore(Database database, TimeProvider clock)
{
    /// <summary>Adds the offer or replaces the one of the same id; completions keep the points they were credited with.</summary>
    public void Save(OfferDefinition offer)
    {
        offer.Validate();
        using var connection = database.Open();
        Sql.Execute(connection,
            """
            INSERT INTO offers (offer_id, package, language, title, description, points, link, icon)
            VALUES (@id, @package, @language, @title, @desc, @points, @link, @icon)
            ON CONFLICT (package, offer_id) DO UPDATE SET language = excluded.language, title = excluded.title,
              description = excluded.description, points = excluded.points, link = excluded.link, icon = excluded.icon
            """,
            ("@id", offer.OfferId), ("@package", offer.Package), ("@language", offer.Language), ("@title", offer.Title),
            ("@desc", offer.Description), ("@points", offer.Points), ("@link", offer.Link), ("@icon", offer.Icon));
    }

    public bool Any()
    {
        using var connection = database.Open();
        return Sql.Scalar(connection, "SELECT 1 FROM offers LIMIT 1") != null;
    }

    public List<string> List()
    {
        using var connection = database.Open();
        return Sql.Query(connection,
            "SELECT offer_id, package, language, points, title, link, (SELECT COUNT(*) FROM offer_completions c WHERE c.offer_row = o.offer_row) FROM offers o ORDER BY offer_row",
            r => $"{r.GetString(0)}  {r.GetString(1)}  {r.GetString(2)}  {r.GetInt32(3)} points  completed {r.GetInt32(6)}x  {r.GetString(4)}  {r.GetString(5)}");
    }

    /// <summary>The offers of the game in the player's language (and those for every language), in the order they were made.</summary>
    public List<OfferReply> Offers(string userId, string package, string language, string baseAddress)
    {
        RequireUser(userId);
        using var connection = database.Open();
        return Sql.Query(connection,
            """
            SELECT o.offer_id, o.title, o.description, o.points, o.link, o.icon,
                   EXISTS (SELECT 1 FROM offer_completions c WHERE c.offer_row = o.offer_row AND c.user_id = @user)
            FROM offers o WHERE o.package = @package AND o.language IN (@language, @any) ORDER BY o.offer_row
            """,
            r => new OfferReply(r.GetString(0), r.GetString(1), r.GetString(2), r.GetInt32(3), r.GetString(4),
                r.GetString(5) == "" ? "" : AdStore.Address(r.GetString(5), baseAddress), r.GetBoolean(6)),
            ("@user", userId), ("@package", package), ("@language", language), ("@any", OfferDefinition.AnyLanguage));
    }

    /// <summary>Credits the offer's points to the player the first time; the code says whether it did.</summary>
    public (string Code, int Points) Complete(string userId, string package, string offerId)
    {
        RequireUser(userId);
        return database.Write(connection =>
        {
            var offer = Sql.Query(connection, "SELECT offer_row, points FROM offers WHERE package = @package AND offer_id = @id",
                r => (Row: r.GetInt64(0), Points: r.GetInt32(1)), ("@package", package), ("@id", offerId)).FirstOrDefault();
            if (offer.Row == 0) return (OfferwallCode.No, 0);
            var inserted = Sql.Execute(connection,
                "INSERT INTO offer_completions (offer_row, user_id, points, completed_at) VALUES (@row, @user, @points, @now) ON CONFLICT DO NOTHING",
                ("@row", offer.Row), ("@user", userId), ("@points", offer.Points), ("@now", TimeText.Now(clock)));
            return inserted == 1 ? (OfferwallCode.Yes, offer.Points) : (OfferwallCode.AlreadyCompleted, 0);
        });
    }

    /// <summary>Points credited to the player and not yet spent, claimed or not.</summary>
    public int Balance(string userId, string package)
    {
        RequireUser(userId);
        using var connection = database.Open();
        return Credited(connection, userId, package) - Claimed(connection, userId, package, spentOnly: true);
    }

    /// <summary>
    /// Sets the player's unclaimed points aside under the claim id and answers them; the same claim id
    /// answers the same points again. Nothing unclaimed answers 0 and keeps no claim.
    /// </summary>
    public int Claim(string userId, string package, string claimId)
    {
        RequireUser(userId);
        WireText.RequireId(claimId, "Claim id");
        return database.Write(connection =>
        {
            // Claims of the player on other servers wait here, and then count this claim's points as claimed.
            Sql.Execute(connection,
                "SELECT 1 FROM offer_completions WHERE user_id = @user AND offer_row IN (SELECT offer_row FROM offers WHERE package = @package)" + database.LockRows,
                ("@user", userId), ("@package", package));
            if (ClaimPoints(connection, userId, package, claimId) is { } earlier) return earlier;
            var unclaimed = Credited(connection, userId, package) - Claimed(connection, userId, package, spentOnly: false);
            if (unclaimed <= 0) return 0;
            Sql.Execute(connection,
                "INSERT INTO offer_claims (package, user_id, claim_id, points, claimed_at) VALUES (@package, @user, @claim, @points, @now)",
                ("@package", package), ("@user", userId), ("@claim", claimId), ("@points", unclaimed), ("@now", TimeText.Now(clock)));
            return unclaimed;
        });
    }

    /// <summary>Spends a claim's points; a claim spent before stays spent. Null when there is no such claim.</summary>
    public int? Spend(string userId, string package, string claimId)
    {
        RequireUser(userId);
        WireText.RequireId(claimId, "Claim id");
        return database.Write(connection =>
        {
            Sql.Execute(connection,
                "UPDATE offer_claims SET spent_at = COALESCE(spent_at, @now) WHERE package = @package AND user_id = @user AND claim_id = @claim",
                ("@now", TimeText.Now(clock)), ("@package", package), ("@user", userId), ("@claim", claimId));
            return ClaimPoints(connection, userId, package, claimId);
        });
    }

    /// <summary>User ids are the games' installation ids; they are checked as every other id is.</summary>
    public static string RequireUser(string userId) => WireText.RequireId(userId, "User id");

    private static int? ClaimPoints(DbConnection connection, string userId, string package, string claimId) =>
        Sql.Scalar(connection, "SELECT points FROM offer_claims WHERE package = @package AND user_id = @user AND claim_id = @claim",
            ("@package", package), ("@user", userId), ("@claim", claimId)) is { } points ? Convert.ToInt32(points) : null;

    private static int Credited(DbConnection connection, string userId, string package) =>
        Convert.ToInt32(Sql.Scalar(connection,
            "SELECT COALESCE(SUM(c.points), 0) FROM offer_completions c JOIN offers o ON o.offer_row = c.offer_row WHERE o.package = @package AND c.user_id = @user",
            ("@package", package), ("@user", userId)));

    private static int Claimed(DbConnection connection, string userId, string package, bool spentOnly) =>
        Convert.ToInt32(Sql.Scalar(connection,
            "SELECT COALESCE(SUM(points), 0) FROM offer_claims WHERE package = @package AND user_id = @user" + (spentOnly ? " AND spent_at IS NOT NULL" : ""),
            ("@package", package), ("@user", userId)));
}
