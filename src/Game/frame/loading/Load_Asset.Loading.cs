using System.Collections;
using Engine.Bundles;
using Engine.Diagnostics;
using Engine.Localization;
using Engine.Timing;

namespace Game.frame;

/// <summary>The timed part of the asset screen: the download, the loading bar and the way on or back.</summary>
public partial class Load_Asset
{
    /// <summary>The bar grows by this much per second, so it fills in about 1.7 s.</summary>
    public const float LoadingBarSpeed = 0.6f;

    public const float LoadingBarStepSeconds = 0.01f;

    /// <summary>How long to wait for the download cache; without it bundles still load, only uncached.</summary>
    public const float CacheWaitSeconds = 1f;

    public IEnumerator DownloadAB(string url, int version)
    {
        setTitleText(Main.random.Next(0, 3));
        var waitUntil = Time.time + CacheWaitSeconds;
        while (!BundleCache.IsReady && Time.time < waitUntil) yield return null;
        if (!BundleCache.IsReady) Log.Warning("Bundle cache is not ready; loading without it");

        yield return AssetBundleManager.downloadAssetBundle(url, version);

        if (AssetBundleManager.getAssetBundle(url, version) is not { } bundle)
        {
            OpenFailureNotice();
            yield break;
        }
        Main.Instance?.UseBundle(bundle);
        StartCoroutine(LodingBar());
    }

    /// <summary>Fills the bar by the time that passed, so it takes as long at any frame rate, then opens the next screen.</summary>
    public IEnumerator LodingBar()
    {
        if (title != null) title.Text = Localization.Get("text_88");
        var value = 0f;
        SetBar(value);
        while (true)
        {
            var stepStart = Time.time;
            yield return new WaitForSeconds(LoadingBarStepSeconds);
            var next = value + LoadingBarSpeed * (Time.time - stepStart);
            if (next >= 1) break;
            value = next;
            SetBar(value);
        }
        yield return new WaitUntil(() => !BCSceneManager.Instance.IsChanging);
        goNextScene();
    }

    /// <summary>Replaces this screen by the next one, or goes back down to the story scene that opened it.</summary>
    public void goNextScene()
    {
        var next = sceneFlagNo switch
        {
            1 => SceneNames.Story,
            2 => SceneNames.Talk,
            0 => SceneNames.PhotoAlbum,
            _ => null,
        };
        if (next == null) return;

        var returning = next == SceneNames.Story && prevSceneFlag;
        if (returning) prevSceneFlag = false;
        var manager = BCSceneManager.Instance;
        // The stack refuses a replace by a scene it holds and a return to one it lacks, which would leave the player here.
        var below = manager.IsContainsScene(next);
        if (below != returning)
            Log.Warning($"Asset screen: {next} {(below ? "is already open below" : "is not open below")}; going on by {(below ? BCSceneManager.ACTION.ACTION_POPFORNAME : BCSceneManager.ACTION.ACTION_REPLACE)}");
        manager.ReturnOrReplace(next, Main.FadeSeconds);
    }

    private void OpenFailureNotice()
    {
        _failureNoticeOpen = true;
        Popup.Instance?.OpenNotice(DownloadFailedKey, RetryOrGoBack, null, true);
    }

    /// <summary>
    /// The failure notice's close: yes downloads again, from the address as the settings give it now;
    /// anything else goes back to the screen that opened this one.
    /// </summary>
    private void RetryOrGoBack(bool bOK, object? caller)
    {
        _failureNoticeOpen = false;
        if (bOK)
        {
            var (url, version) = ChooseBundle();
            assetVersionCheck(url, version, false);
            return;
        }
        prevSceneFlag = false;
        BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_POP, "", null, Main.FadeSeconds);
    }

    private void SetBar(float value)
    {
        if (progressBar != null) progressBar.Value = value;
    }
}
