/*
 * Sends view reports through SetADStatistics and polls with RunUntil, because the call returns no
 * result to check. One test reads the counts kept by the maker's server, the other the raw body
 * caught by a stub and then the case where no server answers.
 */
using Engine.Net;
using Game.Tests.services.Support;
using OrvoSDK;

namespace Game.Tests.ads;

/// <summary>View reports to the ad server: sent and forgotten.</summary>
public sealed class AdStatisticsTests : AdSession
{
    [Fact]
    public void Views_of_a_popup_and_of_an_icon_page_reach_the_server_by_placement()
    {
        var store = Server!.Stores.Ads;
        Ads.mDebugLog = true;
        Ads.SetADStatistics("starlitbakery", ADType.front, "View");
        // The ids form one comma-ended string, and each id in it must be counted under main.
        Ads.SetADStatistics("harbortales,pocketgarden,", ADType.main, "View");

        Assert.True(RunUntil(() => store.Views("starlitbakery", "front") == 1 && store.Views("pocketgarden", "main") == 1));
        Assert.Equal(1, store.Views("harbortales", "main"));
        Assert.Equal(0, store.Views("starlitbakery", "main"));
        Assert.True(RunUntil(() => Logged.Entries.Count(e => e.Message.StartsWith("statistics STATUS=HTTP/1.1 200")) == 2));
    }

    [Fact]
    public void A_report_sends_its_four_fields_and_an_unreachable_server_changes_nothing()
    {
        using var stub = new StubServer(_ => new StubServer.Reply("{}"));
        UseAdServer(stub.BaseAddress);
        Ads.SetADStatistics("a,b,", ADType.end, "View");
        // Waiting for InFlight to reach 0 as well keeps this request from overlapping the one sent
        // after the address changes.
        Assert.True(RunUntil(() => !stub.Bodies.IsEmpty && HttpRequests.InFlight == 0));
        Assert.Equal("appId=a%2Cb%2C&adType=end&actionType=View&os=Android", Assert.Single(stub.Bodies));

        UseAdServer(NoServer);
        Ads.SetADStatistics("a", ADType.mid, "View");
        Assert.True(RunUntil(() => HttpRequests.InFlight == 0));
    }
}
