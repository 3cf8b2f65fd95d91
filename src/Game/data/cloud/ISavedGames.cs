namespace OrvoSDK;

/// <summary>
/// The games service's connection and saved-games manager, as the cloud save needs it. Every
/// operation answers later through its event, on the main thread; a conflict waits until one of
/// its two snapshots is handed to <see cref="SnapshotConflict.Resolve"/>.
/// </summary>
public interface ISavedGames
{
    bool IsConnected { get; }

    event Action? PlayerConnected;
    event Action? PlayerDisconnected;
    event Action<ConnectionResult>? ConnectionResultReported;
    event Action<SnapshotList>? SnapshotsListed;
    event Action<SnapshotRead>? SnapshotLoaded;
    event Action<SnapshotWrite>? SnapshotSaved;
    event Action<SnapshotConflict>? ConflictReported;

    void Connect();
    void Disconnect();

    /// <summary>The titles of the available snapshots, the most recently modified first.</summary>
    void ListSnapshots();

    void LoadSnapshot(string name);

    /// <summary>Writes the snapshot: <see cref="SnapshotSaved"/>, after a <see cref="ConflictReported"/> when the service holds another version.</summary>
    void CreateSnapshot(string name, string description, string data, long playedTime);
}

/// <summary>One snapshot: its text data, description, played time and last-modified time (Unix milliseconds).</summary>
public sealed record SavedGame(string Name, string Description, string Data, long PlayedTime, long LastModified);

public sealed record ConnectionResult(bool Success, int ResultCode);

public sealed record SnapshotList(bool Success, IReadOnlyList<string> Titles, string Message);

public sealed record SnapshotRead(SavedGame? Snapshot, string Message);

public enum SnapshotSaveOutcome { Saved, KeptNewer, Failed }

public sealed record SnapshotWrite(SnapshotSaveOutcome Outcome, string Message);

/// <summary>Two versions of one snapshot: <see cref="First"/> is the one the service holds, <see cref="Second"/> the one being saved.</summary>
public sealed class SnapshotConflict(SavedGame first, SavedGame second, Action<SavedGame> resolve)
{
    public SavedGame First { get; } = first;
    public SavedGame Second { get; } = second;

    /// <summary>Keeps the chosen version, which must be one of the two.</summary>
    public void Resolve(SavedGame chosen)
    {
        if (!ReferenceEquals(chosen, First) && !ReferenceEquals(chosen, Second))
            throw new ArgumentException("A conflict is resolved with one of its own two snapshots.", nameof(chosen));
        resolve(chosen);
    }
}
