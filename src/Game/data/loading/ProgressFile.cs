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
    /// <summary>The file's path: the data folder's path with the fixed name ("/GirlData.xml") appended.</summary>
    public string Path => PlatformFolders.Data + name;

    public bool Exists => DataFiles.Exists(Path);

    public void WriteDefaults() => Write(defaults());

    public void Write(List<T> records) => XmlParser.Write(records, Path, overwrite: true, security: true, onlyPublic: true, showDebugLogging: false);

    public void Append(List<T> records) => XmlParser.Write(records, Path, overwrite: false, security: true, onlyPublic: true, showDebugLogging: false);

    /// <summary>
    /// The file's records. A file that cannot be read whole is kept aside under another name and
    /// replaced by a rebuilt one: the records that were read whole, then the default record of
    /// every slot they lack; so a later rewrite cannot erase what the damage hid.
    /// </summary>
    public List<T> Read()
    {
        if (XmlParser.TryRead<T>(Path, security: true, caseSensitive: false, showDebugLogging: false, out var records) || !Exists)
            return records;
        var kept = records.Where(IsWhole).ToList();
        var rebuilt = kept.Concat(defaults().Where(d => !kept.Any(r => SameSlot(r, d)))).ToList();
        var aside = DataFiles.MoveAside(Path);
        Log.Warning($"DataPaser: {Path} was damaged and is kept as {aside}; rebuilt with {kept.Count} stored and {rebuilt.Count - kept.Count} new records");
        Write(rebuilt);
        return rebuilt;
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
