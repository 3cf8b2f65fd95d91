using Engine.Diagnostics;
using Engine.Storage;
using Game.frame;

namespace OrvoSDK;

public enum Brand
{
    _ORVO = 0,
    _ZELK = 1,
}

public enum Orientation
{
    Portrait = 0,
    Landscape = 1,
}

/// <summary>
/// The cross-promotion ad library as the game reaches it. <see cref="Init"/> loads the ad
/// catalogue once per run; while it is not loaded <see cref="isUseOrvoAd"/> is false, the game
/// hides its ad offers and the showing calls do nothing.
/// </summary>
public sealed partial class OrvoADLib : Singleton<OrvoADLib>
{
    public const int PortraitAddListCnt = 9;
    public const int LandscapeAddListCnt = 15;

    /// <summary>Raised once when loading ends, with whether the catalogue loaded.</summary>
    public static event Action<bool>? InitAdComplete;

    public const string AdFreeKey = "Ad_Free";
    public const string LegacyAdFreeKey = "LumenAd_Free";

    public string mLanguage = "KO";
    public int addListCnt = PortraitAddListCnt;
    public Brand mBrand;
    public Orientation mOrientation;
    public bool isInitSuccess;
    private bool _initStarted;

    /// <summary>The game's record from the last loaded catalogue.</summary>
    public AppInfo? mAppInfo;
    public List<ADInfo> mFrontAdInfoArr = [];
    public List<ADInfo> mMainAdInfoArr = [];
    public List<ADInfo> mMidAdInfoArr = [];
    public List<ADInfo> mEndAdInfoArr = [];

    /// <summary>Per placement, the position of the ad whose picture was fetched last.</summary>
    public readonly int[] mCachingImgNos = new int[4];

    /// <summary>Catalogue attempts left.</summary>
    public int retry = 3;

    /// <summary>Starts loading once per run; the ad canvas lays out in the game's own design area, whatever the resolution given.</summary>
    public void Init(Brand brand, Orientation orientation, (int Width, int Height) screenResolution, int lang)
    {
        if (isInitSuccess || _initStarted) return;
        _initStarted = true;
        addListCnt = orientation == Orientation.Landscape ? LandscapeAddListCnt : PortraitAddListCnt;
        mBrand = brand;
        mOrientation = orientation;
        mLanguage = GetLanguageCode(lang);
        if (mDebugLog) Log.Info("language:" + mLanguage);
        StartCoroutine(LoadCatalogue());
    }

    /// <summary>The library's language code for a system-language number.</summary>
    public static string GetLanguageCode(int language) => language switch
    {
        SystemLanguages.English => "EN",
        SystemLanguages.Japanese => "JA",
        SystemLanguages.Korean => "KO",
        SystemLanguages.ChineseTraditional => "ZH-CHT",
        _ => "KO",
    };

    public bool isUseOrvoAd() => isInitSuccess;

    /// <summary>The player took a gold pack: no cross-promotion ads any more, also in later runs.</summary>
    public void SetAdFree() => KeyValueStore.Shared.SetInt(AdFreeKey, 1);

    public static bool GetAdFree() => KeyValueStore.Shared.GetInt(KeyValueStore.Shared.HasKey(LegacyAdFreeKey) ? LegacyAdFreeKey : AdFreeKey) == 1;
}

/// <summary>How an ad popup appears.</summary>
public enum AniType
{
    none = 0,
    scale = 1,
}
