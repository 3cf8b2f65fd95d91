using System.Globalization;
using Engine.Localization;
using Engine.Objects;
using Engine.Widgets;
using Game.data;
using Game.frame;

namespace Game.story;

/// <summary>
/// The date stage of the story scene: the five dates with the current heroine, their prices and
/// locks, the special date that the heroine's new look unlocks, and the hand-over to the story
/// player once a date is chosen. Its buttons call it directly (the layout binds them).
/// </summary>
public partial class dateStageScript : Component, IGoldView
{
    public const string Music = "bgm_datechoice";
    public const string SpecialSprite = "btn_p9_2";
    public const int PlaceCount = 5;
    public const int HeartPoints = 5;
    public const int PreferredHeartPoints = 10;

    public static readonly Vector3 CharacterPosition = new(-30, 100, 0);

    public GameObject? object_bg;

    /// <summary>Name of the stage's background picture in the loaded bundle.</summary>
    public string background = "";

    public GameObject? sp_date_box;
    public GameObject? sp_tip_box;
    public GameObject? btn_shop;

    /// <summary>The story player's next button; the story scene sets it.</summary>
    public GameObject? btn_next;

    /// <summary>The date skip; the story player handles it (it ends the day as a skipped story).</summary>
    public GameObject? btn_date_skip;

    public GameObject? sp_character;
    public Label? Label_mes;
    public Label? titleTxt;
    public Label? goldTxt;
    public GameObject? character_men;

    /// <summary>The story player's panel; activating it starts the chosen date. The story scene sets it.</summary>
    public GameObject? playScript;

    /// <summary>[0] the +5 heart "heart5", [1] the +10 heart "heart10".</summary>
    public GameObject?[] hearts = new GameObject?[2];

    public readonly List<Sprite> arBtn_date = new();

    public int mData_open_gold;
    public int mClick_number;
    public int mCharacterNumber;
    public bool specialDateFalg;
    public bool specialDateFalg2;
    public int dayNo;
    public bool datePointFlag;

    /// <summary>The story scene that carries the stage; it keeps the chosen place and the heart score.</summary>
    public IDateStageHost? host;

    private int SpecialPlace => Strings.DATE_SPECIAL_LIST[mCharacterNumber];

    protected override void Awake()
    {
        DataPaser.Instance.getGirlData();
        DataPaser.Instance.getDatePointData();
        // A stored index outside 0..4 (no heroine after an ending) would index past every table.
        mCharacterNumber = Math.Clamp(Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER), 0, PlaceCount - 1);
        dayNo = Prefs.getPrefsInt(Prefs.PLAY_DAY);
        viewGoldTitleUI(dayNo);
    }

    protected override void Start()
    {
        Main.Instance?.playBgm(Music);
        if (object_bg?.GetComponent<Sprite>() is { } bg) bg.SetTexture(Main.Instance?.getBackgroundSprite(background));
        sp_date_box?.SetActive(true);
        sp_tip_box?.SetActive(true);
        btn_shop?.SetActive(true);
        sp_character?.SetActive(true);
        btn_next?.SetActive(false);
        if (sp_character != null) sp_character.Transform.LocalPosition = CharacterPosition;
        if (character_men != null) host?.DressProtagonist(character_men);
        if (Label_mes != null)
        {
            Label_mes.Text = Localization.Get("text_114");
            // Lines run from the label's top, so a label as tall as its text sits centred in the box.
            Label_mes.Height = Label_mes.PrintedSize.Y;
        }
        buttonSetting();
    }

    public void viewGoldUI()
    {
        if (goldTxt != null) goldTxt.Text = Prefs.getPrefsGold().ToString(CultureInfo.InvariantCulture);
    }

    public void viewGoldTitleUI(int dayNo)
    {
        viewGoldUI();
        if (titleTxt != null) titleTxt.Text = TitleView.DayTitle(dayNo);
    }

    public void buttonSetting()
    {
        var girlNo = mCharacterNumber + 1;
        specialDateFalg = DataInfo.Instance.girlDataList.Find(g => g.girlNo == girlNo)?.buyLook == 1;
        arBtn_date.Clear();
        for (var i = 0; i < PlaceCount; i++)
        {
            var button = sp_date_box?.Find(DateButtonName(i));
            if (button?.GetComponent<Sprite>() is not { } sprite) continue;
            arBtn_date.Add(sprite);
            SetText(button, "Label_title", Localization.Get(StringDatas.DATE_LIST_NAME[mCharacterNumber][i]));
            var priceTag = button.Find("sp_gold");
            if (isOpened(i))
            {
                priceTag?.SetActive(false);
            }
            else
            {
                mData_open_gold = Strings.DATE_OPEN;
                SetText(button, "sp_gold/Label_gold", mData_open_gold.ToString(CultureInfo.InvariantCulture));
            }
            if (Prefs.getPrefsBoolean(Prefs.Joined(Prefs.DATE_CLEAR, i)))
            {
                priceTag?.SetActive(false);
                button.Find("lock")?.SetActive(true);
                if (i == SpecialPlace) specialDateFalg2 = true;
            }
            else if (isStarted(i))
            {
                priceTag?.SetActive(false);
            }
            if (i == SpecialPlace)
            {
                priceTag?.SetActive(false);
                sprite.SpriteName = SpecialSprite;
                button.Find(specialDateFalg ? "special" : "lock")?.SetActive(true);
            }
        }
    }

    public static string DateButtonName(int place) => "btn_date_" + (place + 1).ToString(CultureInfo.InvariantCulture);

    private bool isOpened(int place) => Prefs.getPrefsBoolean(Prefs.Suffixed(Prefs.DATE_OPEN, mCharacterNumber, place));

    private static bool isStarted(int place) => Prefs.getPrefsBoolean(Prefs.Joined(Prefs.DATE_STEP, place));

    private static bool anyStarted() => Enumerable.Range(0, PlaceCount).Any(isStarted);

    private static void SetText(GameObject parent, string path, string text)
    {
        if (parent.Find(path)?.GetComponent<Label>() is { } label) label.Text = text;
    }
}
