/*
 * Runs a whole game session up to the logo screen and then calls the main controller the way the
 * server, the ad services and the screens do. The constructor also waits for the server time,
 * because the clock and day window tests need one. Rewards are measured as the difference to the
 * gold read at the start of a test, and Restart shows which results were stored. Tests of pictures
 * and music first hand the controller a bundle through LoadBundle.
 */
using System.Text.Json.Nodes;
using Engine.Audio;
using Engine.Bundles;
using Engine.Config;
using Engine.Hosting;
using Engine.Localization;
using Engine.Objects;
using Engine.Platform;
using Game.data;
using Game.frame;
using Game.services;
using Game.Tests.content;
using Game.Tests.Support;
using Game.wardrobe;
using OrvoSDK;

namespace Game.Tests.frame;

/// <summary>The main controller as the running game uses it: the server clock, music and pictures from a bundle, and the services' rewards.</summary>
public sealed class MainControllerTests : GameSession
{
    /// <summary>
    /// Read anew at each use, so that after Restart the tests reach the controller of the new run.
    /// It shares its name with the type, which lets Main.serverTime mean the static field and
    /// Main.gameObject the instance's member.
    /// </summary>
    private Main Main => Main.Instance!;

    public MainControllerTests()
    {
        Start();
        // The empty text means that no reply has come yet.
        Assert.True(RunUntil(() => Main.serverTime != ""), "the server time never arrived");
        WaitForScene(SceneNames.Logo);
    }

    [Fact]
    public void The_server_clock_runs_by_the_second_stops_while_paused_and_is_fetched_again_on_resume()
    {
        // Counted from just after a tick, so the 3.1 seconds hold three ticks whenever the reply came.
        var arrived = Main.serverTime;
        Assert.True(Host.RunUntil(() => Main.serverTime != arrived, 2));
        Assert.True(Main.TryParseTime(Main.serverTime, out var first));
        Assert.True(Math.Abs((first - DateTime.Now).TotalMinutes) < 5, $"the server said {Main.serverTime}");
        Host.Seconds(3.1f);
        Assert.True(Main.TryParseTime(Main.serverTime, out var later));
        // Times are whole seconds, so the tolerance of 0.5 accepts a difference of exactly 3 and
        // neither 2 nor 4.
        Assert.Equal(3, (later - first).TotalSeconds, 0.5);

        GameLoop.Pause(true);
        Assert.False(Main.serverTimeFlag);
        // A time far in the past serves twice: it must stand still during the pause, and after the
        // resume only a fresh reply can bring the current year, since ticking on from 2000 would
        // not get there.
        Main.serverTime = "2000-01-01 00:00:00";
        Host.Seconds(3);
        Assert.Equal("2000-01-01 00:00:00", Main.serverTime);

        GameLoop.Pause(false);
        Assert.True(Main.serverTimeFlag);
        Assert.True(RunUntil(() => Main.serverTime.StartsWith(DateTime.Now.Year.ToString())), "no fresh server time after the resume");
        var resumed = Main.serverTime;
        Host.Seconds(2);
        Assert.NotEqual(resumed, Main.serverTime);
    }

    /// <summary>
    /// Each row fails in another way: a readable time under a msgcode other than 10000, text that
    /// is no JSON, and a good msgcode with a time that cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("{\"Item\":[{\"msgcode\":\"20000\",\"msg\":\"down\",\"servertime\":\"2030-05-05 10:00:00\"}]}")]
    [InlineData("not json at all")]
    [InlineData("{\"Item\":[{\"msgcode\":\"10000\",\"msg\":\"ok\",\"servertime\":\"tomorrow\"}]}")]
    public void A_reply_without_a_usable_time_leaves_the_clock_as_it_was(string packet)
    {
        var before = Main.serverTime;
        Main.bindServerTime(packet);
        Assert.Equal(before, Main.serverTime);
    }

    [Fact]
    public void The_same_music_is_not_restarted_and_effects_play_their_part_of_the_clip()
    {
        LoadBundle(2);
        Main.playBgm("bgm_main");
        var music = AudioController.CurrentMusic!;
        Assert.Equal("bgm_main", music.Item.Name);
        Assert.True(music.Item.Loop);
        // Lets the music run on first; a restart would then show as a different current music
        // object.
        Host.Seconds(1);
        Main.playBgm("bgm_main");
        Assert.Same(music, AudioController.CurrentMusic);
        Main.playBgm("bgm_night");
        Assert.Equal("bgm_night", AudioController.CurrentMusic!.Item.Name);

        Main.playEffect("girl2_date", true, 4, 5.6f);
        var voice = AudioController.GetAudioItem("girl2_date")!;
        // The last two arguments of playEffect become the start and stop of the part played, here
        // from 4 to 5.6.
        Assert.Equal((4f, 5.6f), (voice.SubItems[0].ClipStartTime, voice.SubItems[0].ClipStopTime));
        Assert.Equal(0.01f, voice.FadeOut);
        Assert.True(AudioController.IsPlaying("girl2_date"));
        // A new effect ends the one before it; the frame gives the short fade-out time to finish.
        Main.playEffect("e_running");
        Host.Frame();
        Assert.False(AudioController.IsPlaying("girl2_date"));
        Main.endPlayEffect();
        Host.Frame();
        Assert.DoesNotContain(AudioController.PlayingSounds, s => s.IsPlaying);
    }

    [Fact]
    public void Pictures_and_sounds_come_from_the_loaded_bundle_by_name()
    {
        // Before a bundle is loaded the lookup gives null instead of failing.
        Assert.Null(Main.getBackgroundSprite("bg_beach"));
        LoadBundle(1);
        Assert.Equal("bg/bg_beach.png", Main.findAssetBundleName("bg_beach", "bg_"));
        Assert.NotNull(Main.getBackgroundSprite("bg_beach"));
        Assert.NotNull(Main.getAudioClip("bgm_main"));
        Assert.Null(Main.getPhotoSprite("no_such_picture"));
        // The picture exists, but the second argument limits the search to names of that kind, so
        // the wrong prefix finds nothing.
        Assert.Null(Main.findAssetBundleName("bg_beach", "illust_"));
    }

    [Fact]
    public void Another_bundle_gives_back_the_pictures_of_the_one_before()
    {
        LoadBundle(1);
        var beach = Main.getBackgroundSprite("bg_beach")!;
        // Copied now, because the sprite gives up its pixels when the bundle changes.
        var pixels = beach.Pixels.ToArray();
        // Hands over the same bundle object again, which must not release the pictures already
        // read from it.
        LoadBundle(1);
        Assert.Same(beach, Main.getBackgroundSprite("bg_beach"));

        LoadBundle(2);
        Assert.Equal(1, beach.Releases);
        Assert.False(beach.HasPixels);
        // A screen still holding the old picture draws it read anew.
        Assert.Equal(pixels, beach.Pixels);
    }

    [Fact]
    public void The_tenth_video_of_a_day_stores_the_next_day_and_the_ninth_does_not()
    {
        var gold = Prefs.getPrefsGold();
        var views = new GoldViewProbe();
        // The probe is only placed in the scene and registered nowhere, so the controller has to
        // find the gold views by itself.
        new GameObject("probe").AddComponent(views);
        // Nine videos pay but leave the stored time empty, which DayWindowPassed treats as a
        // window that has ended.
        for (var i = 0; i < 9; i++) Main.Event_VideoAdFinished();
        Assert.Equal("", Prefs.getPrefsString(Prefs.ZUVO_AD_TIME));
        Assert.Equal(Localization.Get("text_91"), SystemToast.Current);

        Main.Event_VideoAdFinished();
        Assert.Equal(10, Prefs.getPrefsInt(Prefs.ZUVO_AD_COUNT));
        Assert.Equal(Main.NextDayStart(), Prefs.getPrefsString(Prefs.ZUVO_AD_TIME));
        Assert.EndsWith(" 00:00:00", Prefs.getPrefsString(Prefs.ZUVO_AD_TIME));
        // Each of the ten videos pays 500, the one that reaches the limit included.
        Assert.Equal(gold + 10 * 500, Prefs.getPrefsGold());
        Assert.Equal(10, views.Redraws);

        Restart();
        Assert.Equal(gold + 5000, Prefs.getPrefsGold());
        Assert.Equal(10, Prefs.getPrefsInt(Prefs.ZUVO_AD_COUNT));
    }

    [Fact]
    public void Service_rewards_arrive_through_their_events_while_the_controller_is_enabled()
    {
        var gold = Prefs.getPrefsGold();
        Assert.True(OrvoOfferwallAds.GivePointForUser(300));
        Assert.Equal(gold + 300, Prefs.getPrefsGold());
        Assert.Equal(string.Format(Localization.Get("text_90"), 300), SystemToast.Current);

        Main.TimeEventReward(new DataServerEvent(JsonNode.Parse(
            """{"evtId":"e1","compList":[{"compIdx":1,"compCnt":700},{"compIdx":2,"compCnt":5},{"compIdx":1,"compCnt":50}]}""")));
        // Only the entries with compIdx 1 add gold: 700 + 50 = 750, while the 5 of compIdx 2
        // leaves it unchanged. The message names the amount of the last gold entry, 50, and not
        // the sum.
        Assert.Equal(gold + 300 + 750, Prefs.getPrefsGold());
        Assert.Equal(string.Format(Localization.Get("text_89"), 50), SystemToast.Current);

        // Once disabled, the controller no longer takes the points: the service reports false and
        // the gold stays at 300 + 750 above the start.
        Main.gameObject.SetActive(false);
        Assert.False(OrvoOfferwallAds.GivePointForUser(300));
        Assert.Equal(gold + 1050, Prefs.getPrefsGold());
    }

    /// <summary>The event server offers an event again until its confirm arrives; one whose confirm was lost must not pay twice.</summary>
    [Fact]
    public void A_timed_event_offered_again_pays_once_and_another_event_still_pays()
    {
        var gold = Prefs.getPrefsGold();
        // The two dollar signs make doubled braces the placeholder, so the single braces of the
        // JSON can stand as they are.
        DataServerEvent Event(string id) => new(JsonNode.Parse($$"""{"evtId":"{{id}}","appId":"corvalen","compList":[{"compIdx":1,"compCnt":300}]}"""));
        Main.TimeEventReward(Event("winter"));
        Main.TimeEventReward(Event("winter"));
        Assert.Equal(gold + 300, Prefs.getPrefsGold());

        // The list of paid events has to outlive the run, because the server may repeat an offer
        // after a restart.
        Restart();
        WaitForScene(SceneNames.Logo);
        Main.TimeEventReward(Event("winter"));
        Main.TimeEventReward(Event("spring"));
        // Three offers of "winter" pay 300 once and "spring" pays another 300.
        Assert.Equal(gold + 600, Prefs.getPrefsGold());
    }

    [Theory]
    [InlineData(true, 1000, 1)]
    [InlineData(false, 0, 0)]
    public void A_social_post_ends_the_waiting_flag_and_pays_only_on_success(bool posted, int gain, int stored)
    {
        var gold = Prefs.getPrefsGold();
        // Set as if a post were under way; the answer must clear it in both cases, or the game
        // would go on waiting after a failure.
        GoldEvent_Event.twitterShareFlag = true;
        Main.OnTwitterPost(posted);
        Assert.False(GoldEvent_Event.twitterShareFlag);
        Assert.Equal(gold + gain, Prefs.getPrefsGold());
        Assert.Equal(stored, Prefs.getPrefsInt(Prefs.GOLD_EVENT + "3"));
    }

    /// <summary>
    /// Both directions are tried, so a picture that is written regardless of the language fails one
    /// of the rows.
    /// </summary>
    [Theory]
    [InlineData("TW", "JP")]
    [InlineData("JP", "TW")]
    public void The_share_post_carries_the_picture_of_the_language(string language, string other)
    {
        Localization.CurrentLanguage = language;
        Main.TwitterTextSend("hello");
        Click("Popup/notice/boxGroup/btnGroup/two/yes");
        Assert.True(File.Exists(Path.Combine(PlatformFolders.Pictures, $"twitter_{language}.png")));
        Assert.False(File.Exists(Path.Combine(PlatformFolders.Pictures, $"twitter_{other}.png")));
    }

    [Fact]
    public void Short_gold_offers_the_offerwall_only_while_the_ad_services_are_in_use()
    {
        OrvoADLib.Instance!.isInitSuccess = false;
        Main.goldFailOpenOfferwall(true, null);
        Assert.False(Popup.notice!.ActiveSelf);

        OrvoADLib.Instance!.isInitSuccess = true;
        Main.goldFailOpenOfferwall(true, null);
        Assert.True(Popup.notice.ActiveSelf);
        Assert.True(Popup.notice.Find("boxGroup/btnGroup/two")!.ActiveSelf);
        // Lets the start delay of the offerwall pass before the player agrees to open it.
        Host.Seconds(OrvoOfferwallAds.StartDelaySeconds);
        Click("Popup/notice/boxGroup/btnGroup/two/yes");
        Assert.True(RunUntil(() => DesktopOfferwallNetwork.Instance!.OpenScreen != null), "the offerwall did not open");
    }

    private readonly Dictionary<int, AssetBundle> _bundles = [];

    private void LoadBundle(int heroine)
    {
        // Each bundle is read once per test and reused, so asking for the same heroine again
        // passes the identical object to UseBundle.
        if (!_bundles.TryGetValue(heroine, out var bundle))
            _bundles[heroine] = bundle = AssetBundle.FromFile(Path.Combine(GeneratedArt.GameOutput, "Bundles", $"girl{heroine}.assetBundle"));
        Main.UseBundle(bundle);
    }

    /// <summary>
    /// Stands in the scene as a gold display and counts how often the controller asks for a redraw.
    /// </summary>
    private sealed class GoldViewProbe : Component, IGoldView
    {
        public int Redraws;

        public void viewGoldUI() => Redraws++;
    }
}
