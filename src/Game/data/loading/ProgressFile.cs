using Engine.Config;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.data;

/// <summary>
/// One enciphered progress file in the private data folder and the rules to rebuild it: the
/// records a new file starts with and which stored record a changed one replaces.
/// </summary>
internal sealed class ProgressFile<T>(string name, Func<List<T>> defaults, Func<T, T, bool> sameSlot)
    where T : class, IXmlRecord<T>, new()
{
    /// <summary>
    /// The file's path: the data folder's path with the fixed name ("/GirlData.xml") appended. The
    /// folder is made by the first write, so a folder that cannot be made fails that write, which logs.
    /// </summary>
    public string Path => PlatformFolders.DataPath + name;

    public bool Exists => DataFiles.Exists(Path);

    public void WriteDefaults() => Write(defaults());

    public void Write(List<T> records) => XmlParser.Write(records, Path, overwrite: true, security: true, onlyPublic: true, showDebugLogging: false);

    public void Append(List<T> records) => XmlParser.Write(records, Path, overwrite: false, security: true, onlyPublic: true, showDebugLogging: false);

    /// <summary>The file's records, as <see cref="TryRead"/> gives them.</summary>
    public List<T> Read()
    {
        TryRead(out var records);
        return records;
    }

    /// <summary>
    /// The file's records, and whether they stand for the file (no file stands for no records).
    /// A damaged file (malformed, or a value that does not decipher) is kept aside under another
    /// name and replaced by a rebuilt one: the records that were read whole, then the default record
    /// of every slot they lack; so a later rewrite cannot erase what the damage hid. A file that a
    /// setting or the file system kept from being read is left as it is and gives no records, so
    /// no rewrite replaces it with part of what it holds.
    /// </summary>
    public bool TryRead(out List<T> records)
    {
        if (XmlParser.TryRead(Path, security: true, caseSensitive: false, showDebugLogging: false, out records, out var failure) || !Exists)
            return true;
        if (!XmlFailures.IsDamage(failure!))
        {
            Log.Warning($"DataPaser: {Path} could not be read ({failure!.Message}); the fault is a setting or the file system, not the file, so it is left as it is");
            records = [];
            return false;
        }
        var kept = records.Where(IsWhole).ToList();
        records = kept.Concat(defaults().Where(d => !kept.Any(r => SameSlot(r, d)))).ToList();
        Repair(records, kept.Count);
        return true;
    }

    // Without a copy aside the damaged file is not replaced: what the damage hid may still be recovered by hand.
    private void Repair(List<T> rebuilt, int kept)
    {
        string? aside;
        try
        {
            aside = DataFiles.MoveAside(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"DataPaser: {Path} is damaged and cannot be kept aside ({e.Message}); it is left as it is, and {kept} stored and {rebuilt.Count - kept} new records serve instead");
            return;
        }
        Log.Warning($"DataPaser: {Path} was damaged and is kept as {aside}; rebuilt with {kept} stored and {rebuilt.Count - kept} new records");
        Write(rebuilt);
    }

    /// <summary>
    /// Overwrites, in each record of the list that shares the changed record's slot, the members
    /// that the changed record has, and returns every record of the list in order.
    /// </summary>
    public List<T> Merge(List<T> current, T changed)
    {
        var merged = new List<T>(current.Count);
        foreach (var record in current)
        {
            if (SameSlot(record, changed)) CopyProperties(changed, record);
            merged.Add(record);
        }
        return merged;
    }

    // A record without the members that name its slot is in no slot.
    private bool SameSlot(T a, T b)
    {
        try
        {
            return sameSlot(a, b);
        }
        catch (RecordDataException)
        {
            return false;
        }
    }

    private static bool IsWhole(T record)
    {
        try
        {
            return T.Schema.Members.Where(m => m.Role == MemberRole.Property).All(m => m.Get(record) != null);
        }
        catch (RecordDataException)
        {
            return false;
        }
    }

    private static void CopyProperties(T from, T to)
    {
        foreach (var member in T.Schema.Members.Where(m => m.Role == MemberRole.Property))
        {
            if (member.Get(from) is { } value) member.Set(to, value);
        }
    }
}
