/*
 * Exercises the cloud save and load of the sound window from button press to notice, then compares
 * preferences, the two progress files and the snapshot held by the server. Most tests reach the
 * title menu, store a run, press a button and check the text that PressCloud returns. StoreInCloud
 * and CloudText go around the game, straight to the server's store, to plant or read a version.
 * Checks are repeated after a restart where a load could leave something behind that only the next
 * start would apply. One test calls the conflict rule directly, without a running game.
 */
using System.Text;
using System.Text.RegularExpressions;
using Engine.Config;
using Engine.Localization;
using Engine.Storage;
using Game.data;
using Game.frame;
using MakerServer.Cloud;
using OrvoSDK;

namespace Game.Tests.data;

public sealed class CloudSaveTests : CloudSession
{
    private const string Bgm = Prefs.BGM_VOLUME_KEY;
    /// <summary>
    /// Stored before the save, and not by the second install, so finding it there shows that a load
    /// adds missing keys.
    /// </summary>
    private static readonly string Hairstyle = Prefs.Suffixed(Prefs.MEN_ITEM, 1, 3);
    /// <summary>
    /// Stored only after a save, so it is never in the snapshot: a successful load must remove it,
    /// and a failed one must leave it.
    /// </summary>
    private static readonly string DateStarted = Prefs.Joined(Prefs.DATE_STEP, 2);

    [Fact]
    public void A_run_saved_in_one_data_folder_loads_in_another_with_the_same_account()
    {
        // The title must come first: the attendance reward and timed events are settled there, and
        // either could change the gold compared later.
        ReachTitle();
        StoreRun(gold: 4321, day: 17, heroine: 2);
        Prefs.setPrefsBoolean(Hairstyle, true);
        Prefs.setPrefsFloat(Bgm, 0.3f);
        DataPaser.Instance.getGirlData();
        DataPaser.Instance.setGirlData(new GirlData { girlNo = 3, buyLook = 1, lookChange = 1 });
        DataPaser.Instance.getPhotoData();
        DataPaser.Instance.setPhotoData(new PhotoData { groupNo = 2, girlNo = 3, have = 1 });

        Assert.Equal(Localization.Get("cloud_saved"), PressCloud(SaveButton));
        var token = KeyValueStore.Shared.GetString(CloudAccount.TokenKey);
        Assert.NotEqual("", token);

        // The second install gets other values for the same keys, so a load that did nothing would
        // fail the checks.
        MoveToSecondInstall(token, () =>
        {
            StoreRun(gold: 50, day: 3, heroine: 0);
            Prefs.setPrefsBoolean(DateStarted, true);
        });
        // Day 3 proves that the second folder is in use; with the first still active, the checks
        // after the load would pass without a load.
        Assert.Equal(3, Prefs.getPrefsInt(Prefs.PLAY_DAY));
        // Escaping turns the placeholder {0} into \{0}, which is then replaced by a date pattern
        // with a one or two digit hour, such as 01/02/2030 3:04:05.
        Assert.Matches(Regex.Escape(Localization.Get("cloud_loaded")).Replace(@"\{0}", @"\d\d/\d\d/\d{4} \d{1,2}:\d\d:\d\d"), PressCloud(LoadButton));
        AssertFirstInstallsRun();
        Assert.Equal(0.3f, SoundOption.Instance!.mBgmSlider!.Value);

        // After a restart the values can only come from what the load stored, not from memory.
        RestartToTitle();
        AssertFirstInstallsRun();
        // The token reached this install through the setting; neither the sign-in nor the loaded
        // snapshot may put it into the store.
        Assert.False(KeyValueStore.Shared.HasKey(CloudAccount.TokenKey));
        // The part of the token after the dot must stay out of the log; the part before it names
        // the account.
        Assert.DoesNotContain(token.Split('.')[1], AllLogText);
    }

    [Theory]
    [InlineData("damaged snapshot")]
    [InlineData("snapshot with a key of the install")]
    [InlineData("progress file cannot be written")]
    [InlineData("server gone")]
    public void A_load_that_fails_changes_nothing(string failure)
    {
        ReachTitle();
        StoreRun(gold: 700, day: 9, heroine: 1);
        Assert.Equal(Localization.Get("cloud_saved"), PressCloud(SaveButton));
        // The cloud now holds 700, 9 and 1 while the install holds 999, 12 and 4, so even a partly
        // applied load shows.
        StoreRun(gold: 999, day: 12, heroine: 4);
        Prefs.setPrefsBoolean(DateStarted, true);
        var (girls, photos) = (File.ReadAllBytes(GirlFile), File.ReadAllBytes(PhotoFile));

        var account = KeyValueStore.Shared.GetString(CloudAccount.TokenKey).Split('.')[0];
        switch (failure)
        {
            case "damaged snapshot":
                // Two braces are opened and one is closed, so the JSON ends too early although its
                // gold entry is readable.
                StoreInCloud(account, "{\"format\":1,\"state\":{\"prefs_gold\":5}");
                break;
            case "snapshot with a key of the install":
                // The rest is a real capture, so the added key is the only reason to refuse it.
                StoreInCloud(account, CloudSnapshot.Capture().Replace("\"state\":{", "\"state\":{\"CloudToken\":\"x\","));
                break;
            case "progress file cannot be written":
                // A directory standing at the staged file's path makes writing that file fail.
                Directory.CreateDirectory(GirlFile + CloudRestore.StagedSuffix);
                break;
            default:
                Settings.Override(CloudExchange.ServerUrlSetting, NoServer);
                break;
        }
        Assert.Equal(Localization.Get("cloud_load_failed"), PressCloud(LoadButton));
        AssertUnchanged();

        // A start finishes a load marked as pending, so checking again shows that the failed one
        // left nothing to be applied later.
        RestartToTitle();
        AssertUnchanged();

        void AssertUnchanged()
        {
            Assert.Equal((999, 12, 4), (Prefs.getPrefsGold(), Prefs.getPrefsInt(Prefs.PLAY_DAY), Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER)));
            Assert.True(Prefs.getPrefsBoolean(DateStarted));
            Assert.Equal(girls, File.ReadAllBytes(GirlFile));
            Assert.Equal(photos, File.ReadAllBytes(PhotoFile));
            // When only the girl file cannot be staged, a photo copy already staged has to be
            // cleaned up as well.
            Assert.False(File.Exists(PhotoFile + CloudRestore.StagedSuffix));
            Assert.False(Prefs.hasKey(CloudRestore.PendingKey));
        }
    }

    [Fact]
    public void A_save_over_a_newer_cloud_version_keeps_it_and_one_over_an_older_replaces_it()
    {
        ReachTitle();
        StoreRun(gold: 100, day: 5, heroine: 0);
        Assert.Equal(Localization.Get("cloud_saved"), PressCloud(SaveButton));
        var account = KeyValueStore.Shared.GetString(CloudAccount.TokenKey).Split('.')[0];

        // Five years ahead is later than any time the coming save can carry, so the cloud's
        // version counts as newer.
        var future = DateTimeOffset.UtcNow.AddYears(5).ToUnixTimeMilliseconds();
        StoreInCloud(account, "from a later install", lastModified: future);
        Assert.Equal(Localization.Get("cloud_kept_newer"), PressCloud(SaveButton));
        Assert.Equal("from a later install", CloudText(account));

        // One millisecond after the Unix epoch is older than any real save, so this version must
        // give way.
        StoreInCloud(account, "from an earlier install", lastModified: 1);
        StoreRun(gold: 200, day: 6, heroine: 0);
        Assert.Equal(Localization.Get("cloud_saved"), PressCloud(SaveButton));
        Assert.True(CloudSnapshot.TryParse(CloudText(account), out var saved, out _));
        Assert.Equal(200, saved!.State[Prefs.PREFS_GOLD]);
    }

    [Theory]
    [InlineData(1000, 2000, "second")]
    [InlineData(2000, 1000, "first")]
    [InlineData(1500, 1500, "first")]
    public void A_conflict_keeps_the_later_modified_version_and_the_first_on_a_tie(long first, long second, string kept)
    {
        var conflict = new SnapshotConflict(new SavedGame("a", "", "1", 0, first), new SavedGame("a", "", "2", 0, second), _ => { });
        // Same compares references, so on the tie of 1500 and 1500 only the First object itself
        // passes.
        Assert.Same(kept == "first" ? conflict.First : conflict.Second, CloudSaveManager.Newer(conflict));
    }

    [Fact]
    public void A_refused_token_fails_the_sign_in_makes_no_account_and_is_never_logged()
    {
        const string wrong = "0123456789abcdef0123456789abcdef.not-the-secret-of-this-account";
        // The override has to be in place before the game starts; the base class clears it in
        // Dispose.
        Settings.Override(CloudAccount.TokenSetting, wrong);
        ReachTitle();
        Assert.Equal(Localization.Get("cloud_login_failed"), PressCloud(SaveButton));
        Assert.Equal(Localization.Get("cloud_login_failed"), PressCloud(LoadButton));
        // A refused token must not lead to a fresh account, which would separate the player from
        // the saves under the right one.
        Assert.Empty(Server!.Stores.Cloud.Accounts());
        Assert.True(Logged.ContainsText("CloudSaveManager connection result: " + MakerSavedGames.ResultTokenRefused));
        Assert.DoesNotContain("not-the-secret", AllLogText);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_load_cut_off_after_its_commit_is_finished_at_the_next_start_and_one_cut_off_before_is_dropped(bool committed)
    {
        ReachTitle();
        var before = File.ReadAllBytes(GirlFile);
        // One record instead of the usual six makes the staged file easy to tell from the one in
        // place. No photo file is staged, so finishing must also cope with a single staged file.
        XmlParser.Write([new GirlData { girlNo = 1, buyLook = 1, lookChange = 0 }], GirlFile + CloudRestore.StagedSuffix,
            overwrite: true, security: true, onlyPublic: true, showDebugLogging: false);
        // The pending key is the commit mark: with it the next start moves the staged file into
        // place, without it the staged file is deleted.
        if (committed) Prefs.setPrefsInt(CloudRestore.PendingKey, 1);

        RestartToTitle();
        Assert.False(File.Exists(GirlFile + CloudRestore.StagedSuffix));
        Assert.False(Prefs.hasKey(CloudRestore.PendingKey));
        var girls = XmlParser.Read<GirlData>(GirlFile, security: true, caseSensitive: false, showDebugLogging: false);
        if (committed) Assert.Equal([(1, 1)], girls.Select(g => (g.girlNo, g.buyLook)));
        else Assert.Equal(before, File.ReadAllBytes(GirlFile));
    }

    private static void StoreRun(int gold, int day, int heroine)
    {
        Prefs.setPrefsInt(Prefs.PREFS_GOLD, gold);
        Prefs.setPrefsInt(Prefs.PLAY_DAY, day);
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, heroine);
    }

    /// <summary>
    /// Expects the values stored at the start of the two-folder test, so it only fits that test.
    /// </summary>
    private static void AssertFirstInstallsRun()
    {
        Assert.Equal((4321, 17, 2), (Prefs.getPrefsGold(), Prefs.getPrefsInt(Prefs.PLAY_DAY), Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER)));
        Assert.True(Prefs.getPrefsBoolean(Hairstyle));
        Assert.False(Prefs.hasKey(DateStarted));
        Assert.Equal(0.3f, Prefs.getPrefsFloat(Prefs.BGM_VOLUME_KEY));
        var girls = XmlParser.Read<GirlData>(GirlFile, security: true, caseSensitive: false, showDebugLogging: false);
        // Six and twenty records show that whole files were carried over, not just the changed
        // records.
        Assert.Equal(6, girls.Count);
        Assert.Equal((1, 1), girls.Where(g => g.girlNo == 3).Select(g => (g.buyLook, g.lookChange)).Single());
        var photos = XmlParser.Read<PhotoData>(PhotoFile, security: true, caseSensitive: false, showDebugLogging: false);
        Assert.Equal(20, photos.Count);
        Assert.Equal([(2, 3)], photos.Where(p => p.have == 1).Select(p => (p.groupNo, p.girlNo)));
        // The list in memory must follow the file, or the next rewrite could work from the second
        // install's records.
        Assert.Equal(1, DataInfo.Instance.girlDataList.Single(g => g.girlNo == 3).buyLook);
    }

    /// <summary>Writes a snapshot straight into the server, over whatever version it holds, as another install would.</summary>
    private void StoreInCloud(string account, string text, long lastModified = 1)
    {
        var cloud = Server!.Stores.Cloud;
        // Saving names the version it replaces, 0 when the account holds none; passing the current
        // one lets the write through whatever its modified time.
        var version = cloud.Load(account, CloudSaveManager.DATA_NAME)?.Version ?? 0;
        var saved = cloud.Save(account, new Snapshot(CloudSaveManager.DATA_NAME, "01/02/2030 3:04:05", 1, lastModified, 0, Encoding.UTF8.GetBytes(text)), version);
        Assert.NotNull(saved.Saved);
    }

    private string CloudText(string account) => Encoding.UTF8.GetString(Server!.Stores.Cloud.Load(account, CloudSaveManager.DATA_NAME)!.Data);
}
