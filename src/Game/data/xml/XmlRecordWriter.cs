/*
 * Builds the whole XML document in memory before the file is touched. Write starts from a new or
 * loaded document, has ListElement find or create the list, appends what RecordElement makes of
 * each record, then saves. An expected failure at any of these steps is only logged, so the caller
 * gets no sign of it.
 */
using System.Text;
using System.Xml;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.data;

/// <summary>
/// Writes records as "Root" / type name + "List" / one element per record / one element per
/// member. The file is replaced in one step (see <see cref="DataFiles.WriteAtomically"/>), so a
/// failure or a crash leaves the old file whole.
/// </summary>
internal sealed class XmlRecordWriter<T>(bool security, bool onlyPublic, bool showDebugLogging)
    where T : class, IXmlRecord<T>, new()
{
    public const string RootName = "Root";

    /// <summary>
    /// CloseOutput is off because the stream belongs to WriteAtomically: disposing the writer
    /// flushes it but leaves it open.
    /// </summary>
    private static readonly XmlWriterSettings WriterSettings = new()
    {
        Encoding = new UTF8Encoding(false),
        Indent = true,
        CloseOutput = false,
    };

    private readonly RecordSchema<T> _schema = T.Schema;

    public void Write(IEnumerable<T> records, string fileName, bool overwrite)
    {
        try
        {
            // Overwriting skips the load, so a malformed old file cannot block it; appending to
            // one fails here and leaves it unchanged.
            var document = !overwrite && DataFiles.Exists(fileName) ? Load(fileName) : new XmlDocument();
            var list = ListElement(document);
            foreach (var record in records) list.AppendChild(RecordElement(document, record));
            DataFiles.WriteAtomically(fileName, stream =>
            {
                using var writer = XmlWriter.Create(stream, WriterSettings);
                document.Save(writer);
            });
            if (showDebugLogging) Log.Info("XmlParser: wrote " + fileName);
        }
        catch (Exception e) when (XmlFailures.IsExpected(e))
        {
            Log.Error("XmlParser: Error encountered: " + e.Message);
        }
    }

    private static XmlDocument Load(string fileName)
    {
        var document = new XmlDocument { XmlResolver = null };
        using var stream = DataFiles.OpenRead(fileName);
        using var reader = XmlReader.Create(stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        document.Load(reader);
        return document;
    }

    private XmlElement ListElement(XmlDocument document)
    {
        // An existing root is kept whatever its name, and other lists beside this type's stay in
        // place.
        var root = document.DocumentElement ?? (XmlElement)document.AppendChild(document.CreateElement(RootName))!;
        var listName = _schema.TypeName + "List";
        return root.ChildNodes.OfType<XmlElement>().FirstOrDefault(e => e.Name == listName)
               ?? (XmlElement)root.AppendChild(document.CreateElement(listName))!;
    }

    private XmlElement RecordElement(XmlDocument document, T record)
    {
        var element = document.CreateElement(_schema.TypeName);
        foreach (var member in _schema.Written(onlyPublic))
        {
            // A null member gets no element, so a later read leaves it as the new record had it.
            // Integer text that does not parse throws here instead, which abandons the write for
            // all records.
            if (member.Get(record) is not { } value) continue;
            var text = ValueConversion.Format(value);
            var child = document.CreateElement(member.Name);
            child.InnerText = security ? AES256Cipher.Instance.AES_encrypt(text) : text;
            element.AppendChild(child);
        }
        return element;
    }
}
