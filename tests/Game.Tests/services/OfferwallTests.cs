/*
 * Plays the wall through its on-screen controls and compares three records after each step: the
 * gold in Prefs, the pending OfferwallClaim, and the points in the server's store. Closing the
 * wall turns the balance into a claim, grants the gold through Event_OfferwallSuccess, and then
 * spends the points at the server. Several tests break that sequence at one point, by removing a
 * listener, throwing in one or cutting off the server, and then restart or revisit to see the gold
 * granted once. Network.IsBusy turning false marks the end of the exchange, so balances are read
 * after it.
 */
using Engine.Config;
using Engine.Localization;
using Engine.Platform;
using Game.data;
using Game.frame;
using Game.services;
using Game.Tests.Support;
using MakerServer.Cli;
using OrvoSDK;

namespace Game.Tests.services;

/// <summary>The offerwall from the gold shop against the game's own server: offers, their credit, and gold granted once for the points.</summary>
public sealed class OfferwallTests : GameSession
{
    private const string Wall = "(singleton) DesktopOfferwallNetwork/Offerwall/sheet/";
    private const string Quest = "quest";

    private static DesktopOfferwallNetwork Network => DesktopOfferwallNetwork.Instance!;
    private static string Player => OrvoOfferwallAds.getUserId();
    /// <summary>
    /// Reads the server's store directly, so it still works while the game's offerwall address is
    /// overridden with NoServer.
    /// </summary>
    private int ServerBalance => Server!.Stores.Offerwall.Balance(Player, ServerSettings.Package);

    public OfferwallTests()
    {
        StartToTitle();
        // ShowOfferwall2 does nothing before this delay has passed, so a test that opened the wall
        // sooner would fail.
        Host.Seconds(OrvoOfferwallAds.StartDelaySeconds);
        Assert.True(RunUntil(() => !Network.IsBusy));
        Maker("offer", "add", "--id", Quest, "--title", "Quest", "--desc", "Play a while", "--points", "120", "--link", "https://example.com/quest");
    }

    public override void Dispose()
    {
        // The override is static and would otherwise outlive a test that failed before clearing
        // it.
        Settings.Override(ServerSettings.OfferwallServerUrl, null);
        base.Dispose();
    }

    [Fact]
    public void Closing_the_wall_after_an_offer_of_120_grants_120_gold_once_and_spends_them_at_the_server()
    {
        var gold = Prefs.getPrefsGold();
        OpenFromGoldShop();
        Assert.Equal("+120 點", Text(Row(Quest) + "/reward/points"));
        Assert.False(Host.Click("Popup/buyGold/boxGroup/close"), "the gold shop under the wall took a touch");

        Choose(Quest);
        Assert.True(Logged.ContainsText("Application: opening https://example.com/quest"));
        Assert.Equal("120", Text(Wall + "summary/points"));
        // Completing an offer only raises the server's balance; the gold stays as it was until the
        // wall closes.
        Assert.Equal(120, ServerBalance);
        Assert.Equal(gold, Prefs.getPrefsGold());

        Click(Wall + "close");
        Assert.True(RunUntil(() => Prefs.getPrefsGold() == gold + 120), "the points never became gold");
        Assert.Equal(string.Format(Localization.Get("text_90"), 120), SystemToast.Current);
        Assert.Equal(Prefs.getPrefsGold().ToString(), Text("Popup/buyGold/boxGroup/held/amount"));
        // The gold arrives before the spend is settled, so the balance is only certain to be 0
        // once the network is idle.
        Assert.True(RunUntil(() => !Network.IsBusy));
        Assert.Equal(0, ServerBalance);
        Assert.Null(OfferwallClaim.Current);

        // The restart shows that the gold was saved, and the second visit that the spent points
        // bring nothing more.
        Restart();
        WaitForScene(SceneNames.Logo);
        Assert.Equal(gold + 120, Prefs.getPrefsGold());
        CloseWallAgain();
        Assert.Equal(gold + 120, Prefs.getPrefsGold());
        Assert.True(Network.OpenScreen == null);
    }

    [Fact]
    public void Without_a_listener_nothing_is_granted_or_spent_and_the_points_wait_for_the_next_visit()
    {
        var gold = Prefs.getPrefsGold();
        Maker("offer", "credit", "--user", Player, "--id", Quest);
        // Deactivating Main takes away the listener that adds the gold, so the claim finds nobody
        // to grant it.
        Main.Instance!.gameObject.SetActive(false);
        OpenFromGoldShop();
        Host.Back();
        Assert.True(Network.OpenScreen == null);
        Assert.True(Popup.buyGold!.ActiveSelf, "the back key closed the gold shop under the wall too");
        Assert.True(RunUntil(() => !Network.IsBusy));
        Assert.Equal(gold, Prefs.getPrefsGold());
        Assert.Equal(120, ServerBalance);

        Main.Instance.gameObject.SetActive(true);
        CloseWallAgain();
        Assert.Equal(gold + 120, Prefs.getPrefsGold());
        Assert.Equal(0, ServerBalance);
    }

    [Fact]
    public void The_wall_does_not_open_in_the_first_second_after_start_up()
    {
        Restart();
        // Stops 0.1 seconds short of the delay; the 0.2 seconds further down then end 0.1 seconds
        // past it.
        Host.Seconds(OrvoOfferwallAds.StartDelaySeconds - 0.1f);
        OrvoOfferwallAds.Instance!.ShowOfferwall2();
        Assert.Null(OrvoOfferwallAds.Instance.handler);
        Host.Seconds(0.2f);
        Assert.NotNull(OrvoOfferwallAds.Instance.handler);
        // Waits out all traffic first, so that a wall opened late by the early call would be seen:
        // that call is dropped, not queued.
        Assert.True(RunUntil(() => Network.IsBusy == false && Engine.Net.HttpRequests.InFlight == 0));
        Assert.True(Network.OpenScreen == null);

        OrvoOfferwallAds.Instance.ShowOfferwall2();
        Assert.True(RunUntil(() => Network.OpenScreen != null), "the wall did not open after the first second");
    }

    /// <summary>
    /// The game ends after it granted the gold and before the spend was settled: the spend never
    /// reached the server, or the server spent and its reply was lost. Either way the next start
    /// spends the claim once and grants nothing more.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Points_are_granted_once_when_the_game_ends_between_the_grant_and_the_spend(bool serverSpent)
    {
        var gold = Prefs.getPrefsGold();
        Maker("offer", "credit", "--user", Player, "--id", Quest);
        OpenFromGoldShop();
        // Runs during the grant, so the spend that follows goes to an address where no server
        // answers. When serverSpent is true it is not subscribed, and the spend gets through.
        Action<int> endBeforeTheSpend = _ => Settings.Override(ServerSettings.OfferwallServerUrl, NoServer);
        if (!serverSpent) OrvoOfferwallAds.Event_OfferwallSuccess += endBeforeTheSpend;
        try
        {
            Click(Wall + "close");
            Assert.True(RunUntil(() => Prefs.getPrefsGold() == gold + 120), "the points never became gold");
        }
        finally
        {
            OrvoOfferwallAds.Event_OfferwallSuccess -= endBeforeTheSpend;
        }
        // SpinWait runs no game frames, unlike RunUntil. The server can spend the points while the
        // game has not yet handled the reply, which leaves the claim granted but unsettled.
        if (serverSpent) Assert.True(SpinWait.SpinUntil(() => ServerBalance == 0, TimeSpan.FromSeconds(10)), "the server never spent the claim");
        Assert.Equal(serverSpent ? 0 : 120, ServerBalance);
        Assert.True(OfferwallClaim.Current is { Granted: true, Points: 120 });

        // The address must be back before the restart, because the next start sends the spend
        // again without the wall being opened.
        Settings.Override(ServerSettings.OfferwallServerUrl, null);
        Restart();
        Assert.True(RunUntil(() => OfferwallClaim.Current == null), "the granted claim was not spent after the restart");
        Assert.Equal(gold + 120, Prefs.getPrefsGold());
        Assert.Equal(0, ServerBalance);
        CloseWallAgain();
        Assert.Equal(gold + 120, Prefs.getPrefsGold());
        Assert.Equal(0, ServerBalance);
    }

    [Fact]
    public void The_game_ending_while_it_grants_the_gold_keeps_neither_and_the_next_visit_grants_it_once()
    {
        var gold = Prefs.getPrefsGold();
        Maker("offer", "credit", "--user", Player, "--id", Quest);
        OpenFromGoldShop();
        // Main has added the gold when this listener breaks off the grant, as the game ending there would.
        Action<int> endDuringTheGrant = _ => throw new IOException("the game ended");
        // Handlers run in the order they subscribed, so this one throws after Main's.
        OrvoOfferwallAds.Event_OfferwallSuccess += endDuringTheGrant;
        try
        {
            Click(Wall + "close");
            Assert.True(RunUntil(() => Logged.ContainsText("the game ended")));
        }
        finally
        {
            OrvoOfferwallAds.Event_OfferwallSuccess -= endDuringTheGrant;
        }
        // The gold Main added is not kept, and the claim stays ungranted: the two are saved
        // together or not at all.
        Assert.Equal(gold, Prefs.getPrefsGold());
        Assert.True(OfferwallClaim.Current is { Granted: false, Points: 120 });

        Restart();
        WaitForScene(SceneNames.Logo);
        // A restart alone does not grant an ungranted claim; the next visit to the wall does.
        Assert.Equal(gold, Prefs.getPrefsGold());
        CloseWallAgain();
        Assert.Equal(gold + 120, Prefs.getPrefsGold());
        Assert.Equal(0, ServerBalance);
        Assert.Null(OfferwallClaim.Current);
    }

    [Fact]
    public void A_credit_that_does_not_reach_the_server_says_so_and_leaves_the_offer_open()
    {
        OpenFromGoldShop();
        // Cut off only after the wall has loaded its offers, so that the credit is the request
        // that fails.
        Settings.Override(ServerSettings.OfferwallServerUrl, NoServer);
        ScrollTo(Quest);
        Click(Row(Quest) + "/go");
        Assert.True(RunUntil(() => SystemToast.Current == Localization.Get("offerwall_complete_failed")));
        Assert.True(Host.Find(Row(Quest) + "/go")!.ActiveSelf);
        Assert.Equal(Localization.Get("offerwall_go"), Text(Row(Quest) + "/go/label"));
        Settings.Override(ServerSettings.OfferwallServerUrl, null);
        Assert.Equal(0, ServerBalance);
    }

    [Theory]
    [InlineData("Quest", "Play a while")]
    [InlineData("超級無敵長的合作夥伴遊戲名稱超級無敵長的合作夥伴遊戲名稱超級無敵長的合作夥伴", "在遊戲裡完成非常多非常多的任務，包括升級、收集道具、打倒頭目、參加活動、邀請朋友、登入七天以及更多更多的挑戰內容喔")]
    [InlineData("AVeryLongAdvertiserNameWithoutAnySpacesThatGoesOnAndOnAndOn", "word word word word word word word word word word word word word word word word word word word word word word")]
    public void An_offers_texts_stay_inside_its_card(string title, string task)
    {
        // Adding an offer under an existing id replaces the one from the constructor.
        Maker("offer", "add", "--id", Quest, "--title", title, "--desc", task, "--points", "120");
        OpenFromGoldShop();
        ScrollTo(Quest);
        foreach (var (part, text) in new[] { ("/name", title), ("/desc", task) })
        {
            var label = Host.Find(Row(Quest) + part)!.GetComponent<Engine.Widgets.Label>()!;
            // The lower bound of 1 rules out a label that prints nothing; the upper one allows
            // half a unit over the label's size.
            Assert.InRange(label.PrintedSize.X, 1, label.Width + 0.5f);
            Assert.InRange(label.PrintedSize.Y, 1, label.Height + 0.5f);
            Assert.True(label.FontSize >= OfferwallScreen.MinTextSize);
            // A shortened text must keep its first four characters and end in an ellipsis.
            if (label.Text != text) Assert.Matches("^" + text[..4] + ".*…$", label.Text);
        }
        // Works both ways: "Quest" must appear whole, and the two long names must have been
        // shortened.
        Assert.Equal(title == "Quest", Text(Row(Quest) + "/name") == title);
    }

    private void OpenFromGoldShop()
    {
        OrvoADLib.Instance!.isInitSuccess = true;
        // The shop stays open beneath the wall, so a second visit in the same session finds it
        // already active.
        if (!Popup.buyGold!.ActiveSelf) Popup.OpenPopUP("buyGold");
        Click("Popup/buyGold/boxGroup/freeGroup/offerwall/free1");
        Assert.True(RunUntil(() => Network.OpenScreen != null), "the offerwall did not open");
    }

    /// <summary>Opens the wall after a restart and closes it at once, waiting until its balance has been dealt with.</summary>
    private void CloseWallAgain()
    {
        // Needed after a restart, when the start delay counts anew; without one it only lets time
        // pass.
        Host.Seconds(OrvoOfferwallAds.StartDelaySeconds);
        OpenFromGoldShop();
        Click(Wall + "close");
        Assert.True(RunUntil(() => !Network.IsBusy));
    }

    private void Choose(string offerId)
    {
        ScrollTo(offerId);
        Click(Row(offerId) + "/go");
        // The done mark appears once the server has accepted the credit, so callers can read the
        // balance right after.
        Assert.True(RunUntil(() => Host.Find(Row(offerId) + "/done")?.ActiveSelf == true), "the offer was not credited");
    }

    private void ScrollTo(string offerId)
    {
        // The first four rows, index 0 to 3, are clicked without scrolling; from index 4 on, one
        // fixed turn of the wheel brings the row into reach.
        if (Index(offerId) > 3) Host.Wheel(0, -200, -20);
    }

    /// <summary>
    /// Gives -1 for an unknown id, which makes Row name an object "offer_-1".
    /// </summary>
    private static int Index(string offerId) => Network.OpenScreen!.Offers.ToList().FindIndex(o => o.Id == offerId);

    /// <summary>
    /// Looks the position up on each call, since objects are named by place in the list and not by
    /// id: the third offer is "offer_2".
    /// </summary>
    private static string Row(string offerId) => Wall + "list/content/offer_" + Index(offerId);

    private string Text(string path) => Host.Find(path)!.GetComponent<Engine.Widgets.Label>()!.Text;

    /// <summary>
    /// Runs the server's command line inside the test process on the session's data folder. A
    /// non-zero exit code fails the test with the command's output as the message.
    /// </summary>
    private void Maker(params string[] args)
    {
        var output = new StringWriter();
        Assert.True(CommandLine.Run([.. args, "--data", ServerData], output, output) == 0, output.ToString());
    }
}
