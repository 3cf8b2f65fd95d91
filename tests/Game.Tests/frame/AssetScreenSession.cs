using Engine.Localization;
using Engine.Objects;
using Engine.Widgets;
using Game.frame;
using Game.Tests.Support;

namespace Game.Tests.frame;

/// <summary>A game session that opens the asset screen from the logo, as the title menu or the home hub would.</summary>
public abstract class AssetScreenSession(bool withServer) : GameSession(withServer)
{
    protected const string QuestionYes = "Popup/notice/boxGroup/btnGroup/one/yes";
    protected const string Retry = "Popup/notice/boxGroup/btnGroup/two/yes";
    protected const string GoBack = "Popup/notice/boxGroup/btnGroup/two/close";

    protected Load_Asset Screen => Host.FindComponent<Load_Asset>()!;
    protected GameObject Notice => Popup.notice!;
    protected string NoticeText => Notice.Find("boxGroup/comment")!.GetComponent<Label>()!.Text;

    protected static string Url(string fileName) => AssetBundleDatas.Instance.ASSET_DOWN_URL + fileName;

    /// <summary>Sets where the screen leads and asks for it; returns once it is shown.</summary>
    protected void OpenAssetScreen(int sceneFlagNo, BCSceneManager.ACTION how = BCSceneManager.ACTION.ACTION_PUSH)
    {
        Load_Asset.sceneFlagNo = sceneFlagNo;
        Assert.True(Manager.Action(how, SceneNames.LoadAsset, null, Main.FadeSeconds));
        WaitForScene(SceneNames.LoadAsset);
    }

    /// <summary>Answers the download question, which is the only way on from it.</summary>
    protected void AcceptDownload()
    {
        Assert.True(Notice.ActiveSelf);
        Assert.Equal(Localization.Get("text_84"), NoticeText);
        Assert.True(Notice.Find("boxGroup/btnGroup/one")!.ActiveSelf);
        Click(QuestionYes);
    }

    /// <summary>Runs until the failure notice shows, with its two buttons.</summary>
    protected void WaitForFailureNotice()
    {
        Assert.True(RunUntil(() => Notice.ActiveSelf && NoticeText == Localization.Get(Load_Asset.DownloadFailedKey)), "no failure notice");
        Assert.True(Notice.Find("boxGroup/btnGroup/two")!.ActiveSelf);
        Assert.Equal(SceneNames.LoadAsset, CurrentScene);
    }
}
