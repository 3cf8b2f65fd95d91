using System.Collections;
using Engine.Localization;
using Engine.Timing;
using Game.data;
using Game.frame;
using Game.story;

namespace Game.home;

/// <summary>The home panel's controller: its title bar and the question that follows a choice in the transfer popup.</summary>
public class HomeScript : MonoSingleton<HomeScript>
{
    private const float NoticeDelaySeconds = 0.5f;

    public TitleView? titleView;

    /// <summary>Asks, a moment after the transfer popup closed, whether to leave the current heroine.</summary>
    public void OpenTransferNotice() => StartCoroutine(TransferNotice());

    private IEnumerator TransferNotice()
    {
        yield return new WaitForSeconds(NoticeDelaySeconds);
        Popup.Instance?.OpenPopUP("notice", Localization.Get("text_147"), goGoodbyeStory, null, true);
    }

    /// <summary>On yes: the current heroine's goodbye story, behind the asset screen; the run may do this once.</summary>
    public void goGoodbyeStory(bool bOK, object? caller)
    {
        if (!bOK) return;
        Prefs.setPrefsBoolean(Prefs.PLAY_TRANSFER, true);
        Story_Date_Manager.flag = Story_Date_Manager.StoryPanel;
        Story_Date_Manager.goodBeyFlag = true;
        Load_Asset.sceneFlagNo = 1;
        BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.LoadAsset, null, Main.FadeSeconds);
    }
}
