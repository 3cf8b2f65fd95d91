using System.Text.Json.Nodes;

namespace Game.data;

/// <summary>
/// Progress records as JSON for a cloud snapshot: one object per record, one text member per
/// property, holding the record's stored text. Reading takes every property of every record or
/// refuses the whole list, so a snapshot can never write a progress file with holes in it.
/// </summary>
internal static class RecordJson
{
    public static JsonArray Write<T>(IEnumerable<T> records) where T : class, IXmlRecord<T>, new() =>
        new(records.Select(r => (JsonNode)new JsonObject(Stored<T>().Select(m => KeyValuePair.Create(m.Property.Name, (JsonNode?)(string?)m.Text.Get(r))))).ToArray());

    public static bool TryRead<T>(JsonNode? node, string what, out List<T> records, out string problem) where T : class, IXmlRecord<T>, new()
    {
        records = [];
        problem = "";
        if (node is not JsonArray { Count: > 0 } array)
        {
            problem = what + " holds no records";
            return false;
        }
        foreach (var item in array)
        {
            var record = new T();
            foreach (var (property, text) in Stored<T>())
            {
                if (item is not JsonObject fields || fields[property.Name] is not JsonValue value || !value.TryGetValue<string>(out var stored))
                {
                    problem = $"{what} record {records.Count} has no {property.Name}";
                    return false;
                }
                text.Set(record, stored);
                try
                {
                    property.Get(record);
                }
                catch (RecordDataException e)
                {
                    problem = e.Message;
                    return false;
                }
            }
            records.Add(record);
        }
        return true;
    }

    /// <summary>Each property with the text field behind it.</summary>
    private static IEnumerable<(RecordMember<T> Property, RecordMember<T> Text)> Stored<T>() where T : class, IXmlRecord<T>, new() =>
        T.Schema.Members.Where(m => m.Role == MemberRole.Property)
            .Select(p => (p, T.Schema.Members.First(m => m.Role == MemberRole.BackingField && m.Name == RecordText.FieldName(p.Name))));
}
