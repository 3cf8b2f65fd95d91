/*
 * Builds the stores of one server around a single database and clock, so that they work on the
 * same data and agree on the time. Disposing it disposes the shared database, so the stores must
 * not be used afterwards.
 */
using MakerServer.Ads;
using MakerServer.Cloud;
using MakerServer.Coupons;
using MakerServer.Events;
using MakerServer.Offerwall;
using MakerServer.Storage;

namespace MakerServer.Hosting;

/// <summary>Every store of one server, sharing its database and clock.</summary>
public sealed class Stores : IDisposable
{
    public Stores(ServerOptions options, TimeProvider clock)
    {
        Options = options;
        Clock = clock;
        // Has to precede the stores below, since their constructors take this property and it is
        // still null before this assignment.
        Database = Database.Open(options.Storage, options.DatabasePath);
        Users = new UserStore(Database, clock);
        Coupons = new CouponStore(Database, clock);
        Events = new EventStore(Database, clock);
        Apps = new AppStore(Database);
        Ads = new AdStore(Database, clock);
        Cloud = new CloudStore(Database, clock);
        Offerwall = new OfferwallStore(Database, clock);
    }

    public ServerOptions Options { get; }
    public TimeProvider Clock { get; }
    public Database Database { get; }
    public UserStore Users { get; }
    public CouponStore Coupons { get; }
    public EventStore Events { get; }
    public AppStore Apps { get; }
    public AdStore Ads { get; }
    public CloudStore Cloud { get; }
    public OfferwallStore Offerwall { get; }

    public void Dispose() => Database.Dispose();
}
