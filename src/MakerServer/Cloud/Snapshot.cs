using MakerServer.Storage;

namespace MakerServer.Cloud;

/// <summary>
/// One saved game of an account, by name. The game stamps <see cref="LastModified"/> (Unix
/// milliseconds) and <see cref="PlayedTime"/> when it makes the snapshot; the server counts
/// <see cref="Version"/> up on every write, so a game that saves over a version it has not seen
/// is told of the conflict instead of overwriting it.
/// </summary>
public sealed record Snapshot(string Name, string Description, long PlayedTime, long LastModified, long Version, byte[] Data)
{
    public const int MaxDescriptionLength = 100;

    /// <summary>Refuses names and descriptions that could not travel in a reply, and negative stamps.</summary>
    public void Validate()
    {
        WireText.RequireId(Name, "Snapshot name");
        WireText.Require(Description, "Description", MaxDescriptionLength);
        if (PlayedTime < 0 || LastModified < 0) throw new ArgumentException("Played time and last-modified time must not be negative.");
    }
}

/// <summary>What a save came to: stored (with its new version), a conflict with the stored snapshot, or refused.</summary>
public sealed record SaveOutcome(Snapshot? Saved, Snapshot? Conflict, string? Refusal)
{
    public static SaveOutcome Stored(Snapshot saved) => new(saved, null, null);
    public static SaveOutcome Conflicting(Snapshot stored) => new(null, stored, null);
    public static SaveOutcome Refused(string reason) => new(null, null, reason);
}

/// <summary>A snapshot in a list: everything but its data.</summary>
public sealed record SnapshotInfo(string Name, string Description, long PlayedTime, long LastModified, long Version, long Size);

/// <summary>An account as the maker's command line lists it: never its token or hash.</summary>
public sealed record AccountSummary(string AccountId, string Package, string CreatedAt, IReadOnlyList<SnapshotInfo> Snapshots);
