using System.Globalization;
using Engine.Objects;
using Game.data;
using Game.frame;
using Game.story;

namespace Game.wardrobe;

/// <summary>
/// The swimsuit popup: each heroine's swimsuit for gold, put on and taken off (a story on screen
/// redresses her at once), and her summer date, which a bought swimsuit unlocks. Started from a
/// story, the summer date returns to that story scene through the asset screen.
/// </summary>
public class Popup_Bikini_Event : EventManager
{
    /// <summary>The album group of the swimsuit pictures.</summary>
    public const int PhotoGroup = 4;

    /// <summary>One row per heroine index.</summary>
    public GameObject[] items = [];

    protected override void OnEnable()
    {
        bindNames();
        checkOpenBtn();
    }

    /// <summary>The names wait for the showing, since the base scene is built before the language is chosen.</summary>
    private void bindNames()
    {
        var names = StringDatas.Instance.GIRL_CHARACTER_NAME;
        for (var i = 0; i < items.Length && i < names.Length; i++) LabelPaths.SetText(items[i], "name", names[i]);
    }

    public static bool IsBought(int girlNo) => Prefs.getPrefsBoolean(Prefs.Suffixed(Prefs.GIRL_BIKINI, girlNo));

    public static bool IsWorn(int girlNo) => Prefs.getPrefsBoolean(Prefs.Suffixed(Prefs.GIRL_BIKINI_ON, girlNo));

    public void checkOpenBtn()
    {
        for (var i = 0; i < items.Length; i++)
        {
            var row = items[i];
            var n = Number(i);
            var bought = IsBought(i);
            var worn = bought && IsWorn(i);
            row.Find("btn_story_" + n + "/lock")?.SetActive(!bought);
            row.Find("btn/buy_" + n)?.SetActive(!bought);
            row.Find("btn/equip_" + n)?.SetActive(bought && !worn);
            row.Find("btn/release_" + n)?.SetActive(worn);
        }
    }

    /// <summary>A bought swimsuit is never sold twice, whatever button reached here.</summary>
    public void buyBikini(int girlNo)
    {
        if (!IsHeroine(girlNo) || IsBought(girlNo) || !MenItems.CanPay(Strings.GIRL_BIKINI_GOLD)) return;
        var paser = DataPaser.Instance;
        paser.getPhotoData();
        // Paid, bought and her album picture unlocked as one: a crash keeps all of it or none.
        paser.setPhotoData(new PhotoData { groupNo = PhotoGroup, girlNo = girlNo + 1, have = 1 }, () =>
        {
            Prefs.setPrefsGold(-Strings.GIRL_BIKINI_GOLD);
            Prefs.setPrefsBoolean(Prefs.Suffixed(Prefs.GIRL_BIKINI, girlNo), true);
        });
        Main.RefreshGoldViews();
        checkOpenBtn();
    }

    public void bikiniEquipAndRelease(int girlNo, bool flag)
    {
        if (!IsHeroine(girlNo) || !IsBought(girlNo)) return;
        Prefs.setPrefsBoolean(Prefs.Suffixed(Prefs.GIRL_BIKINI_ON, girlNo), flag);
        checkOpenBtn();
        game_play_script.Instance?.characterSetting();
    }

    public override void OnClick(GameObject gui)
    {
        var name = gui.Name;
        if (name.Contains("buy_", StringComparison.Ordinal)) buyBikini(Field(name, 1));
        if (name.Contains("equip_", StringComparison.Ordinal)) bikiniEquipAndRelease(Field(name, 1), true);
        if (name.Contains("release_", StringComparison.Ordinal))
        {
            bikiniEquipAndRelease(Field(name, 1), false);
            return;
        }
        if (name.Contains("btn_story_", StringComparison.Ordinal)) StartSummerDate(Field(name, 2));
    }

    /// <summary>The summer date with the heroine; from a story the asset screen goes back down to it.</summary>
    private void StartSummerDate(int girlNo)
    {
        var manager = BCSceneManager.Instance;
        if (!IsHeroine(girlNo) || !IsBought(girlNo) || manager.IsChanging) return;
        Story_Date_Manager.specialDateGirlNo = girlNo;
        Story_Date_Manager.specialDateFlag = true;
        Story_Date_Manager.flag = Story_Date_Manager.StoryPanel;
        if (manager.CurrentScene()?.name != SceneNames.Home) Load_Asset.prevSceneFlag = true;
        Load_Asset.sceneFlagNo = 1;
        manager.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.LoadAsset, null, Main.FadeSeconds);
        Popup.Instance?.ClosPopUP(false);
    }

    private bool IsHeroine(int girlNo) => girlNo >= 0 && girlNo < items.Length;

    /// <summary>The number in the name's "_" field; -1 (no heroine) when there is none.</summary>
    private static int Field(string name, int index)
    {
        var fields = name.Split('_');
        return fields.Length > index && int.TryParse(fields[index], NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : -1;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
