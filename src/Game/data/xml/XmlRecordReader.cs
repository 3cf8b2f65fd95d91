using System.Xml;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.data;

/// <summary>
/// One pass over an XML source that collects the records of type T. Only elements named like the
/// record type start a record; the elements inside them name its members; everything else is
/// passed over, so the root and list element names do not matter.
/// </summary>
internal sealed class XmlRecordReader<T>(bool security, bool caseSensitive, bool showDebugLogging)
    where T : class, IXmlRecord<T>, new()
{
    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        IgnoreWhitespace = true,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
    };

    private readonly RecordSchema<T> _schema = T.Schema;

    /// <summary>The members found so far, by the reader's own copy of each name: every element name is looked up once per read.</summary>
    private readonly Dictionary<string, MemberMatch<T>> _found = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The member names of the record before, in their order, with what they matched. The records
    /// of a file mostly name their members in one order, so a name is mostly found by comparing it
    /// with the one at the same place in the record before.
    /// </summary>
    private readonly List<(string Name, MemberMatch<T> Match)> _order = new();

    /// <summary>The record type name as the reader's name table holds it, so a name is matched by reference.</summary>
    private string _typeName = "";

    private int _memberPlace;
    private T? _record;
    private MemberMatch<T> _member;

    /// <summary>The records in document order; returns null when the whole source was read, otherwise the error that stopped the walk.</summary>
    public Exception? Read(string fileName, out List<T> records)
    {
        records = new List<T>();
        try
        {
            using var source = Open(fileName);
            using var reader = XmlReader.Create(source, ReaderSettings);
            _typeName = reader.NameTable.Add(_schema.TypeName);
            while (reader.Read()) Visit(reader, records);
            return null;
        }
        catch (Exception e) when (XmlFailures.IsExpected(e))
        {
            Log.Error("XmlParserXml: Error encountered: " + e.Message);
            return e;
        }
    }

    private static Stream Open(string fileName) =>
        PackagedResources.Shared.TryOpen(fileName, out var resource) ? resource : DataFiles.OpenRead(fileName);

    private void Visit(XmlReader reader, List<T> records)
    {
        switch (reader.NodeType)
        {
            case XmlNodeType.Element when ReferenceEquals(reader.Name, _typeName):
                _record = new T();
                records.Add(_record);
                ClearMember();
                _memberPlace = 0;
                if (reader.IsEmptyElement) _record = null;
                break;
            case XmlNodeType.Element when _record != null:
                FindMember(reader.Name);
                break;
            case XmlNodeType.Text or XmlNodeType.CDATA when _record != null:
                Store(reader.Value);
                break;
            case XmlNodeType.EndElement when ReferenceEquals(reader.Name, _typeName):
                _record = null;
                ClearMember();
                break;
        }
    }

    private void FindMember(string name)
    {
        _member = MemberNamed(name);
        if (_member is { Property: null, Field: null })
        {
            Log.Warning("XmlParser: Type [" + _schema.TypeName + "] does not contain a Property or a Field with name [" + name
                        + "], perhaps a spelling error" + (caseSensitive ? " (or case sensitivity error)" : ""));
        }
        else if (showDebugLogging)
        {
            Log.Info("XmlParser: " + _schema.TypeName + "." + name);
        }
    }

    private MemberMatch<T> MemberNamed(string name)
    {
        var place = _memberPlace++;
        if (place < _order.Count && ReferenceEquals(_order[place].Name, name)) return _order[place].Match;
        if (!_found.TryGetValue(name, out var match)) _found.Add(name, match = _schema.Find(name, caseSensitive));
        if (place < _order.Count) _order[place] = (name, match);
        else _order.Add((name, match));
        return match;
    }

    private void Store(string text)
    {
        var value = security ? AES256Cipher.Instance.AES_decrypt(text) : text;
        if (_member.Property is { } property) Set(property, value, "XmlParser: Property of type [");
        if (_member.Field is { } field) Set(field, value, "XmlParser: Field of type [");
    }

    private void Set(RecordMember<T> member, string text, string unsupportedPrefix)
    {
        if (member.SetText is { } setText)
        {
            setText(_record!, text);
            return;
        }
        if (member.Parser is null)
        {
            Log.Error(unsupportedPrefix + member.Kind.Name + "] not supported");
            return;
        }
        member.Set(_record!, member.Parser(text));
    }

    private void ClearMember() => _member = default;
}
