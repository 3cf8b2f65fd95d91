using Engine.Config;
using Game.services;
using Game.Tests.services.Support;

namespace Game.Tests.services;

public sealed class MakerServerStarterTests : ServiceTest
{
    [Fact]
    public void Without_addresses_the_game_runs_the_servers_itself_and_points_every_address_at_them()
    {
        Settings.Override(ServerSettings.BaseUrl, null);
        using var server = MakerServerStarter.StartIfNeeded();
        Assert.NotNull(server);
        Assert.StartsWith("http://127.0.0.1:", server.BaseAddress);
        Assert.Equal(server.BaseAddress, WWWNetwork.Instance.ServerURL);
        Assert.Equal(server.BaseAddress, WWWNetwork.Instance.CouponServerURL);
        Assert.Equal(server.BaseAddress, TimeEventManager.EventServerURL);
        Assert.Equal(server.BaseAddress, ServerSettings.Url(ServerSettings.AdServerUrl));
    }

    [Fact]
    public void Configured_addresses_are_used_as_they_are()
    {
        Settings.Override(ServerSettings.CouponServerUrl, "http://coupons.example");
        try
        {
            Assert.Null(MakerServerStarter.StartIfNeeded());
            Assert.Equal("http://coupons.example/", WWWNetwork.Instance.CouponServerURL);
        }
        finally
        {
            Settings.Override(ServerSettings.CouponServerUrl, null);
        }
    }
}
