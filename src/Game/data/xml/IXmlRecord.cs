namespace Game.data;

/// <summary>A record type that <see cref="XmlParser"/> can read and write through its member table.</summary>
public interface IXmlRecord<TSelf> where TSelf : class, IXmlRecord<TSelf>, new()
{
    static abstract RecordSchema<TSelf> Schema { get; }
}
