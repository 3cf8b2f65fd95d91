using MakerServer.Storage;
using System.Data.Common;

namespace MakerServer.Cloud;

/// <summary>
/// Cloud accounts and their snapshots. Every snapshot query is bound to one account id, which
/// callers take from a checked token; a save locks its account, then checks the stored version and
/// writes in the same transaction, so two games saving at once cannot both overwrite the same version.
/// </summary>
public sealed class CloudStore
{
    /// <summary>Names an account may keep; the game uses one.</summary>
    public const int MaxSnapshotsPerAccount = 16;

    private const string InfoColumns = "name, description, played_time, last_modified, version, length(data)";

    // Checked against when the account is unknown, so an unknown id takes as long as a wrong secret.
    private static readonly byte[] NoAccountHash = CloudToken.Hash("");

    private readonly Database _database;
    private readonly TimeProvider _clock;

    public CloudStore(Database database, TimeProvider clock)
    {
        _database = database;
        _clock = clock;
    }

    /// <summary>Makes an account and returns its token; this is the only time the token exists outside the game.</summary>
    public string CreateAccount(string package)
    {
        WireText.RequireId(package, "Package");
        var (accountId, token, hash) = CloudToken.Create();
        _database.Write(connection => Sql.Execute(connection,
            "INSERT INTO cloud_accounts (account_id, package, token_hash, created_at) VALUES (@id, @package, @hash, @now)",
            ("@id", accountId), ("@package", package), ("@hash", hash), ("@now", TimeText.Now(_clock))));
        return token;
    }

    /// <summary>The account a token belongs to, or null for a malformed, unknown or wrong token.</summary>
    public string? Authenticate(string token)
    {
        if (!CloudToken.TryParse(token, out var accountId, out var secret)) return null;
        using var connection = _database.Open();
        var stored = Sql.Scalar(connection, "SELECT token_hash FROM cloud_accounts WHERE account_id = @id", ("@id", accountId)) as byte[];
        var matches = CloudToken.Matches(secret, stored ?? NoAccountHash);
        return stored != null && matches ? accountId : null;
    }

    /// <summary>
    /// Stores the snapshot over the version the game last saw (0: none), as the next version
    /// (the snapshot's own <see cref="Snapshot.Version"/> is not read). A stored snapshot of another
    /// version is not touched; the game gets it back to settle the conflict.
    /// </summary>
    public SaveOutcome Save(string accountId, Snapshot snapshot, long baseVersion)
    {
        snapshot.Validate();
        return _database.Write(connection =>
        {
            // Saves of the account on other servers wait here, and then read what this one stored.
            Sql.Execute(connection, "SELECT 1 FROM cloud_accounts WHERE account_id = @account" + _database.LockRows, ("@account", accountId));
            var stored = Read(connection, accountId, snapshot.Name);
            if (stored != null && stored.Version != baseVersion) return SaveOutcome.Conflicting(stored);
            if (stored == null && Count(connection, accountId) >= MaxSnapshotsPerAccount)
                return SaveOutcome.Refused($"An account keeps at most {MaxSnapshotsPerAccount} snapshots.");
            var saved = snapshot with { Version = (stored?.Version ?? 0) + 1 };
            Sql.Execute(connection,
                """
                INSERT INTO cloud_snapshots (account_id, name, description, played_time, last_modified, version, data, saved_at)
                VALUES (@account, @name, @desc, @played, @modified, @version, @data, @now)
                ON CONFLICT (account_id, name) DO UPDATE SET description = excluded.description, played_time = excluded.played_time,
                  last_modified = excluded.last_modified, version = excluded.version, data = excluded.data, saved_at = excluded.saved_at
                """,
                ("@account", accountId), ("@name", saved.Name), ("@desc", saved.Description), ("@played", saved.PlayedTime),
                ("@modified", saved.LastModified), ("@version", saved.Version), ("@data", saved.Data), ("@now", TimeText.Now(_clock)));
            return SaveOutcome.Stored(saved);
        });
    }

    /// <summary>The account's snapshots, the most recently modified first.</summary>
    public List<SnapshotInfo> List(string accountId)
    {
        using var connection = _database.Open();
        return ListInfo(connection, accountId);
    }

    public Snapshot? Load(string accountId, string name)
    {
        using var connection = _database.Open();
        return Read(connection, accountId, name);
    }

    /// <summary>Every account with its snapshots, for the maker.</summary>
    public List<AccountSummary> Accounts()
    {
        using var connection = _database.Open();
        var accounts = Sql.Query(connection, "SELECT account_id, package, created_at FROM cloud_accounts ORDER BY created_at, account_id",
            r => (Id: r.GetString(0), Package: r.GetString(1), Created: r.GetString(2)));
        return accounts.Select(a => new AccountSummary(a.Id, a.Package, a.Created, ListInfo(connection, a.Id))).ToList();
    }

    private static List<SnapshotInfo> ListInfo(DbConnection connection, string accountId) =>
        Sql.Query(connection,
            $"SELECT {InfoColumns} FROM cloud_snapshots WHERE account_id = @account ORDER BY last_modified DESC, version DESC, name",
            r => new SnapshotInfo(r.GetString(0), r.GetString(1), r.GetInt64(2), r.GetInt64(3), r.GetInt64(4), r.GetInt64(5)),
            ("@account", accountId));

    private static Snapshot? Read(DbConnection connection, string accountId, string name) =>
        Sql.Query(connection,
            "SELECT name, description, played_time, last_modified, version, data FROM cloud_snapshots WHERE account_id = @account AND name = @name",
            r => new Snapshot(r.GetString(0), r.GetString(1), r.GetInt64(2), r.GetInt64(3), r.GetInt64(4), (byte[])r.GetValue(5)),
            ("@account", accountId), ("@name", name)).FirstOrDefault();

    private static long Count(DbConnection connection, string accountId) =>
        (long)Sql.Scalar(connection, "SELECT count(*) FROM cloud_snapshots WHERE account_id = @account", ("@account", accountId))!;
}
