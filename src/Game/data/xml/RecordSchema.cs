namespace Game.data;

/// <summary>What a record member is to the serializer: a property, a plain field, or the hidden storage behind a property.</summary>
public enum MemberRole { Property, Field, BackingField }

/// <summary>One named member of a record type with its kind and typed access.</summary>
public sealed record RecordMember<T>(string Name, MemberRole Role, bool IsPublic, Type Kind, Func<T, object?> Get, Action<T, object?> Set)
{
    /// <summary>The standard text conversion to the member's kind; null when the kind has none.</summary>
    internal Func<string, object>? Parser { get; } = ValueConversion.ParserFor(Kind);

    /// <summary>Sets the member from its text in one typed step, with no boxed value in between; null where only <see cref="Set"/> can.</summary>
    internal Action<T, string>? SetText { get; init; }
}

/// <summary>The property and the field that one element name denotes; either may be missing.</summary>
public readonly record struct MemberMatch<T>(RecordMember<T>? Property, RecordMember<T>? Field);

/// <summary>
/// The member table of one record type: its XML element name and its members in declaration
/// order. The serializer works from this table instead of reflecting over the type.
/// </summary>
public sealed class RecordSchema<T>(string typeName)
{
    private readonly List<RecordMember<T>> _members = new();
    private readonly Dictionary<string, MemberMatch<T>> _exact = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MemberMatch<T>> _anyCase = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The record's element name.</summary>
    public string TypeName { get; } = typeName;

    public IReadOnlyList<RecordMember<T>> Members => _members;

    public RecordSchema<T> Add(RecordMember<T> member)
    {
        _members.Add(member);
        Index(_exact, member);
        Index(_anyCase, member);
        return this;
    }

    /// <summary>A text property with its private "m" field behind it.</summary>
    public RecordSchema<T> Text(string name, Func<T, string?> get, Action<T, string?> set) =>
        Add(new RecordMember<T>(name, MemberRole.Property, true, typeof(string), get, (r, v) => set(r, (string?)v)) { SetText = set })
            .AddBackingField(name, get, set);

    /// <summary>
    /// An integer property kept as decimal text in its private "m" field: reading parses the text
    /// (a record without a usable value is a data error), writing stores the plain decimal form.
    /// </summary>
    public RecordSchema<T> Integer(string name, Func<T, string?> get, Action<T, string?> set) =>
        Add(new RecordMember<T>(name, MemberRole.Property, true, typeof(int),
                r => get(r) is { } text ? RecordText.ToInt(text, TypeName, name) : null,
                (r, v) => set(r, RecordText.FromInt((int)v!)))
            { SetText = (r, text) => set(r, RecordText.PlainInt(text)) })
            .AddBackingField(name, get, set);

    /// <summary>The first property and the first field of this name; letter case is ignored unless caseSensitive.</summary>
    public MemberMatch<T> Find(string name, bool caseSensitive) =>
        (caseSensitive ? _exact : _anyCase).GetValueOrDefault(name);

    /// <summary>The members a writer puts out, in order: properties, then plain fields; never hidden storage.</summary>
    public IEnumerable<RecordMember<T>> Written(bool onlyPublic)
    {
        var admitted = _members.Where(m => m.IsPublic || !onlyPublic).ToList();
        return admitted.Where(m => m.Role == MemberRole.Property).Concat(admitted.Where(m => m.Role == MemberRole.Field));
    }

    private static void Index(Dictionary<string, MemberMatch<T>> index, RecordMember<T> member)
    {
        var match = index.GetValueOrDefault(member.Name);
        index[member.Name] = member.Role == MemberRole.Property
            ? match with { Property = match.Property ?? member }
            : match with { Field = match.Field ?? member };
    }

    private RecordSchema<T> AddBackingField(string name, Func<T, string?> get, Action<T, string?> set) =>
        Add(new RecordMember<T>(RecordText.FieldName(name), MemberRole.BackingField, false, typeof(string), get, (r, v) => set(r, (string?)v)) { SetText = set });
}
