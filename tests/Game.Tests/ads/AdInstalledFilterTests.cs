/*
 * Tests the filtering and sorting of ad lists directly through static methods of OrvoADLib, with
 * no session, server or cache. The first test passes a JSON list and a predicate for installed
 * packages; the second checks the comparison behind the order on its own.
 */
using System.Text.Json.Nodes;
using OrvoSDK;

namespace Game.Tests.ads;

/// <summary>The installed-app filter and the order of a list.</summary>
public sealed class AdInstalledFilterTests
{
    private static readonly JsonArray Ads =
    [
        StubCatalogue.Ad("x", firstOrder: 2, package: "com.test.x"),
        StubCatalogue.Ad("y", firstOrder: 1, orderNo: 1, package: "com.test.y"),
        StubCatalogue.Ad("z", firstOrder: 1, orderNo: 2, package: "com.test.z"),
    ];

    [Theory]
    [InlineData("", "z,y,x")]
    [InlineData("com.test.z", "y,x")]
    [InlineData("com.test.x,com.test.y,com.test.z", "")]
    public void Installed_apps_are_left_out_and_the_rest_sorted(string installed, string expected)
    {
        // Splitting an empty string gives one empty entry, which matches no package, so the first
        // row filters nothing out.
        var packages = installed.Split(',');
        var list = OrvoADLib.CheckAdInfoPackage(ADType.main, Ads, packages.Contains, debugLog: false);
        Assert.Equal(expected, string.Join(",", list.Select(a => a.appId)));
    }

    [Fact]
    public void The_order_puts_the_smaller_first_order_first_then_the_larger_order_number_and_an_absent_ad_equals_any()
    {
        // A negative result sorts the first argument earlier. A missing ad compares as 0 on either
        // side, not as smaller or larger.
        ADInfo Ad(int first, int order) => new() { appFirstOrder = first, orderNo = order };
        Assert.True(OrvoADLib.adCompare(Ad(0, 0), Ad(1, 9)) < 0);
        Assert.True(OrvoADLib.adCompare(Ad(1, 9), Ad(1, 2)) < 0);
        Assert.True(OrvoADLib.adCompare(Ad(1, 2), Ad(1, 9)) > 0);
        Assert.Equal(0, OrvoADLib.adCompare(Ad(3, 3), Ad(3, 3)));
        Assert.Equal(0, OrvoADLib.adCompare(null, Ad(0, 0)));
        Assert.Equal(0, OrvoADLib.adCompare(Ad(0, 0), null));
    }
}
