using System.Globalization;
using Engine.Localization;
using Engine.Objects;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.story;

namespace Game.wardrobe;

/// <summary>
/// The look change screen: the player gives the current heroine her new look for gold, then switches
/// her between it and her usual look. The heroine tabs show whose look is bought; only the current
/// heroine can be given one. It goes back home, or to the date stage when the date stage opened it.
/// </summary>
public class LookChange_Event : EventManager, IGoldView
{
    /// <summary>Where the screen returns to: 1 the date stage (through the asset screen), 0 the home hub.</summary>
    public static int sceneFlag;

    public GameObject? giftBtn;
    public GameObject? lookChangeBtn;
    public GameObject[] tabs = [];
    public GameObject[] talkBalloon = [];
    public LookClips[] girls = [];
    public Label? titleTxt;
    public Label? goldTxt;
    public int mGirlNo;

    /// <summary>A look was just bought; the balloon smile may play.</summary>
    public bool smileFlag;

    /// <summary>The heroine number (1..5) whose tab is selected.</summary>
    public int shownGirlNo { get; private set; }

    protected override void Awake()
    {
        mGirlNo = Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER);
        viewGoldTitleUI();
        toggleChcange();
        var names = StringDatas.Instance.GIRL_CHARACTER_NAME;
        for (var i = 0; i < tabs.Length; i++)
        {
            var open = Prefs.getPrefsBoolean(Prefs.Joined(Prefs.TRANSFER_OPEN, i));
            if (tabs[i].GetComponent<Hitbox>() is { } collider) collider.enabled = open;
            tabs[i].Find("lock")?.SetActive(!open);
            if (i < names.Length) LabelPaths.SetText(tabs[i], "name", names[i]);
        }
    }

    protected override void OnEnable() => BackKeyGuards.Add(BackKeyRank.WayBack, BackKeyToDateStage);

    protected override void OnDisable() => BackKeyGuards.Remove(BackKeyToDateStage);

    protected override void Start()
    {
        DataPaser.Instance.getGirlData();
        bindGirlData(mGirlNo + 1);
    }

    public void viewGoldUI()
    {
        if (goldTxt != null) goldTxt.Text = Prefs.getPrefsGold().ToString(CultureInfo.InvariantCulture);
    }

    public void viewGoldTitleUI()
    {
        viewGoldUI();
        var dayNo = Prefs.getPrefsInt(Prefs.PLAY_DAY);
        var day = DataInfo.Instance.dayDataList.Find(d => d.day_no == dayNo)?.day ?? "";
        if (titleTxt != null) titleTxt.Text = "Day " + dayNo.ToString(CultureInfo.InvariantCulture) + "(" + day + ")";
    }

    public void toggleChcange()
    {
        for (var i = 0; i < tabs.Length; i++)
            if (tabs[i].GetComponent<Toggle>() is { } toggle) toggle.SetWithoutNotify(i == mGirlNo);
        ShowFigure(mGirlNo + 1);
    }

    public void bindGirlData(int girlNo)
    {
        var record = DataInfo.Instance.girlDataList.Find(g => g.girlNo == girlNo);
        if (record == null) return;
        ShowFigure(girlNo);
        // The switch and the clips belong to the current heroine; another heroine's tab only shows her look.
        var current = girlNo == mGirlNo + 1;
        if (record.buyLook == 1)
        {
            giftBtn?.SetActive(false);
            lookChangeBtn?.SetActive(current);
            if (current && record.lookChange == 1) animationPlayer(true, true);
        }
        else
        {
            giftBtn?.SetActive(current);
            lookChangeBtn?.SetActive(false);
        }
    }

    public void giftLook(bool bOK, object? caller)
    {
        if (!bOK || CurrentClips is not { } clips) return;
        if (!MenItems.Pay(Strings.GIRL_LOOK[mGirlNo])) return;
        viewGoldUI();
        smileFlag = true;
        DataPaser.Instance.setGirlData(new GirlData { girlNo = mGirlNo + 1, buyLook = 1, lookChange = 1 });
        bindGirlData(mGirlNo + 1);
        clips.SetTime(clips.ChangeClip, 0);
        clips.Play(clips.ChangeClip);
    }

    public void lookChangeData()
    {
        // Only a bought look can be put on.
        var record = DataInfo.Instance.girlDataList.Find(g => g.girlNo == mGirlNo + 1);
        if (record is not { buyLook: 1 }) return;
        var wear = record.lookChange != 1;
        record.lookChange = wear ? 1 : 0;
        animationPlayer(wear, false);
        DataPaser.Instance.setGirlData(record);
    }

    public void animationPlayer(bool changeFlag, bool timeFlag)
    {
        if (CurrentClips is not { } clips) return;
        var clip = changeFlag ? clips.ChangeClip : clips.TakeOffClip;
        if (changeFlag && timeFlag) clips.SetTime(clip, LookClips.Length);
        clips.Play(clip);
    }

    public void offBalloon()
    {
        foreach (var balloon in talkBalloon) balloon.SetActive(false);
    }

    public override void OnClick(GameObject gui)
    {
        var name = gui.Name;
        switch (name)
        {
            case "btn_back":
                GoBack();
                return;
            case "gift":
                Popup.Instance?.OpenNotice("text_102", giftLook, null, true);
                return;
            case "look_change":
                lookChangeData();
                return;
            case "btn_gold":
                Popup.Instance?.OpenPopUP("buyGold");
                return;
        }
        if (name.Length == 4 && name.StartsWith("Tab", StringComparison.Ordinal) && name[^1] is >= '1' and <= '5')
        {
            smileFlag = false;
            bindGirlData(name[^1] - '0');
        }
    }

    /// <summary>A stored heroine index outside 0..4 (no run) has no figure and no price.</summary>
    private LookClips? CurrentClips => mGirlNo >= 0 && mGirlNo < girls.Length && mGirlNo < Strings.GIRL_LOOK.Length ? girls[mGirlNo] : null;

    private void GoBack()
    {
        if (sceneFlag == 1) BackToDateStage();
        else if (sceneFlag == 0) BCSceneManager.Instance.SetBackKeyAction();
    }

    /// <summary>
    /// The back key takes the same way as the back button; a flag other than 0 never goes home. An open
    /// popup is closed first, so a question is never left open over the next screen.
    /// </summary>
    private bool BackKeyToDateStage()
    {
        if (sceneFlag == 0 || Popup.Instance is { stack.Count: > 0 }) return false;
        if (sceneFlag == 1) BackToDateStage();
        return true;
    }

    private static void BackToDateStage()
    {
        var manager = BCSceneManager.Instance;
        if (manager.IsChanging) return;
        sceneFlag = 0;
        Story_Date_Manager.flag = Story_Date_Manager.DateStagePanel;
        Load_Asset.sceneFlagNo = 1;
        manager.Action(BCSceneManager.ACTION.ACTION_REPLACE, SceneNames.LoadAsset, null, Main.FadeSeconds);
    }

    /// <summary>
    /// The selected tab's heroine stands on the screen, the others are hidden. Only the current
    /// heroine's clips play, so another heroine simply shows the look her record says she wears.
    /// </summary>
    private void ShowFigure(int girlNo)
    {
        shownGirlNo = girlNo;
        for (var i = 0; i < girls.Length; i++) girls[i].gameObject.SetActive(i == girlNo - 1);
        if (girlNo == mGirlNo + 1 || girlNo < 1 || girlNo > girls.Length) return;
        var record = DataInfo.Instance.girlDataList.Find(g => g.girlNo == girlNo);
        var clips = girls[girlNo - 1];
        var worn = record is { buyLook: 1, lookChange: 1 };
        clips.SetTime(worn ? clips.ChangeClip : clips.TakeOffClip, LookClips.Length);
    }
}
