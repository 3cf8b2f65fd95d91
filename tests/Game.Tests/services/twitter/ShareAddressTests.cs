using System.Web;
using Engine.Config;
using Game.services;

namespace Game.Tests.services.twitter;

/// <summary>The web share page's address: the message rides as one escaped parameter, whatever it holds.</summary>
public sealed class ShareAddressTests : IDisposable
{
    [Theory]
    [InlineData("Tom & Jerry")]
    [InlineData("#corvalen #恋愛")]
    [InlineData("first line\nsecond line\r\nthird")]
    [InlineData("海辺の高校で恋をしました♡ 一緒に『Corvalen』をプレイしよう！")]
    [InlineData("1+1=2? 100% sure; a=b&text=evil#frag")]
    public void The_message_comes_back_whole_from_the_address(string message)
    {
        var address = DesktopTwitterPlugin.ShareAddress(message);
        var prefix = DesktopTwitterPlugin.DefaultShareAddress + "?text=";
        Assert.StartsWith(prefix, address);
        Assert.Matches("^[A-Za-z0-9._~%-]*$", address[prefix.Length..]);

        // What the browser is handed is exactly this address, and a page reading it gets the message.
        var uri = new Uri(address);
        Assert.Equal(address, uri.AbsoluteUri);
        var query = HttpUtility.ParseQueryString(uri.Query);
        Assert.Equal("text", Assert.Single(query.AllKeys));
        Assert.Equal(message, query["text"]);
    }

    [Fact]
    public void A_configured_page_with_its_own_query_keeps_it()
    {
        Settings.Override(DesktopTwitterPlugin.ShareAddressSetting, "https://share.example/intent?via=corvalen");
        var query = HttpUtility.ParseQueryString(new Uri(DesktopTwitterPlugin.ShareAddress("a&b")).Query);
        Assert.Equal(("corvalen", "a&b"), (query["via"], query["text"]));
    }

    public void Dispose() => Settings.Override(DesktopTwitterPlugin.ShareAddressSetting, null);
}
