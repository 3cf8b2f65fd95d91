/*
 * Plays the desktop Twitter plugin through the game's own notice popup: a test calls the plugin,
 * reads the question and clicks yes or no. The plugin's three events are written to _heard as
 * short texts, so one list shows both the answers and their order. Opened browser pages are seen
 * through the log, and saved pictures through the player's picture folder.
 */
using Engine.Config;
using Engine.Localization;
using Engine.Rendering;
using Engine.Widgets;
using Game.services;
using Game.Tests.story;

namespace Game.Tests.services.twitter;

/// <summary>The desktop's Twitter: the player is asked in the game, the browser posts, the picture is saved beside it.</summary>
public sealed class DesktopTwitterPluginTests : StoryPieceSession
{
    private const string Comment = "Popup/notice/boxGroup/comment";
    private const string Yes = "Popup/notice/boxGroup/btnGroup/two/yes";
    private const string No = "Popup/notice/boxGroup/btnGroup/two/close";

    private readonly DesktopTwitterPlugin _plugin = new();
    private readonly List<string> _heard = new();

    public DesktopTwitterPluginTests()
    {
        _plugin.Initialized += ok => _heard.Add("init " + ok);
        _plugin.Authenticated += ok => _heard.Add("auth " + ok);
        _plugin.Posted += ok => _heard.Add("posted " + ok);
    }

    /// <summary>
    /// Looked up at each read, so it gives the text the popup shows at that moment.
    /// </summary>
    private string Question => Widget<Label>(Comment).Text;

    /// <summary>
    /// Compares the whole message, so a differently escaped address is not counted.
    /// </summary>
    private int Opened(string address) => Logged.Entries.Count(e => e.Message == "Application: opening " + address);

    [Theory]
    [InlineData(Yes, "auth True")]
    [InlineData(No, "auth False")]
    public void Signing_in_asks_the_player_whether_to_use_the_share_page(string answer, string heard)
    {
        _plugin.Init("key", "secret");
        _plugin.Authenticate();
        Assert.True(Popup.notice!.ActiveSelf);
        Assert.Equal(Localization.Get(DesktopTwitterPlugin.AskKey), Question);
        // Init answers at once, but the sign-in has no result until the player clicks.
        Assert.Equal(["init True"], _heard);
        Click(answer);
        Assert.Equal(["init True", heard], _heard);
        Assert.False(Popup.notice.ActiveSelf);
    }

    [Fact]
    public void A_post_with_a_picture_saves_it_opens_the_share_page_and_counts_once_the_player_confirms()
    {
        // The ampersand, hash, line break and Japanese text would break an address that was not
        // escaped.
        const string message = "恋をしました & #corvalen\n一緒に！";
        var picture = Texture.Solid(6, 3, 220, 90, 140);
        // The saved file takes its name from the texture: twitter_JP becomes twitter_JP.png.
        picture.Name = "twitter_JP";
        _plugin.PostWithImage(message, picture);

        var saved = Path.Combine(PlatformFolders.Pictures, "twitter_JP.png");
        var decoded = PngDecoder.Load(saved);
        Assert.Equal((6, 3), (decoded.Width, decoded.Height));
        // Decoding the file and comparing pixels proves that the picture was saved without loss.
        Assert.Equal(picture.Pixels, decoded.Pixels);
        Assert.Equal(1, Opened(DesktopTwitterPlugin.ShareAddress(message)));
        Assert.Equal(string.Format(Localization.Get(DesktopTwitterPlugin.ConfirmWithPictureKey), "twitter_JP.png"), Question);
        // Opening the page does not count as a post; the result waits for the player's answer.
        Assert.Empty(_heard);
        Click(Yes);
        Assert.Equal(["posted True"], _heard);
    }

    [Fact]
    public void A_post_the_player_did_not_send_counts_as_not_posted()
    {
        _plugin.Post("hello");
        Assert.Equal(1, Opened(DesktopTwitterPlugin.ShareAddress("hello")));
        Assert.Equal(Localization.Get(DesktopTwitterPlugin.ConfirmKey), Question);
        Click(No);
        Assert.Equal(["posted False"], _heard);
        // The folder may not exist when no picture was saved, and listing a missing folder would
        // throw.
        Assert.Empty(Directory.Exists(PlatformFolders.Pictures) ? Directory.GetFiles(PlatformFolders.Pictures) : []);
    }

    /// <summary>
    /// Two schemes that are not web pages and one text that is no address: each must end the post
    /// at once as failed, with no popup.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not an address")]
    public void A_share_page_that_cannot_open_fails_the_post_without_asking(string page)
    {
        Settings.Override(DesktopTwitterPlugin.ShareAddressSetting, page);
        try
        {
            _plugin.Post("hello");
        }
        finally
        {
            // Restored even when Post throws, so later tests get the default page again.
            Settings.Override(DesktopTwitterPlugin.ShareAddressSetting, null);
        }
        Assert.Equal(["posted False"], _heard);
        Assert.False(Popup.notice!.ActiveSelf);
    }
}
