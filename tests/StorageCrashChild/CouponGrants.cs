using MakerServer.Hosting;
using MakerServer.Seed;

/// <summary>The coupon run of the crash child: many players use the sample coupon at once, so their uses are committed together.</summary>
public static class CouponGrants
{
    public const int Players = 32;

    /// <summary>Prints each player's user id once its use has been answered as granted; never returns.</summary>
    public static async Task Run(string dataFolder, TextWriter output)
    {
        var stores = new Stores(new ServerOptions(dataFolder), TimeProvider.System);
        SeedData.EnsureSeeded(stores);
        output.WriteLine("ready");
        output.Flush();
        await Task.WhenAll(Enumerable.Range(0, Players).Select(_ => Task.Run(async () =>
        {
            while (true)
            {
                var user = await stores.Users.Create(SeedData.GamePackage);
                var reply = await stores.Coupons.Use(user, SeedData.GamePackage, SeedData.SampleCoupon);
                if (reply.code != "Y") throw new InvalidOperationException("A new player's use was refused: " + reply.code);
                lock (output)
                {
                    output.WriteLine(user);
                    output.Flush();
                }
            }
        })));
    }
}
