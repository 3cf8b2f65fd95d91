using Game.data;

namespace Game.Tests.data;

/// <summary>A record with members of kinds the game's records do not use: a double, a bool, a date, a plain field and an unsupported Guid.</summary>
public sealed class KindSample : IXmlRecord<KindSample>
{
    public double Ratio;
    public bool Flag;
    public DateTime When;
    public Guid Id;
    public string Note = "";
    private string _secret = "";

    public string Secret => _secret;

    public static RecordSchema<KindSample> Schema { get; } = new RecordSchema<KindSample>(nameof(KindSample))
        .Add(new("Ratio", MemberRole.Property, true, typeof(double), r => r.Ratio, (r, v) => r.Ratio = (double)v!))
        .Add(new("Flag", MemberRole.Property, true, typeof(bool), r => r.Flag, (r, v) => r.Flag = (bool)v!))
        .Add(new("When", MemberRole.Property, true, typeof(DateTime), r => r.When, (r, v) => r.When = (DateTime)v!))
        .Add(new("Id", MemberRole.Property, true, typeof(Guid), r => r.Id, (r, v) => r.Id = (Guid)v!))
        .Add(new("secret", MemberRole.Property, false, typeof(string), r => r._secret, (r, v) => r._secret = (string)v!))
        .Add(new("Note", MemberRole.Field, true, typeof(string), r => r.Note, (r, v) => r.Note = (string)v!));
}
