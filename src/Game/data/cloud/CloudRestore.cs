namespace Game.data;

/// <summary>
/// Puts a cloud snapshot in place of the current state without tearing it. The new progress files
/// are written beside the old ones and read back first; then the stored state and a "restore
/// pending" mark are committed in one transaction; then the files replace the old ones. Any failure
/// before the commit leaves everything as it was; a crash after it is finished at the next start
/// (<see cref="FinishPending"/>), so the state and the files always come from the same snapshot.
/// </summary>
public static class CloudRestore
{
    public const string PendingKey = "cloud_restore_pending";
    public const string StagedSuffix = ".cloud";

    private static readonly StagedFiles Staged = new(PendingKey, StagedSuffix, nameof(CloudRestore));

    /// <summary>Replaces the player's state by the snapshot; false (logged) when nothing was changed, or it could not be finished.</summary>
    public static bool Apply(CloudSnapshot snapshot)
    {
        var (girls, photos) = (StagedFiles.ProgressFiles[0], StagedFiles.ProgressFiles[1]);
        if (!Staged.Stage(snapshot.Girls, girls) || !Staged.Stage(snapshot.Photos, photos))
        {
            Staged.DiscardStaged();
            return false;
        }
        var store = Engine.Storage.KeyValueStore.Shared;
        if (!Staged.Commit(() =>
            {
                foreach (var (key, kind) in PlayerStateKeys.All)
                {
                    if (!snapshot.State.TryGetValue(key, out var value)) store.DeleteKey(key);
                    else if (kind == StateKind.Int) store.SetInt(key, (int)value);
                    else if (kind == StateKind.Float) store.SetFloat(key, (float)value);
                    else store.SetString(key, (string)value);
                }
            }) || !Staged.FinishPending())
            return false;
        var paser = DataPaser.Instance;
        paser.getGirlData();
        paser.getPhotoData();
        return true;
    }

    /// <summary>
    /// Finishes a committed restore (the staged files replace the progress files) or, with none
    /// committed, drops staged files left by one that failed. False when files could not be replaced;
    /// the mark stays and the next start tries again.
    /// </summary>
    public static bool FinishPending() => Staged.FinishPending();
}
