namespace Game.Tests.content;

/// <summary>
/// How a run of the charm sums decides: right every time (buying everything that adds charm),
/// never, or right but on the third of every three decisions of each kind (answers, talks, touches, dates).
/// </summary>
public sealed class CharmPolicy
{
    private readonly int? _missEvery;
    private readonly bool _always;
    private readonly Dictionary<string, int> _counts = new();

    private CharmPolicy(string name, bool buys, int? missEvery, bool always)
    {
        Name = name;
        Buys = buys;
        _missEvery = missEvery;
        _always = always;
    }

    public string Name { get; }

    /// <summary>Buys her clothes, the four hair styles, her look (her special date) and her swimsuit (the summer date).</summary>
    public bool Buys { get; }

    public static CharmPolicy Perfect() => new("perfect", buys: true, missEvery: null, always: true);

    public static CharmPolicy Good() => new("good", buys: false, missEvery: 3, always: true);

    public static CharmPolicy Indifferent() => new("indifferent", buys: false, missEvery: null, always: false);

    /// <summary>Whether the next decision of the kind is the right one.</summary>
    public bool Right(string kind)
    {
        if (_missEvery is not { } every) return _always;
        var n = _counts[kind] = _counts.GetValueOrDefault(kind) + 1;
        return n % every != 0;
    }

    public override string ToString() => Name;
}
