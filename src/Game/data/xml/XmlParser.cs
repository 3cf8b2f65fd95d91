namespace Game.data;

/// <summary>
/// Reads and writes lists of flat records as XML: one element per record, one child element per
/// member. With security on, every member value is enciphered by <see cref="AES256Cipher"/>.
/// Neither operation throws: problems are logged and the caller gets what could be done.
/// </summary>
public static class XmlParser
{
    /// <summary>
    /// The records of type T in document order. fileName is a packaged text resource path when
    /// such a resource exists, a file path otherwise. On an error, the records read so far.
    /// </summary>
    public static List<T> Read<T>(string fileName, bool security, bool caseSensitive, bool showDebugLogging)
        where T : class, IXmlRecord<T>, new()
    {
        TryRead<T>(fileName, security, caseSensitive, showDebugLogging, out var records);
        return records;
    }

    /// <summary>Like <see cref="Read{T}"/>, and tells whether the whole source was read without an error.</summary>
    public static bool TryRead<T>(string fileName, bool security, bool caseSensitive, bool showDebugLogging, out List<T> records)
        where T : class, IXmlRecord<T>, new() =>
        TryRead(fileName, security, caseSensitive, showDebugLogging, out records, out _);

    /// <summary>Like <see cref="TryRead{T}(string, bool, bool, bool, out List{T})"/>, and gives the error that stopped the walk (see <see cref="XmlFailures.IsDamage"/>).</summary>
    public static bool TryRead<T>(string fileName, bool security, bool caseSensitive, bool showDebugLogging, out List<T> records, out Exception? failure)
        where T : class, IXmlRecord<T>, new()
    {
        failure = new XmlRecordReader<T>(security, caseSensitive, showDebugLogging).Read(fileName, out records);
        return failure == null;
    }

    /// <summary>Writes the records to the file, replacing it (overwrite) or adding them after its records.</summary>
    public static void Write<T>(IEnumerable<T> records, string fileName, bool overwrite, bool security, bool onlyPublic, bool showDebugLogging)
        where T : class, IXmlRecord<T>, new() =>
        new XmlRecordWriter<T>(security, onlyPublic, showDebugLogging).Write(records, fileName, overwrite);
}
