using Engine.Localization;
using Engine.Objects;
using Engine.Storage;
using Engine.Widgets;
using Game.data;
using Game.services;
using OrvoSDK;

namespace Game.frame;

/// <summary>
/// The title menu: each visit (the scene is loaded afresh whenever it comes back to the top) grants
/// the daily attendance reward, checks the timed events, shows a pending ending message and the
/// cross-promotion ads, then waits for the menu buttons. Coupon results arrive here while it is open.
/// </summary>
public partial class MainScript : EventManager
{
    public const string BgmName = "bgm_main";
    public const int AttendGold = 1000;

    /// <summary>Set by the story after an ending; the next title visit shows the mid ad and clears it.</summary>
    public static bool midAdFlag;

    public int mDayNo;

    /// <summary>Sprite names of the title backgrounds, one per language ("intro_" + code).</summary>
    public string[] mBgImgs = ["intro_TW", "intro_JP"];

    public Sprite? mBg;
    public GameObject? couponBtn;

    /// <summary>The row of small buttons, laid out again once the coupon button is shown or hidden.</summary>
    public CentredRow? smallButtons;

    private static Popup? Popups => Main.Instance?.popup;

    protected override void Awake()
    {
        mDayNo = Prefs.getPrefsInt(Prefs.PLAY_DAY);
        DataPaser.Instance.getPhotoData();
    }

    protected override void OnEnable()
    {
        CouponManager.OnReward += OnCouponReward;
        CouponManager.OnFailed += OnCouponFailed;
    }

    protected override void OnDisable()
    {
        CouponManager.OnReward -= OnCouponReward;
        CouponManager.OnFailed -= OnCouponFailed;
    }

    protected override void Start()
    {
        if (mBg != null) mBg.SpriteName = LanguageSprites.Find(mBgImgs, "intro_") ?? "";

        var ads = OrvoADLib.Instance;
        if (ads?.isInitSuccess == true)
        {
            // The front ad waits for the second visit, so a first start is not met by an ad.
            if (Prefs.getPrefsBoolean(Prefs.AD_FRONT_FLAG)) ads.ShowADFront(AniType.scale);
            else Prefs.setPrefsBoolean(Prefs.AD_FRONT_FLAG, true);
            ads.ShowADMainIcon();
        }

        Main.Instance?.playBgm(BgmName);
        SoundOption.setVolume();

        MainLogic();

        if (midAdFlag)
        {
            midAdFlag = false;
            ads?.ShowADMid(AniType.none);
        }

        couponBtn?.SetActive(ads?.isUseOrvoAd() == true);
        smallButtons?.Reposition();
    }

    private void MainLogic()
    {
        CheckAttendance();
        TimeEventManager.Instance?.CheckEvent();
        ShowEndingMessage();
    }

    private void CheckAttendance()
    {
        if (Main.serverTime == "")
        {
            Popups?.OpenNotice("Text_1_46");
            return;
        }
        if (Main.DayWindowPassed(Prefs.getPrefsString(Prefs.ATTEND_KEY))) Popups?.OpenPopUP("attend", null, attendReward);
    }

    /// <summary>The attendance popup's callback: the reward is given whichever button closed it.</summary>
    public void attendReward(bool bOK, object? caller) => KeyValueStore.Shared.Batch(() =>
    {
        // One commit: a crash between the two would pay the day's reward twice.
        Prefs.setPrefsGold(AttendGold);
        Prefs.setPrefsString(Prefs.ATTEND_KEY, Main.NextDayStart());
    });

    private static void ShowEndingMessage()
    {
        if (Prefs.getPrefsBoolean(Prefs.HAPPY_ENDING_POPUP))
        {
            Prefs.deleteKey(Prefs.HAPPY_ENDING_POPUP);
            Popups?.OpenNotice("text_159");
        }
        else if (Prefs.getPrefsBoolean(Prefs.NORMAL_ENDING_POPUP))
        {
            Prefs.deleteKey(Prefs.NORMAL_ENDING_POPUP);
            Popups?.OpenNotice("text_160");
        }
    }
}
