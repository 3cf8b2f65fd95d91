using System.Collections;
using Engine.Bundles;
using Engine.Hosting;
using Engine.Localization;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tweens;
using Game.data;
using Game.services;
using Game.wardrobe;
using OrvoSDK;

namespace Game.frame;

/// <summary>
/// The controller that lives in the base scene for the whole run: it picks the language, keeps the
/// server clock, loads the game data, sets the frame rate, gives the scene stack its black fades and
/// exit handler, opens the first screen, plays music and effects from the loaded bundle, and turns
/// the services' rewards into gold.
/// </summary>
public partial class Main : MonoSingleton<Main>
{
    public const int LanguageJapanese = SystemLanguages.Japanese;
    public const int LanguageTraditionalChinese = SystemLanguages.ChineseTraditional;
    public const float FadeSeconds = 0.5f;

    /// <summary>The popup service; set by the base scene's layout.</summary>
    public Popup? popup;

    /// <summary>The full-screen black cover the fades use; set by the base scene's layout.</summary>
    public GameObject? gObjBlack;

    /// <summary>The bundle the asset screen loaded last, and its asset names.</summary>
    public AssetBundle? mBundle;
    public string[] mBundleNames = [];

    /// <summary>Sprite names of the pictures for social posts, one per language ("twitter_" + code).</summary>
    public string[] twitterShareImgs = ["twitter_TW", "twitter_JP"];

    /// <summary>One generator for the whole game, so draws never repeat from equal seeds.</summary>
    public static readonly Random random = new();

    public string mBgmName = "";
    public string mEffectName = "";

    /// <summary>The free-gold window's controller; set by the base scene's layout.</summary>
    public GoldEvent_Event? goldEventScript;

    /// <summary>The system-language number handed to the ad library.</summary>
    public int mLanguage = LanguageTraditionalChinese;

    // Main's creation step replaces the singleton's: it is found by the accessor's lookup.
    protected override void Awake()
    {
        ChooseLanguage();
        if (!serverTimeFlag)
        {
            serverTimeFlag = true;
            RequestServerTime();
        }
        // A cloud load or a purchase cut off after its commit is finished before the progress files are read.
        CloudRestore.FinishPending();
        var paser = DataPaser.Instance;
        paser.finishChanges();
        paser.createGirlData();
        paser.createPhotoData();
        paser.getDayData();

        Application.neverSleep = true;
        Application.vSyncCount = 0;
        Application.targetFrameRate = 40;

        var manager = BCSceneManager.Instance;
        manager.onFadeIn = fadeIn;
        manager.onFadeOut = fadeOut;
        manager.Exit += exit;
    }

    protected override void OnEnable()
    {
        OrvoOfferwallAds.Event_OfferwallSuccess += OfferwallSuccess;
        OrvoVideoAdManager.OrvoVideoAdFinished += Event_VideoAdFinished;
        TimeEventManager.OnHasEvent += TimeEventReward;
        TwitterManager.OnTwitterPostSuccess += OnTwitterPost;
    }

    protected override void OnDisable()
    {
        OrvoOfferwallAds.Event_OfferwallSuccess -= OfferwallSuccess;
        OrvoVideoAdManager.OrvoVideoAdFinished -= Event_VideoAdFinished;
        TimeEventManager.OnHasEvent -= TimeEventReward;
        TwitterManager.OnTwitterPostSuccess -= OnTwitterPost;
    }

    protected override void Start()
    {
        OrvoADLib.Instance?.Init(Brand._ORVO, Orientation.Portrait, (720, 1280), mLanguage);
        BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Logo, null, FadeSeconds);
    }

    /// <summary>Covers the screen: shows the object (the black cover by default) and fades it in.</summary>
    public IEnumerator fadeIn(GameObject? obj, float duration)
    {
        var target = obj ?? gObjBlack;
        if (target == null) yield break;
        target.SetActive(true);
        TweenAlpha.Begin(target, duration, 1);
        yield return new WaitForSeconds(duration);
    }

    /// <summary>Uncovers the screen: fades the object out, then hides it.</summary>
    public IEnumerator fadeOut(GameObject? obj, float duration)
    {
        var target = obj ?? gObjBlack;
        if (target == null) yield break;
        TweenAlpha.Begin(target, duration, 0);
        yield return new WaitForSeconds(duration);
        target.SetActive(false);
    }

    /// <summary>The back key on the last screen: the ad library's closing screen, which asks whether to quit.</summary>
    public void exit() => OrvoADLib.Instance?.ShowADEnd();

    /// <summary>A popup callback: quits when the player confirmed.</summary>
    public void gameEnd(bool bOK, object? caller)
    {
        if (bOK) Application.Quit();
    }

    public void ShowToast(string message) => SystemToast.Show(message);

    private void ChooseLanguage()
    {
        var language = StoredOptions.Language(Application.systemLanguage);
        mLanguage = StoredOptions.NumberOf(language);
        Localization.CurrentLanguage = language;
        RestoreFullScreen();
    }
}
