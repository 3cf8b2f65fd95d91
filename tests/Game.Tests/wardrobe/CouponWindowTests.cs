/*
 * Types coupon codes into the title menu's window and redeems them against the maker server that
 * runs with the test. Normalize is tested alone first, then the whole path: a coupon is created
 * through the server's command line, typed, paid, and typed again. Replies arrive over several
 * frames, so the tests wait with RunUntil before reading the notice or the gold. SettleTimeEvents
 * must run before the starting gold is noted, or an event payout would be mistaken for the
 * coupon's.
 */
using System.Globalization;
using Engine.Input;
using Engine.Localization;
using Engine.Platform;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.services;
using Game.Tests.Support;
using Game.wardrobe;
using MakerServer.Cli;
using OrvoSDK;

namespace Game.Tests.wardrobe;

/// <summary>The coupon window of the title menu: the code as typed, tidied, and redeemed against the game's own maker server.</summary>
public sealed class CouponWindowTests : GameSession
{
    private const string Box = "Popup/coupon/boxGroup/";
    private const string Comment = "Popup/notice/boxGroup/comment";
    private const string NoticeOk = "Popup/notice/boxGroup/btnGroup/one/yes";

    /// <summary>
    /// Spaces, tabs and hyphens are dropped before grouping, so abc-def becomes ABCDEF and then
    /// ABCD-EF. There are at most two hyphens: 14 letters give groups of 4, 4 and 6. No hyphen
    /// trails a code of exactly four or eight letters.
    /// </summary>
    [Theory]
    [InlineData("abcd-efgh-ijkl", "ABCD-EFGH-IJKL")]
    [InlineData("a-bcdefghi-j-kl", "ABCD-EFGH-IJKL")]
    [InlineData(" abcd efgh\tijkl ", "ABCD-EFGH-IJKL")]
    [InlineData("abcdefghijklmn", "ABCD-EFGH-IJKLMN")]
    [InlineData("abcdefgh", "ABCD-EFGH")]
    [InlineData("abc-def", "ABCD-EF")]
    [InlineData("abcd", "ABCD")]
    [InlineData("a-bc", "ABC")]
    [InlineData(" - ", "")]
    public void A_typed_code_is_upper_cased_and_regrouped_by_four(string typed, string sent) =>
        Assert.Equal(sent, CouponEvent.Normalize(typed));

    [Fact]
    public void A_coupon_made_on_the_servers_command_line_pays_once_when_typed_and_is_refused_when_typed_again()
    {
        var output = new StringWriter();
        // The coupon goes into the data folder of the game's own server, and exit code 0 means it
        // was accepted.
        Assert.Equal(0, CommandLine.Run(["coupon", "add", "--code", "SPRG-GIFT-2031", "--reward", "0:1200:1200 Gold", "--data", ServerData], output, output));
        Prefs.setPrefsString(Prefs.ATTEND_KEY, "2099-01-01 00:00:00");
        OrvoADLib.Instance!.isInitSuccess = true;
        StartToTitle();
        SettleTimeEvents();
        var gold = Prefs.getPrefsGold();

        Click("btn_coupon");
        // Confirming with nothing typed shows a toast and leaves the window open for another try.
        Click(Box + "coupon_yes");
        Assert.Equal(Localization.Get("text_208"), SystemToast.Current);
        Assert.True(Popup.coupon!.ActiveSelf);

        Host.Type("sprg gift-2031x");
        Host.Press(Key.Backspace);
        // The field keeps the text as typed, with the caret at its end. Regrouping into
        // SPRG-GIFT-2031 happens on sending.
        Assert.Equal("sprg gift-2031" + TextInput.Caret, Host.Find(Box + "input/text")!.GetComponent<Label>()!.Text);
        Click(Box + "coupon_yes");
        Assert.True(RunUntil(() => Popup.notice!.ActiveSelf));
        Assert.False(Popup.coupon.ActiveSelf);
        Assert.Equal(string.Format(Localization.Get("text_89"), 1200), Label(Comment));
        Assert.Equal(gold + 1200, Prefs.getPrefsGold());
        // Gold is already paid at this point, but the manager finishes its confirmation later, so
        // the second attempt waits for it.
        Assert.True(RunUntil(() => CouponManager.Instance!.confirmCouponSuccess));
        Click(NoticeOk);

        Click("btn_coupon");
        // Reopening must start with an empty field, otherwise the second code would be appended to
        // the first.
        Assert.Equal("", Host.Find(Box + "input", includeInactive: true)!.GetComponent<TextInput>()!.Value);
        Host.Type("SPRG-GIFT-2031");
        Click(Box + "coupon_yes");
        Assert.True(RunUntil(() => Popup.notice!.ActiveSelf));
        Assert.Equal(Localization.Get("text_205"), Label(Comment));
        Assert.Equal(gold + 1200, Prefs.getPrefsGold());
        Assert.Equal((1, 1), Server!.Stores.Coupons.Uses("SPRG-GIFT-2031"));

        Restart();
        WaitForScene(SceneNames.IntroMain);
        Assert.Equal(gold + 1200, Prefs.getPrefsGold());
    }

    [Fact]
    public void The_terms_link_opens_the_makers_terms_page()
    {
        Prefs.setPrefsString(Prefs.ATTEND_KEY, "2099-01-01 00:00:00");
        OrvoADLib.Instance!.isInitSuccess = true;
        StartToTitle();
        Click("btn_coupon");
        Click(Box + "btn_provision");
        // The browser is observed through the log line written when an address is opened.
        Assert.True(Logged.ContainsText("Application: opening " + Server!.BaseAddress + AgreementPopUp.TermsPath));
    }

    /// <summary>The server's sample event pays out on the first visit; waits for it so gold counts stay exact.</summary>
    private void SettleTimeEvents()
    {
        var events = TimeEventManager.Instance!;
        // An empty confirmTryDict proves nothing until the check has succeeded, so the order is:
        // check done, two frames for claims to begin, then all claims confirmed.
        Assert.True(RunUntil(() => events.checkSuccess));
        Host.Frames(2);
        Assert.True(RunUntil(() => events.confirmTryDict.Count == 0));
    }

    private static string Label(string path) => Engine.Scenes.World.Find(path)!.GetComponent<Label>()!.Text;
}
