using Engine.Config;
using Game.data;
using Game.services;
using Game.Tests.home;
using OrvoSDK;

namespace Game.Tests.services.video;

/// <summary>The room with the gold shop open and its free group offered, for watching rewarded videos.</summary>
public abstract class VideoShopSession(bool withServer) : HomeSession(withServer)
{
    protected const string Shop = "Popup/buyGold/boxGroup/";
    protected const string VideoButton = Shop + "freeGroup/video/free2";
    protected const string VideoScreen = "RewardedVideo/";
    protected const string CloseVideo = VideoScreen + "top/close";

    protected static OrvoVideoAdManager Service => OrvoVideoAdManager.Instance!;

    protected static int Gold => Prefs.getPrefsGold();

    protected static int Watched => Prefs.getPrefsInt(Prefs.ZUVO_AD_COUNT);

    /// <summary>Enters the room on day 9 with no gold and opens the gold shop from its gold button.</summary>
    protected void OpenShopAtHome()
    {
        EnterPanel(heroine: 1, day: 9, panel: 0);
        Prefs.setPrefsGold(-Gold);
        OrvoADLib.Instance!.isInitSuccess = true;
        OpenShop();
    }

    protected void OpenShop()
    {
        Click(Room + "btn_gold");
        Assert.True(Shown(VideoButton));
    }

    /// <summary>Asks the shop for a video and confirms its question.</summary>
    protected void AskForVideo()
    {
        Click(VideoButton);
        Assert.True(NoticeSays("text_134"));
        Click(QuestionYes);
    }

    public override void Dispose()
    {
        Settings.Override(VideoAdSettings.SecondsSetting, null);
        Settings.Override(OrvoSDKDataSettings.VideoAdKeySetting, null);
        Settings.Override(ServerSettings.AdServerUrl, null);
        base.Dispose();
    }
}
