/*
 * Walks through the free-gold window and the messenger-channel window, counting the pages opened
 * and the gold paid. Follows and the channel pay when the player returns to the game, which
 * LeaveAndComeBack imitates by pausing and resuming the loop. The share post pays on the player's
 * answer to a second question instead. Pages are counted from the log by Opened, so no browser is
 * needed. Most tests end with a restart or a second try, to show that a reward is neither lost nor
 * paid twice.
 */
using Engine.Config;
using Engine.Hosting;
using Engine.Localization;
using Engine.Platform;
using Game.data;
using Game.frame;
using Game.services;
using Game.Tests.story;
using Game.wardrobe;

namespace Game.Tests.wardrobe;

/// <summary>The free-gold and messenger-channel windows: follows paid on the way back to the game, declines, the share post, the languages.</summary>
public sealed class GoldEventTests : StoryPieceSession
{
    private const string Box = "Popup/goldEvent/boxGroup/";
    private const string List = Box + "list/";
    private const string Comment = "Popup/notice/boxGroup/comment";
    private const string QuestionYes = "Popup/notice/boxGroup/btnGroup/two/yes";
    private const string QuestionNo = "Popup/notice/boxGroup/btnGroup/two/close";
    private const string Channel = "Popup/kakaoYellow/boxGroup/";

    private void OpenWindow(string kind = "goldEvent")
    {
        Popup.OpenPopUP(kind);
        Host.Frame();
    }

    /// <summary>The player goes to the browser and comes back to the game window.</summary>
    private void LeaveAndComeBack()
    {
        // Payment hangs on the resume, and the short wait afterwards gives it frames to run and
        // show its toast.
        GameLoop.Pause(true);
        GameLoop.Pause(false);
        Host.Seconds(0.3f);
    }

    /// <summary>
    /// Matches any logged address that begins with the given text, so passing just a site's root
    /// counts all its pages.
    /// </summary>
    private int Opened(string page) => Logged.Entries.Count(e => e.Message.Contains("Application: opening " + page, StringComparison.Ordinal));

    /// <summary>
    /// The number in each case is the event key stored for that entry, and it differs from the
    /// number in the item's name: item6 has key 5. One case closes the window before the return, to
    /// show that payment does not need it open.
    /// </summary>
    [Theory]
    [InlineData("item2", 1, "text_215", "https://www.facebook.com/corvalen.tw", false)]
    [InlineData("item6", 5, "text_216", "https://www.youtube.com/@corvalen", true)]
    [InlineData("item7", 6, "text_217", "https://www.instagram.com/corvalen.games/", false)]
    public void A_followed_page_pays_once_when_the_player_comes_back(string entry, int key, string question, string page, bool closeFirst)
    {
        Localization.CurrentLanguage = "TW";
        OpenWindow();
        var gold = Prefs.getPrefsGold();
        Assert.True(Shown(List + entry + "/reward"));
        Click(List + entry + "/give_btn");
        Assert.Equal(Localization.Get(question), Widget<Engine.Widgets.Label>(Comment).Text);
        Click(QuestionYes);
        Assert.Equal(1, Opened(page));
        // Opening the page pays nothing yet; the reward waits for the return.
        Assert.Equal(gold, Prefs.getPrefsGold());
        if (closeFirst) Click(Box + "close");

        LeaveAndComeBack();
        Assert.Equal(gold + GoldEvent_Event.RewardGold, Prefs.getPrefsGold());
        Assert.Equal(Localization.Get("text_95"), SystemToast.Current);
        Assert.True(GoldEvent_Event.checkEventKey(key));
        // A second return must not pay again, which the unchanged total further down confirms.
        LeaveAndComeBack();
        if (closeFirst) OpenWindow();
        Assert.False(Shown(List + entry + "/reward"));

        Click(List + entry + "/give_btn");
        // Once the reward is settled the question is skipped, and the tap opens the page directly,
        // making two openings in total.
        Assert.False(Popup.notice!.ActiveSelf);
        Assert.Equal(2, Opened(page));
        LeaveAndComeBack();
        Assert.Equal(gold + GoldEvent_Event.RewardGold, Prefs.getPrefsGold());

        RestartToLogo();
        Assert.Equal(gold + GoldEvent_Event.RewardGold, Prefs.getPrefsGold());
        OpenWindow();
        Assert.False(Shown(List + entry + "/reward"));
    }

    [Fact]
    public void Declining_a_follow_gives_up_its_reward_and_later_taps_open_the_page_at_once()
    {
        Localization.CurrentLanguage = "TW";
        OpenWindow();
        var gold = Prefs.getPrefsGold();
        Click(List + "item2/give_btn");
        Click(QuestionNo);
        Assert.False(Shown(List + "item2/reward"));
        // Declining marks the event as done just as a paid follow does, so the reward is gone
        // although no page was opened.
        Assert.True(GoldEvent_Event.checkEventKey(GoldEvent_Event.FacebookEvent));
        Assert.Equal(0, Opened("https://www.facebook.com"));

        Click(List + "item2/give_btn");
        Assert.False(Popup.notice!.ActiveSelf);
        Assert.Equal(1, Opened("https://www.facebook.com/corvalen.tw"));
        LeaveAndComeBack();
        Assert.Equal(gold, Prefs.getPrefsGold());
        // The refusal is kept per entry: another follow still offers its reward.
        Assert.True(Shown(List + "item6/reward"));
    }

    [Theory]
    [InlineData("TW", true)]
    [InlineData("JP", false)]
    public void The_follows_show_only_in_Traditional_Chinese_and_the_list_closes_the_gap(string language, bool follows)
    {
        Localization.CurrentLanguage = language;
        OpenWindow();
        foreach (var entry in new[] { "item2", "item6", "item7" }) Assert.Equal(follows, Shown(List + entry));
        Assert.True(Shown(List + "item4"));
        // With the follows shown, item4 sits below them at a negative Y. With them hidden it moves
        // up to the top of the list, at 0 or above.
        Assert.Equal(follows, Host.Find(List + "item4")!.Transform.LocalPosition.Y < 0);
        Assert.False(Shown(List + "freeGroup"));
    }

    [Fact]
    public void The_post_pays_once_after_the_player_confirms_it_and_the_paid_entry_takes_no_more_taps()
    {
        Localization.CurrentLanguage = "JP";
        OpenWindow();
        var gold = Prefs.getPrefsGold();
        // Two questions follow each other in the same notice: the first asks to open the share
        // page, the second whether the post was sent. Gold comes after the second yes.
        Click(List + "item4/give_btn");
        Assert.Equal(Localization.Get(DesktopTwitterPlugin.AskKey), Widget<Engine.Widgets.Label>(Comment).Text);
        Click(QuestionYes);

        Assert.Equal(1, Opened(DesktopTwitterPlugin.ShareAddress(Localization.Get("text_94"))));
        // The picture to attach is saved to the player's pictures folder under a name that carries
        // the current language.
        Assert.True(File.Exists(Path.Combine(PlatformFolders.Pictures, "twitter_JP.png")));
        Assert.Equal(string.Format(Localization.Get(DesktopTwitterPlugin.ConfirmWithPictureKey), "twitter_JP.png"), Widget<Engine.Widgets.Label>(Comment).Text);
        // The flag is up while the second question is waiting and goes down with its answer,
        // whether yes or no.
        Assert.True(GoldEvent_Event.twitterShareFlag);
        Assert.Equal(gold, Prefs.getPrefsGold());
        Click(QuestionYes);

        Assert.False(GoldEvent_Event.twitterShareFlag);
        Assert.Equal(gold + Main.TwitterGold, Prefs.getPrefsGold());
        Assert.True(Shown(List + "item4/lock"));
        // The lock covers the button, so the click is not accepted and no question appears.
        Assert.False(Host.Click(List + "item4/give_btn"));
        Assert.False(Popup.notice!.ActiveSelf);

        RestartToLogo();
        OpenWindow();
        Assert.True(Shown(List + "item4/lock"));
        Assert.Equal(gold + Main.TwitterGold, Prefs.getPrefsGold());
    }

    [Fact]
    public void A_share_declined_or_not_sent_pays_nothing_and_the_entry_can_be_tried_again()
    {
        OpenWindow();
        var gold = Prefs.getPrefsGold();
        var page = DesktopTwitterPlugin.ShareAddress(Localization.Get("text_94"));
        Click(List + "item4/give_btn");
        // No to the first question: the page is never opened.
        Click(QuestionNo);
        Assert.False(GoldEvent_Event.twitterShareFlag);
        Assert.Equal(0, Opened(page));

        Click(List + "item4/give_btn");
        Click(QuestionYes);
        Assert.Equal(1, Opened(page));
        // No to the second question: the page was opened, but nothing is paid and the entry stays
        // unlocked. Unlike a declined follow, a declined share keeps its reward available.
        Click(QuestionNo);
        Assert.False(GoldEvent_Event.twitterShareFlag);
        Assert.Equal(gold, Prefs.getPrefsGold());
        Assert.False(Shown(List + "item4/lock"));

        // Signed in for this run: the next tap goes straight to the share page.
        Click(List + "item4/give_btn");
        Assert.Equal(2, Opened(page));
        // The first question was skipped, so this yes already answers the one about the post.
        Click(QuestionYes);
        Assert.Equal(gold + Main.TwitterGold, Prefs.getPrefsGold());
        Assert.True(GoldEvent_Event.checkEventKey(GoldEvent_Event.TwitterEvent));
    }

    /// <summary>
    /// Just the language part decides for Chinese, so both regions give zh-cht. A language without
    /// its own page, such as French, falls back to ko.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "ja")]
    [InlineData("zh-TW", "zh-cht")]
    [InlineData("zh-CN", "zh-cht")]
    [InlineData("en-GB", "en")]
    [InlineData("ko-KR", "ko")]
    [InlineData("fr-FR", "ko")]
    public void The_terms_page_is_asked_in_the_devices_language(string culture, string code) =>
        Assert.Equal(code, SocialPages.TermsLanguage(culture));

    [Fact]
    public void The_channel_pays_once_after_the_visit_and_then_stays_covered()
    {
        OpenWindow("kakaoYellow");
        var gold = Prefs.getPrefsGold();
        Assert.False(Shown(Channel + "offer/block"));
        // Coming back without having visited the channel pays nothing; the visit has to be started
        // from the window's own button.
        LeaveAndComeBack();
        Assert.Equal(gold, Prefs.getPrefsGold());

        Click(Channel + "offer/yes");
        Assert.True(Popup.kakaoYellow!.ActiveSelf);
        Assert.Equal(1, Opened(SocialPages.Kakao));
        LeaveAndComeBack();
        // The second return checks that the visit was used up by the first, so the total grows by
        // one reward.
        LeaveAndComeBack();
        Assert.Equal(gold + GoldEvent_Event.RewardGold, Prefs.getPrefsGold());
        Assert.True(Shown(Channel + "offer/block"));
        // The block covers the button after payment, and the restart below shows that it is
        // restored from stored data.
        Assert.False(Host.Click(Channel + "offer/yes"));

        RestartToLogo();
        OpenWindow("kakaoYellow");
        Assert.True(Shown(Channel + "offer/block"));
        Assert.Equal(gold + GoldEvent_Event.RewardGold, Prefs.getPrefsGold());
    }
}
