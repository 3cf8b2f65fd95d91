using Engine.Bundles;
using Engine.Localization;
using Engine.Objects;
using Engine.Widgets;
using Game.data;
using Game.story;
using OrvoSDK;

namespace Game.frame;

/// <summary>
/// The asset screen: makes sure the bundle the next screen needs is downloaded and loaded, hands it
/// to the main controller, runs its loading bar and then opens that screen. A download asks the
/// player first; a failed one offers to try again or to go back, so nobody is left on this screen.
/// </summary>
public partial class Load_Asset : EventManager
{
    public const string DownloadFailedKey = "asset_download_failed";

    /// <summary>The story scene to go to is already open below: return to it instead of replacing this screen.</summary>
    public static bool prevSceneFlag;

    /// <summary>Where to go: 0 the album, 1 the story scene, 2 the talk scene; set by the caller before the screen opens.</summary>
    public static int sceneFlagNo;

    /// <summary>The download pictures, by the sprite names "resource_download{step}_{language}".</summary>
    public string[] bagkgrounds = [];

    public GameObject? progressBarObj;
    public Slider? progressBar;
    public Label? title;

    /// <summary>The download picture, shown while a download is asked for or runs.</summary>
    public GameObject? imgBg;

    /// <summary>The plain loading screen, shown when the bundle was cached.</summary>
    public GameObject? blackBg;

    /// <summary>The three loading pictures; the third has one child per language.</summary>
    public GameObject?[] blackBgObj = new GameObject?[3];

    /// <summary>The first two loading pictures in every language ("bg_loading1_{language}", "bg_loading2_{language}").</summary>
    public string[] mObj1Img = [];
    public string[] mObj2Img = [];

    /// <summary>A bundle's address and version, handed through the notices.</summary>
    public sealed record BundleAddress(string Url, int Version);

    private bool _failureNoticeOpen;

    protected override void OnEnable() => BackKeyGuards.Add(BackKeyRank.Hold, IgnoreBackKey);

    protected override void OnDisable() => BackKeyGuards.Remove(IgnoreBackKey);

    protected override void Start()
    {
        ShowPicture(imgBg, FindBg(1));
        ShowPicture(blackBgObj[0], FindObjImg(0));
        ShowPicture(blackBgObj[1], FindObjImg(1));
        OrvoADLib.Instance?.HideADMainIcon();
        progressBar = progressBarObj?.GetComponentInChildren<Slider>(includeInactive: true);

        var (url, version) = ChooseBundle();
        if (BundleCache.IsVersionCached(url, version))
        {
            assetVersionCheck(url, version, true);
            return;
        }
        imgBg?.SetActive(true);
        Popup.Instance?.OpenNotice("text_84", assetDownLoad, new BundleAddress(url, version), false);
    }

    /// <summary>The download question's close: the download runs whichever way it was closed.</summary>
    public void assetDownLoad(bool bOK, object? caller)
    {
        if (caller is BundleAddress address) assetVersionCheck(address.Url, address.Version, false);
    }

    public void assetVersionCheck(string url, int version, bool flag)
    {
        changeBg(flag);
        AssetBundleManager.initManager(progressBar);
        StartCoroutine(DownloadAB(url, version));
    }

    /// <summary>A download shows its picture and the bar; a cached bundle one of the three plain loading pictures.</summary>
    public void changeBg(bool flag)
    {
        imgBg?.SetActive(!flag);
        progressBarObj?.SetActive(!flag);
        blackBg?.SetActive(flag);
        if (!flag) return;

        var shown = Main.random.Next(0, 3);
        for (var i = 0; i < blackBgObj.Length; i++) blackBgObj[i]?.SetActive(i == shown);
        if (shown != 2 || blackBgObj[2] is not { } third) return;
        foreach (var child in third.Children) child.SetActive(child.Name == Localization.CurrentLanguage);
    }

    public void setTitleText(int stepNo)
    {
        ShowPicture(imgBg, FindBg(stepNo + 1));
        if (title != null) title.Text = Localization.Get(TitleKeys[stepNo]);
    }

    public string? FindBg(int stepNo) => LanguageSprites.Find(bagkgrounds, $"resource_download{stepNo}_");

    public string? FindObjImg(int objNo) => LanguageSprites.Find(objNo == 0 ? mObj1Img : mObj2Img, $"bg_loading{objNo + 1}_");

    private static readonly string[] TitleKeys = ["text_85", "text_86", "text_87"];

    /// <summary>The bundle the next screen needs; no address (a download that fails) for an unknown destination.</summary>
    private static (string url, int version) ChooseBundle()
    {
        var datas = AssetBundleDatas.Instance;
        AssetBundleDatas.Entry? entry = sceneFlagNo switch
        {
            0 => datas.PHOTO_ASSET_BUNDLE_DATA[0],
            1 or 2 => HeroineEntry(datas, Story_Date_Manager.specialDateFlag
                ? Story_Date_Manager.specialDateGirlNo
                : Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER)),
            _ => null,
        };
        return entry is { } e ? (datas.ASSET_DOWN_URL + e.FileName, e.VersionNumber) : ("", 0);
    }

    /// <summary>No heroine yet (the prologue, or a new run after an ending) plays with heroine 1's pictures and sounds.</summary>
    private static AssetBundleDatas.Entry? HeroineEntry(AssetBundleDatas datas, int index)
    {
        var girls = datas.GIRL_ASSET_BUNDLE_DATA;
        var chosen = Math.Max(0, index);
        return chosen < girls.Length ? girls[chosen] : null;
    }

    /// <summary>A missing picture leaves the sprite empty.</summary>
    private static void ShowPicture(GameObject? target, string? spriteName)
    {
        if (target?.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = spriteName ?? "";
    }

    /// <summary>The back key does nothing here, except that it answers the failure notice with "back".</summary>
    private bool IgnoreBackKey()
    {
        if (_failureNoticeOpen) Popup.Instance?.ClosPopUP(false);
        return true;
    }
}
