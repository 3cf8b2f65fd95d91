using System.Globalization;
using Engine.Localization;
using Engine.Objects;
using Engine.Storage;
using Engine.Widgets;
using Game.data;
using Game.frame;
using OrvoSDK;

namespace Game.home;

/// <summary>
/// The transfer panel of the home scene, reached from the title menu: a heroine button starts a new
/// run with her at once. Heroines not yet open show their price.
/// </summary>
public class TransferScript : Component
{
    public const int HeroineCount = 5;

    public Sprite? sp_transfer_bg;
    public GameObject? sp_transfer_box;
    public TitleView? titleView;
    public HomeSceneManager? homeSceneManager;

    public readonly List<GameObject> arBtn_transfer = [];
    public readonly List<Sprite> arSp_name = [];
    public readonly List<GameObject> arSp_gold_Box = [];

    /// <summary>The heroine index chosen last.</summary>
    public int mClick_number;

    protected override void OnEnable()
    {
        titleView?.viewGoldUI();
        OrvoADLib.Instance?.HideADMainIcon();
        ButtonSetting();
    }

    private void ButtonSetting()
    {
        Main.Instance?.playBgm("bgm_open");
        arBtn_transfer.Clear();
        arSp_name.Clear();
        arSp_gold_Box.Clear();
        for (var n = 0; n < HeroineCount; n++)
        {
            var button = sp_transfer_box?.Find("btn_transfer_" + (n + 1));
            var name = button?.Find("sp_name")?.GetComponent<Sprite>();
            var gold = button?.Find("sp_gold");
            // A layout missing a row ends the set-up there, so the lists stay indexed by heroine.
            if (button == null || name == null || gold == null) return;
            arBtn_transfer.Add(button);
            arSp_name.Add(name);
            arSp_gold_Box.Add(gold);
            ShowName(n, string.Format(CultureInfo.InvariantCulture, "btn_p2_1_txt{0}_{1}", n + 1, Localization.CurrentLanguage));
            if (gold.Find("Label_gold")?.GetComponent<Label>() is { } price)
                price.Text = Strings.TRANSFER_OPEN[n].ToString(CultureInfo.InvariantCulture);
            transferOpen_check(n);
        }
    }

    /// <summary>An open heroine shows her picture instead of her name and no price.</summary>
    public void transferOpen_check(int n)
    {
        if (n < 0 || n >= arSp_gold_Box.Count || !Prefs.getPrefsBoolean(Prefs.Joined(Prefs.TRANSFER_OPEN, n))) return;
        arSp_gold_Box[n].SetActive(false);
        ShowName(n, ImgDatas.TRANSFER_ICON[n]);
    }

    /// <summary>Bound to the heroine buttons "btn_transfer_1" .. "btn_transfer_5": a new run with her, on the home panel.</summary>
    public void onClicked_button(GameObject _button)
    {
        var digit = _button.Name.Length > 0 ? _button.Name[^1] - '0' : 0;
        if (digit is < 1 or > HeroineCount) return;
        mClick_number = digit - 1;
        KeyValueStore.Shared.Batch(() =>
        {
            Prefs.deleteKey(Prefs.PLAY_TRANSFER);
            Prefs.dataReset(mClick_number);
        });
        HomeSceneManager.sceneType = 0;
        homeSceneManager?.panelChange(0);
    }

    /// <summary>Opens the chosen heroine for gold; returns whether she was bought.</summary>
    public bool transferPurchase()
    {
        var price = Strings.TRANSFER_OPEN[mClick_number];
        var popup = Popup.Instance;
        if (Prefs.getPrefsGold() < price)
        {
            popup?.OpenNotice("text_78", (ok, c) => Main.Instance?.goldFailOpenOfferwall(ok, c));
            return false;
        }
        KeyValueStore.Shared.Batch(() =>
        {
            Prefs.setPrefsGold(-price);
            Prefs.setPrefsBoolean(Prefs.Joined(Prefs.TRANSFER_OPEN, mClick_number), true);
        });
        titleView?.viewGoldUI();
        popup?.OpenNotice("text_165");
        transferOpen_check(mClick_number);
        return true;
    }

    /// <summary>On yes: buys the chosen heroine and starts her run, in one commit; short of gold nothing starts.</summary>
    public void goTransfer(bool bOK, object? caller) => KeyValueStore.Shared.Batch(() =>
    {
        if (bOK && transferPurchase()) Prefs.dataReset(mClick_number);
    });

    private void ShowName(int n, string spriteName)
    {
        var name = arSp_name[n];
        name.SpriteName = spriteName;
        // Name plates and pictures differ in shape; each shows at its own size.
        name.MakePixelPerfect();
    }
}
