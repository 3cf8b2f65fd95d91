using Engine.Config;
using Engine.Diagnostics;
using Engine.Storage;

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

    private static KeyValueStore Store => KeyValueStore.Shared;

    private static string[] ProgressFiles => [PlatformFolders.Data + DataPaser.GirlDataFileName, PlatformFolders.Data + DataPaser.PhotoDataFileName];

    /// <summary>Replaces the player's state by the snapshot; false (logged) when nothing was changed, or it could not be finished.</summary>
    public static bool Apply(CloudSnapshot snapshot)
    {
        var (girls, photos) = (ProgressFiles[0], ProgressFiles[1]);
        if (!Stage(snapshot.Girls, girls) || !Stage(snapshot.Photos, photos))
        {
            DiscardStaged();
            return false;
        }
        Store.Batch(() =>
        {
            foreach (var (key, kind) in PlayerStateKeys.All)
            {
                if (!snapshot.State.TryGetValue(key, out var value)) Store.DeleteKey(key);
                else if (kind == StateKind.Int) Store.SetInt(key, (int)value);
                else if (kind == StateKind.Float) Store.SetFloat(key, (float)value);
                else Store.SetString(key, (string)value);
            }
            Store.SetInt(PendingKey, 1);
        });
        if (!Store.HasKey(PendingKey))
        {
            Log.Error("CloudRestore: the stored state could not be written; nothing was changed");
            DiscardStaged();
            return false;
        }
        if (!FinishPending()) return false;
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
    public static bool FinishPending()
    {
        if (!Store.HasKey(PendingKey))
        {
            DiscardStaged();
            return true;
        }
        try
        {
            foreach (var file in ProgressFiles)
            {
                var staged = file + StagedSuffix;
                if (!DataFiles.Exists(staged)) continue;
                var bytes = File.ReadAllBytes(staged);
                DataFiles.WriteAtomically(file, stream => stream.Write(bytes));
                DataFiles.Delete(staged);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("CloudRestore: the progress files could not be replaced (" + e.Message + "); the next start tries again");
            return false;
        }
        Store.DeleteKey(PendingKey);
        return true;
    }

    /// <summary>Writes the records beside the progress file and reads them back; false when they did not come back whole.</summary>
    private static bool Stage<T>(IReadOnlyList<T> records, string file) where T : class, IXmlRecord<T>, new()
    {
        var staged = file + StagedSuffix;
        XmlParser.Write(records, staged, overwrite: true, security: true, onlyPublic: true, showDebugLogging: false);
        if (XmlParser.TryRead<T>(staged, security: true, caseSensitive: false, showDebugLogging: false, out var back) && back.Count == records.Count)
            return true;
        Log.Error("CloudRestore: " + staged + " could not be written; nothing was changed");
        return false;
    }

    private static void DiscardStaged()
    {
        foreach (var file in ProgressFiles)
        {
            try
            {
                DataFiles.Delete(file + StagedSuffix);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("CloudRestore: could not remove " + file + StagedSuffix + ": " + e.Message);
            }
        }
    }
}
