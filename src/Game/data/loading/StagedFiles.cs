using Engine.Config;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.data;

/// <summary>
/// New contents of the two progress files that go with changes of the stored state, kept whole
/// across a crash: the new files are written beside the old ones (name + suffix) and read back;
/// then the state changes and a mark are committed in one transaction; then the new files take
/// the old ones' place and the mark goes. A failure before the commit changes nothing; a crash
/// after it is finished at the next start (<see cref="FinishPending"/>), so the state and the files
/// always agree.
/// </summary>
internal sealed class StagedFiles(string pendingKey, string suffix, string owner)
{
    private static KeyValueStore Store => KeyValueStore.Shared;

    public static string[] ProgressFiles => [PlatformFolders.Data + DataPaser.GirlDataFileName, PlatformFolders.Data + DataPaser.PhotoDataFileName];

    /// <summary>Writes the records beside the progress file and reads them back; false (logged) when they did not come back whole.</summary>
    public bool Stage<T>(IReadOnlyList<T> records, string file) where T : class, IXmlRecord<T>, new()
    {
        var staged = file + suffix;
        XmlParser.Write(records, staged, overwrite: true, security: true, onlyPublic: true, showDebugLogging: false);
        if (XmlParser.TryRead<T>(staged, security: true, caseSensitive: false, showDebugLogging: false, out var back) && back.Count == records.Count)
            return true;
        Log.Error($"{owner}: {staged} could not be written; nothing was changed");
        return false;
    }

    /// <summary>Commits the state changes with the mark; false (logged) when they could not be stored, and nothing was changed. <see cref="FinishPending"/> follows.</summary>
    public bool Commit(Action stateChanges)
    {
        Store.Batch(() =>
        {
            stateChanges();
            Store.SetInt(pendingKey, 1);
        });
        if (Store.HasKey(pendingKey)) return true;
        Log.Error($"{owner}: the stored state could not be written; nothing was changed");
        DiscardStaged();
        return false;
    }

    /// <summary>
    /// Finishes a committed change (the staged files replace the progress files) or, with none
    /// committed, drops staged files left by one that failed. False when files could not be
    /// replaced; the mark stays and the next start tries again.
    /// </summary>
    public bool FinishPending()
    {
        if (!Store.HasKey(pendingKey))
        {
            DiscardStaged();
            return true;
        }
        try
        {
            foreach (var file in ProgressFiles)
            {
                var staged = file + suffix;
                if (!DataFiles.Exists(staged)) continue;
                var bytes = File.ReadAllBytes(staged);
                DataFiles.WriteAtomically(file, stream => stream.Write(bytes));
                DataFiles.Delete(staged);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{owner}: the progress files could not be replaced ({e.Message}); the next start tries again");
            return false;
        }
        Store.DeleteKey(pendingKey);
        return true;
    }

    public void DiscardStaged()
    {
        foreach (var file in ProgressFiles)
        {
            try
            {
                DataFiles.Delete(file + suffix);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{owner}: could not remove {file}{suffix}: {e.Message}");
            }
        }
    }
}
