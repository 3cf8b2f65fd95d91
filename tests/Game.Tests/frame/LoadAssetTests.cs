/*
 * Follows the asset screen from the logo to the scene it leads to, with a running server behind
 * it. A test opens the screen with a scene number and accepts the download, unless the bundle is
 * already cached and no question appears. The results are read from the scene stack, the bundle
 * cache and the bundle held by Main. LoadingBarSeconds and ShowsPlainLoadingUntil run the frames
 * themselves and assert on the way, so the screen must still be on its way in or open when they
 * are called.
 */
using Engine.Bundles;
using Engine.Localization;
using Engine.Objects;
using Engine.Timing;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.story;
using static Game.frame.BCSceneManager.ACTION;

namespace Game.Tests.frame;

public sealed class LoadAssetTests() : AssetScreenSession(withServer: true)
{
    private static readonly string[] DownloadTitles = ["text_85", "text_86", "text_87"];

    /// <summary>
    /// The bundle number is the heroine index plus one, so 2 gives girl3. In the third row the
    /// summer date heroine 4 wins over the stored heroine 1 and gives girl5; in the last a stored
    /// -1 ends at girl1. The album row takes photo.assetBundle instead of a girl's.
    /// </summary>
    [Theory]
    [InlineData(2, 2, -1, "girl3.assetBundle", SceneNames.Talk)]
    [InlineData(0, 0, -1, "photo.assetBundle", SceneNames.PhotoAlbum)]
    [InlineData(1, 1, 4, "girl5.assetBundle", SceneNames.Story)]
    [InlineData(1, -1, -1, "girl1.assetBundle", SceneNames.Story)]
    public void The_destination_chooses_the_bundle_which_is_downloaded_and_handed_to_main(
        int sceneFlagNo, int heroine, int summerDateHeroine, string fileName, string next)
    {
        StartToLogo();
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, heroine);
        // A negative summerDateHeroine means no special date; the index is then held at 0 so that
        // it stays valid.
        Story_Date_Manager.specialDateFlag = summerDateHeroine >= 0;
        Story_Date_Manager.specialDateGirlNo = Math.Max(0, summerDateHeroine);
        OpenAssetScreen(sceneFlagNo);
        AcceptDownload();

        Assert.True(Screen.imgBg!.ActiveSelf);
        Assert.True(Screen.progressBarObj!.ActiveSelf);
        Assert.False(Screen.blackBg!.ActiveSelf);
        Assert.Same(Screen.progressBar, AssetBundleManager.mProgressBar);
        // Which of the three titles shows is left open, but title and picture must belong
        // together: text_86 is index 1 and needs resource_download2. No match gives -1, which the
        // range check catches.
        var step = Array.FindIndex(DownloadTitles, k => Localization.Get(k) == Screen.title!.Text);
        Assert.InRange(step, 0, 2);
        Assert.Equal($"resource_download{step + 1}_{Localization.CurrentLanguage}", Screen.imgBg.GetComponent<Sprite>()!.SpriteName);

        WaitForScene(next);
        Assert.Equal([next, SceneNames.Logo], Manager.SceneNamesOnStack);
        // Spelled out in full, so that the Url helper used by the other tests is checked too.
        var url = Server!.BaseAddress + "CorvalenGlobal/Android/" + fileName;
        Assert.Equal(url, Url(fileName));
        var main = Main.Instance!;
        Assert.Same(AssetBundleManager.getAssetBundle(url, 1), main.mBundle);
        Assert.Equal(fileName, main.mBundle!.Name);
        Assert.Equal(main.mBundle.AssetNames, main.mBundleNames);
        Assert.True(BundleCache.IsVersionCached(url, 1));
    }

    [Fact]
    public void A_cached_bundle_shows_a_plain_loading_picture_without_question_or_bar_also_after_a_restart()
    {
        StartToLogo();
        OpenAssetScreen(2);
        AcceptDownload();
        WaitForScene(SceneNames.Talk);

        // The first visit left the bundle in the cache, so there is no question to accept this
        // time.
        OpenAssetScreen(2, ACTION_REPLACE);
        ShowsPlainLoadingUntil(SceneNames.Talk);

        Restart();
        WaitForScene(SceneNames.Logo);
        // The restart has emptied the memory, so the second plain loading can only come from the
        // cache on disk.
        Assert.Null(AssetBundleManager.getAssetBundle(Url("girl1.assetBundle"), 1));
        OpenAssetScreen(2);
        ShowsPlainLoadingUntil(SceneNames.Talk);
        Assert.Equal("girl1.assetBundle", Main.Instance!.mBundle!.Name);
    }

    /// <summary>
    /// Only the real stack decides the action: with the story scene below it is a pop by name,
    /// otherwise a replace, whatever prevSceneFlag asks for. The last two rows hold the flag that
    /// disagrees with the stack.
    /// </summary>
    [Theory]
    [InlineData(false, false, ACTION_REPLACE)]
    [InlineData(true, true, ACTION_POPFORNAME)]
    [InlineData(true, false, ACTION_POPFORNAME)]
    [InlineData(false, true, ACTION_REPLACE)]
    public void The_story_scene_is_reached_by_replace_or_by_returning_to_the_one_below(bool storyBelow, bool prevSceneFlag, BCSceneManager.ACTION expected)
    {
        StartToLogo();
        if (storyBelow)
        {
            Assert.True(Manager.Action(ACTION_PUSH, SceneNames.Story, null, Main.FadeSeconds));
            WaitForScene(SceneNames.Story);
        }
        Load_Asset.prevSceneFlag = prevSceneFlag;
        OpenAssetScreen(1);
        AcceptDownload();

        // Stops as soon as the change begins, while CurrentAction still tells how the scene is
        // being reached.
        Assert.True(RunUntil(() => Manager.IsChanging), "the screen did not go on");
        Assert.Equal(expected, Manager.CurrentAction);
        WaitForScene(SceneNames.Story);
        Assert.Equal([SceneNames.Story, SceneNames.Logo], Manager.SceneNamesOnStack);
        Assert.False(Load_Asset.prevSceneFlag);
        // A request the stack would refuse is turned into the one it takes, and says so.
        Assert.Equal(storyBelow != prevSceneFlag, Logged.ContainsText("Asset screen: scene_story"));
    }

    [Fact]
    public void The_back_key_does_nothing_while_the_screen_is_open()
    {
        StartToLogo();
        OpenAssetScreen(2);
        // The key is tried at three stages: on the question, during the download and while the
        // loading text shows.
        Host.Back();
        Host.Frames(2);
        Assert.True(Notice.ActiveSelf);

        AcceptDownload();
        Host.Back();
        Assert.True(RunUntil(() => Screen.title!.Text == Localization.Get("text_88")));
        Host.Back();
        Host.Frames(2);
        Assert.Equal(SceneNames.LoadAsset, CurrentScene);

        WaitForScene(SceneNames.Talk);
        Assert.Equal([SceneNames.Talk, SceneNames.Logo], Manager.SceneNamesOnStack);
        // Gone with the screen: the next screen takes the back key again.
        Host.Back();
        WaitForScene(SceneNames.Logo);
    }

    [Fact]
    public void The_loading_bar_takes_as_long_after_a_download_as_with_a_cached_bundle()
    {
        StartToLogo();
        OpenAssetScreen(2);
        AcceptDownload();
        var afterDownload = LoadingBarSeconds();
        // The current scene is already the talk scene here, but the change has only started, so
        // the old screen and its bar can still be read.
        Assert.True(Screen.progressBarObj!.ActiveSelf);
        Assert.True(Screen.progressBar!.Value > 0.9f);
        WaitForScene(SceneNames.Talk);

        Load_Asset.sceneFlagNo = 2;
        Assert.True(Manager.Action(ACTION_REPLACE, SceneNames.LoadAsset, null, Main.FadeSeconds));
        var cached = LoadingBarSeconds();

        Assert.InRange(afterDownload, 1.6f, 1.8f);
        // Both times are game seconds and may differ by 0.03 at most, so a download must not
        // shorten or lengthen the bar.
        Assert.Equal(afterDownload, cached, 0.03f);
    }

    /// <summary>Game seconds from the loading text to the start of the change to the talk scene.</summary>
    private float LoadingBarSeconds()
    {
        // The null checks let this wait begin before the asset screen exists; the comparison stays
        // false until its title shows.
        Assert.True(RunUntil(() => Host.FindComponent<Load_Asset>()?.title?.Text == Localization.Get("text_88")));
        var start = Time.time;
        Assert.True(RunUntil(() => CurrentScene == SceneNames.Talk));
        return Time.time - start;
    }

    /// <summary>Watches the screen until it has gone on: never a question or a bar, and one plain picture.</summary>
    private void ShowsPlainLoadingUntil(string next)
    {
        Assert.True(Screen.blackBg!.ActiveSelf);
        Assert.False(Screen.imgBg!.ActiveSelf);
        var shown = Screen.blackBgObj.Where(o => o!.ActiveSelf).ToList();
        var picture = Assert.Single(shown)!;
        var language = Localization.CurrentLanguage;
        // The picture loading3 has its sprite on a child named after the language, and only that
        // child may be active. The other pictures carry the sprite themselves.
        if (picture.Name == "loading3")
            Assert.Equal([language], picture.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        var sprite = (picture.Name == "loading3" ? picture.Find(language)! : picture).GetComponent<Sprite>()!;
        Assert.Equal($"bg_{picture.Name}_{language}", sprite.SpriteName);

        // Kept in a local, because the screen closes while the loop below is still watching.
        var bar = Screen.progressBarObj!;
        var questionOrBar = false;
        Assert.True(RunUntil(() =>
        {
            // Collected over every check, so a question or bar that shows only briefly still fails
            // the test.
            questionOrBar |= Notice.ActiveSelf || bar.ActiveSelf;
            return CurrentScene == next && !Manager.IsChanging;
        }));
        Assert.False(questionOrBar);
    }
}
