/*
 * Drives the two scrolling icon lists, the strip on the title and the popup shown on exit, by
 * simulated clicks, wheel turns and back keys. Catalogue supplies the ads and has to run before
 * StartToTitle, because the strip is built when the title appears; pictures are put into the cache
 * beforehand, as no server runs. ScrollToEnd brings in the next page and waits for it, while Icon
 * and IconNames read the scene tree, where each icon is named after its app.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.Widgets;
using Game.frame;
using OrvoSDK;

namespace Game.Tests.ads;

public sealed class AdListTests() : AdSession(withServer: false)
{
    private const string StripIcons = "OrvoAD Canvas/main_icon/anchor/box/list/content/icons";
    private const string ExitIcons = "OrvoAD Canvas/end/frame/list/content/icons";
    private const string TitleNoticeOk = "Popup/notice/boxGroup/btnGroup/one/yes";

    [Fact]
    public void Twenty_main_ads_fill_the_strip_a_page_of_nine_at_a_time_as_it_is_scrolled_to_its_end()
    {
        var main = Numbered("m", 20).ToList();
        // The twentieth picture is left out on purpose, to show that its icon still appears, only
        // without a texture.
        CachePictures(main.Take(19));
        Catalogue(main: main);
        StartToTitle();
        // The count is needed as well as the flag, since the flag is also false before loading has
        // begun.
        Assert.True(RunUntil(() => !Ads.isLodingList && Ads.mMainIconParent!.Count > 0));
        Assert.Equal(main.Take(9).Select(a => a.appId), IconNames(StripIcons));
        Assert.True(Ads.mMainIcon!.gameObject.ActiveSelf);

        // Half way along, nothing more comes; at the end the next page does, and then the rest.
        var strip = Ads.mMainIconParent!.Scroll!;
        strip.SetDragAmount(0.5f);
        Host.Frames(12);
        Assert.Equal(9, Ads.mMainIconParent.Count);
        ScrollToEnd(StripIcons);
        Assert.Equal(18, Ads.mMainIconParent.Count);
        ScrollToEnd(StripIcons);
        Assert.Equal(main.Select(a => a.appId), IconNames(StripIcons));
        // Counts go 9, 18, 20; this further scroll must add nothing.
        ScrollToEnd(StripIcons);
        Assert.Equal(20, Ads.mMainIconParent.Count);
        Assert.Null(Icon(StripIcons, "m20").Picture!.Texture);
        Assert.NotNull(Icon(StripIcons, "m19").Picture!.Texture);

        Click(Ads.gameObject.Name + "/" + StripIcons + "/m17/picture");
        Assert.True(Logged.ContainsText("Application: opening https://store.example/apps/m17"));
        Assert.True(Logged.ContainsText("OrvoAdPlugin: install from main ad m17 may follow"));
        Assert.True(Ads.mMainIcon.gameObject.ActiveSelf);
    }

    [Fact]
    public void The_strip_is_hidden_on_leaving_the_title_and_comes_back_at_its_start_with_the_icons_it_had()
    {
        var main = Numbered("m", 12).ToList();
        CachePictures(main);
        Catalogue(main: main);
        StartToTitle();
        Assert.True(RunUntil(() => !Ads.isLodingList && Ads.mMainIconParent!.Count == 9));
        ScrollToEnd(StripIcons);
        // Unlike the popups, the strip leaves the game's own widgets usable.
        Assert.True(GameTakesInput);
        // The title's notice is closed first, so that the title's other buttons can be clicked.
        Click(TitleNoticeOk);

        // The tab folds the strip away and brings it back.
        Click(Ads.gameObject.Name + "/OrvoAD Canvas/main_icon/anchor/box/tab");
        // The slide is animated, so the test waits slightly longer than its full length before it
        // looks at the position.
        Host.Seconds(AdIconStripView.SlideSeconds + 0.1f);
        Assert.True(Ads.mMainIcon!.IsFolded);
        Assert.True(Ads.mMainIcon.Box!.Transform.LocalPosition.Y > 0);

        // With this preference set, the button leads to Home, which the wait below depends on.
        Game.data.Prefs.setPrefsBoolean(Game.data.Prefs.PROLOGUE, true);
        Click("btn_trasfer");
        WaitForScene(SceneNames.Home);
        Assert.False(Ads.mMainIcon.gameObject.ActiveSelf);
        Click("btn_back");
        WaitForScene(Title);
        Assert.True(Ads.mMainIcon.gameObject.ActiveSelf);
        // Returning undoes the fold and the scrolling but not the paging: all twelve icons, nine
        // plus the three scrolled in, are still there.
        Assert.False(Ads.mMainIcon.IsFolded);
        Assert.Equal(0, Ads.mMainIcon.Box.Transform.LocalPosition.Y);
        Assert.Equal(0, Ads.mMainIconParent!.Scroll!.Scroll);
        Assert.Equal(12, Ads.mMainIconParent.Count);
    }

    [Fact]
    public void The_exit_request_opens_the_exit_popup_a_second_one_closes_it_and_quit_ends_the_game()
    {
        var end = Numbered("e", 11).ToList();
        CachePictures(end);
        Catalogue(end: end);
        StartToTitle();
        Click(TitleNoticeOk);
        Host.Back();
        // The pattern also covers mEnd being null before the popup is first built.
        Assert.True(RunUntil(() => Ads.mEnd is { IsVisible: true }));
        var exit = Ads.mEnd!;
        Assert.True(exit.ExitGroup!.ActiveSelf);
        Assert.False(exit.CloseGroup!.ActiveSelf);
        Assert.Equal(end.Take(9).Select(a => a.appId), IconNames(ExitIcons));
        Assert.NotNull(exit.Graphic!.Texture);
        // Input is switched off by the next frame, not necessarily in the one that shows the
        // popup.
        Host.Frame();
        Assert.False(GameTakesInput);

        // A back key while the popup is up only closes it; quitting takes the popup's own button.
        Host.Back();
        Host.Frames(2);
        Assert.False(exit.IsVisible);
        Assert.True(GameTakesInput);
        Assert.False(GameLoop.QuitRequested);

        // The same popup serves both purposes: ExitGroup shows when leaving the game, CloseGroup
        // when it is opened as a list of other apps.
        Ads.ShowADOtherApps();
        Assert.True(RunUntil(() => exit.IsVisible));
        Assert.Equal((false, true), (exit.ExitGroup.ActiveSelf, exit.CloseGroup.ActiveSelf));
        ScrollToEnd(ExitIcons);
        Assert.Equal(11, Ads.mEndPortParent!.Count);
        Click(Ads.gameObject.Name + "/OrvoAD Canvas/end/frame/graphic");
        Assert.True(Logged.ContainsText("Application: opening https://store.example/apps/e1"));
        Click(Ads.gameObject.Name + "/OrvoAD Canvas/end/frame/close_group/close");
        Assert.False(exit.IsVisible);

        Ads.ShowADEnd();
        Assert.True(RunUntil(() => exit.IsVisible));
        // Reopening keeps the eleven icons loaded before, neither adding them twice nor going back
        // to nine.
        Assert.Equal(11, Ads.mEndPortParent.Count);
        Click(Ads.gameObject.Name + "/OrvoAD Canvas/end/frame/exit_group/quit");
        Assert.True(GameLoop.QuitRequested);
    }

    [Fact]
    public void An_empty_end_list_leaves_the_graphic_empty_and_without_a_link()
    {
        Catalogue();
        StartToTitle();
        Ads.ShowADEnd();
        Assert.True(RunUntil(() => Ads.mEnd!.IsVisible));
        Assert.Null(Ads.mEnd!.Graphic!.Texture);
        // With no first end ad there is neither a graphic nor an address, so a tap must have
        // nothing to call.
        Assert.False(Ads.mEnd.GraphicTap!.IsBound);
        Assert.Equal(0, Ads.mEndPortParent!.Count);
        // Holds both when the strip was never built and when it exists but is hidden.
        Assert.False(Ads.mMainIcon is { gameObject.ActiveSelf: true });
    }

    [Fact]
    public void Without_a_catalogue_the_exit_request_does_nothing_and_an_ad_free_player_leaves_at_once()
    {
        // Catalogue is deliberately not called, so the library has no lists to show.
        StartToTitle();
        Click(TitleNoticeOk);
        Host.Back();
        Host.Frames(3);
        Assert.False(GameLoop.QuitRequested);
        Assert.False(Ads.mEnd is { IsVisible: true });
        Assert.False(Popup.notice!.ActiveSelf);
        Assert.True(Logged.ContainsText("OrvoADLib: no exit popup without the ad catalogue"));

        // Being ad-free changes the same key press: the game quits directly, with no popup in
        // between.
        Ads.SetAdFree();
        Host.Back();
        Host.Frames(2);
        Assert.True(GameLoop.QuitRequested);
    }

    /// <summary>
    /// Scrolls the list that holds the given icons node to its end and returns once any page this
    /// triggers has loaded. The clipping panel sits two levels above the icons.
    /// </summary>
    private void ScrollToEnd(string icons)
    {
        var view = World.Find(Ads.gameObject.Name + "/" + icons)!.Parent!.Parent!;
        var area = view.GetComponent<Panel>()!.WorldClipRect;
        // Turns the wheel over the middle of the visible area, far enough that the list stops at
        // its end.
        Host.Wheel(area.Left + area.Width / 2, area.Bottom + area.Height / 2, -100);
        Assert.True(RunUntil(() => !Ads.isLodingList));
        Host.Frame();
    }

    private static AdIcon Icon(string icons, string name) => World.Find(Ads.gameObject.Name + "/" + icons + "/" + name)!.GetComponent<AdIcon>()!;

    private static IEnumerable<string> IconNames(string icons) => World.Find(Ads.gameObject.Name + "/" + icons)!.Children.Select(c => c.Name);
}
