using Engine.Localization;
using Engine.Objects;
using Game.frame;
using Game.services;
using OrvoSDK;

namespace Game.home;

/// <summary>The home scene's controller: it shows the home or the transfer panel and takes the scene's back and gold buttons.</summary>
public class HomeSceneManager : EventManager
{
    public const int HomePanel = 0;
    public const int TransferPanel = 1;

    /// <summary>0 the home panel, 1 the transfer panel.</summary>
    public static int sceneType;

    /// <summary>Set by the gold shop when one of its buttons was pressed; read and cleared when the shop closes.</summary>
    public static bool clickItem;

    public GameObject? home;
    public GameObject? transfer;

    protected override void Start() => panelChange(sceneType);

    public void panelChange(int type)
    {
        if (type != HomePanel && type != TransferPanel) return;
        // The panel going away is hidden first, so the one that starts finds the screen to itself.
        (type == TransferPanel ? home : transfer)?.SetActive(false);
        (type == TransferPanel ? transfer : home)?.SetActive(true);
    }

    public override void OnClick(GameObject gui)
    {
        if (HomeScript.tutorialFlag) return;
        switch (gui.Name)
        {
            case "btn_back":
                BCSceneManager.Instance.SetBackKeyAction();
                break;
            case "btn_gold":
                Popup.Instance?.OpenPopUP("buyGold", null, buyGoldCallback);
                break;
        }
    }

    /// <summary>A shop closed without buying anything offers the free-gold missions, while advertising is in use.</summary>
    private void buyGoldCallback(bool bOK, object? caller)
    {
        if (clickItem)
        {
            clickItem = false;
            return;
        }
        if (OrvoADLib.Instance?.isUseOrvoAd() != true) return;
        Popup.Instance?.OpenNotice("text_201", (ok, _) =>
        {
            if (ok) OrvoOfferwallAds.Instance?.ShowOfferwall2();
        }, null, twoBtn: true);
    }
}
