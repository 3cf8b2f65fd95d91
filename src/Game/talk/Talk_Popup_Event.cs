using Engine.Objects;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.wardrobe;

namespace Game.talk;

/// <summary>
/// The messenger's friend list: every heroine has a row, but only the current one can be messaged.
/// Choosing her is only remembered here; the talk opens once the popup has closed.
/// </summary>
public class Talk_Popup_Event : EventManager
{
    private const string LockedProfile = "profile_all_1_lock";

    /// <summary>One row per heroine index.</summary>
    public GameObject[] talkList = [];

    public GameObject? errorMessage;

    /// <summary>The open heroine was chosen in this opening.</summary>
    public bool clickFlag;

    protected override void OnEnable() => bindData();

    protected override void OnDisable()
    {
        errorMessage?.SetActive(false);
        if (!clickFlag) return;
        clickFlag = false;
        Load_Asset.sceneFlagNo = 2;
        var manager = BCSceneManager.Instance;
        if (!manager.IsChanging) manager.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.LoadAsset, null, Main.FadeSeconds);
    }

    /// <summary>All rows are set each time, since the popup lives on across runs with other heroines.</summary>
    public void bindData()
    {
        var current = Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER);
        for (var i = 0; i < talkList.Length; i++) openObject(i, i != current);
    }

    public void openObject(int girlNo, bool lockFlag)
    {
        var row = talkList[girlNo];
        var line = Main.random.Next(3);
        if (row.Find("profile")?.GetComponent<Sprite>() is { } profile)
            profile.SpriteName = lockFlag ? LockedProfile : ImgDatas.TRANSFER_ICON[girlNo];
        row.Find("profile/lock")?.SetActive(lockFlag);
        var texts = StringDatas.Instance;
        LabelPaths.SetText(row, "name", lockFlag ? "???" : texts.GIRL_CHARACTER_NAME[girlNo]);
        LabelPaths.SetText(row, "balloon/txt", lockFlag ? "..." : texts.TALK_STATE_MESSAGE_POSSIBLE[girlNo][line]);
        row.Find("shdow")?.SetActive(lockFlag);
    }

    public override void OnClick(GameObject gui)
    {
        switch (gui.Name)
        {
            case "error_message":
                errorMessage?.SetActive(false);
                break;
            case "shdow":
                errorMessage?.SetActive(true);
                break;
            default:
                if (gui.Name.Contains("item", StringComparison.Ordinal)) Choose(gui);
                break;
        }
    }

    /// <summary>Only the current heroine's row opens the talk, even when a locked row's cover is missed.</summary>
    private void Choose(GameObject row)
    {
        var index = Array.IndexOf(talkList, row);
        if (index < 0 || index != Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER)) return;
        clickFlag = true;
        Popup.Instance?.ClosPopUP(false);
    }
}
