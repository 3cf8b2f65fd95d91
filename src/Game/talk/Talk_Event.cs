using Engine.Objects;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.wardrobe;

namespace Game.talk;

/// <summary>
/// The messenger: the day's talk with the heroine, her lines arriving one by one, his lines sent
/// with the send button, answers worth hidden points, her photos and his gift voucher; on day 24
/// the gift talk follows. The talk's end credits its points, moves the day on and goes home.
/// </summary>
public partial class Talk_Event : EventManager, IGoldView
{
    public const string Bgm = "bgm_kakao";
    public const string MessageSound = "e_kakao";
    public const string Protagonist = "0";
    public const string NormalAnswer = "btn_p7_2";
    public const string BestAnswer = "btn_p7_4";
    public const string SmallHeart = "bg_p4_2_2_2";
    public const string BigHeart = "bg_p4_2_2_4";
    public const int BigHeartPoints = 4;
    public const int GiftTalkDay = 24;
    public const float TypingSeconds = 1.5f;
    public const float EndSeconds = 2f;
    public const float EventFadeSeconds = 0.5f;

    public GameObject? nextTalkBtn;
    public GameObject? talkBase;
    public GameObject? myTalk;
    public GameObject? gifticonTalk;
    public GameObject? girlTalk;
    public GameObject? girlTalkPhoto;
    public GameObject? choiceGroup;
    public GameObject?[] talkBtn = new GameObject?[3];
    public GameObject? talkEventChoiceGroup;
    public GameObject?[] talkEventBtn = new GameObject?[2];
    public Talk_Heart? talkHeart;
    public GameObject? heart;
    public Label? goldTxt;
    public GameObject? selfIllust;
    public GameObject? illustBtn;
    public int changeBtnNo;
    public bool talkEndFlag;
    public int tagNo;
    public int girlNo;
    public int dayNo;
    public int talkNo;
    public int mPoint;

    /// <summary>The answers sent since the talk was entered, for the relationship log.</summary>
    private readonly List<AffectionMove> liveAnswers = new();
    public float talkBasePositionY;
    public float revisionY;
    public bool girlPhotoFlag;
    public bool gifticonFlag;
    public bool talkEventFlag;
    public bool talkEventEndFlag;

    /// <summary>The next end of the photo's fade is the opening one.</summary>
    public static bool illust_ani = true;

    public List<TalkData> talkList = new();
    public TalkData? talkData;

    /// <summary>The heroine's name over the chat; set by the layout.</summary>
    public Label? nameTxt;

    /// <summary>The scroll view around <see cref="talkBase"/>; set by the layout.</summary>
    public ScrollView? talkView;

    /// <summary>The bubble that shows she is writing; set by the layout.</summary>
    public GameObject? typingBubble;

    protected override void Awake()
    {
        girlNo = Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER);
        dayNo = Prefs.getPrefsInt(Prefs.PLAY_DAY);
        talkList = DataPaser.Instance.getTalkData(girlNo + 1, dayNo, talkEventFlag);
        var names = StringDatas.Instance.GIRL_CHARACTER_NAME;
        if (nameTxt != null && girlNo >= 0 && girlNo < names.Length) nameTxt.Text = names[girlNo];
    }

    protected override void OnEnable() => BackKeyGuards.Add(BackKeyRank.Hold, IgnoresBackKey);

    protected override void OnDisable() => BackKeyGuards.Remove(IgnoresBackKey);

    protected override void Start()
    {
        viewGoldUI();
        Main.Instance?.playBgm(Bgm);
        checkChoiceKey();
    }

    /// <summary>The gift talk must be played to its end.</summary>
    private bool IgnoresBackKey() => talkEventFlag;

    public void viewGoldUI()
    {
        if (goldTxt != null) goldTxt.Text = Prefs.getPrefsGold().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void OnClick(GameObject gui)
    {
        switch (gui.Name)
        {
            case "btn_back":
                if (!talkEventFlag && !talkEndFlag) BCSceneManager.Instance.SetBackKeyAction();
                break;
            case "btn_gold":
                Popup.Instance?.OpenPopUP("buyGold");
                break;
            case "answer":
                if (MenItems.IsOwned(MenItems.AnswerBook, girlNo)) changeBtnImg();
                else Popup.Instance?.OpenPopUP("answer");
                break;
            case "btn1" or "btn2" or "btn3":
                SendAnswer(gui);
                break;
            case "next_talk":
                SendLine();
                break;
            case "event_btn1":
                Popup.Instance?.OpenNotice("text_136", noBuyGifticon, gui, true);
                break;
            case "event_btn2":
                Popup.Instance?.OpenNotice("text_137", buyGifticon, gui, true);
                break;
            case "photo" or "save_btn":
                if (selfIllust is { ActiveSelf: false }) fullSelfPhotoOpen();
                break;
            case "illust_end":
                closeSelfPhoto();
                break;
            case "illust_save":
                saveSelfPhoto();
                break;
        }
    }
}
