using Engine.Localization;
using Engine.Objects;
using Game.data;
using Game.home;
using Game.story;
using OrvoSDK;

namespace Game.frame;

/// <summary>The menu buttons and the callbacks of the questions they ask.</summary>
public partial class MainScript
{
    /// <summary>The caller value of the "no story yet" question: go home as a continue would.</summary>
    public const int ContinueType = 2;

    /// <summary>The caller value that starts the week again for heroine 0 before going home.</summary>
    public const int NewRunType = 1;

    public override void OnClick(GameObject gui)
    {
        // A press while the screen fades to the next one would act on a screen that is leaving.
        if (BCSceneManager.Instance.IsChanging) return;
        switch (gui.Name)
        {
            case "btn_sound":
                Popups?.OpenPopUP("sound", null, saveVolumeData);
                break;
            case "btn_gold_free":
                Popups?.OpenPopUP("goldEvent");
                break;
            case "btn_coupon":
                Popups?.OpenPopUP("coupon");
                break;
            case "btn_kakaoYellow":
                Popups?.OpenPopUP("kakaoYellow");
                break;
            case "btn_album":
                Load_Asset.sceneFlagNo = 0;
                Push(SceneNames.LoadAsset);
                break;
            case "btn_recall":
                Continue();
                break;
            case "btn_start":
                NewGame();
                break;
            case "btn_trasfer":
                if (!Prefs.getPrefsBoolean(Prefs.PROLOGUE)) Popups?.OpenNotice("text_164");
                else GoHome(1);
                break;
        }
    }

    private void Continue()
    {
        if (!Prefs.getPrefsBoolean(Prefs.PROLOGUE))
            Popups?.OpenNotice("text_161", newStart, ContinueType, true);
        else if (Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER) >= 0) sceneTypeCheck(ContinueType);
        else Popups?.OpenNotice("text_162", goTransfer, null, true);
    }

    private void NewGame()
    {
        if (Prefs.getPrefsBoolean(Prefs.ENDING)) GoHome(1);
        else if (!Prefs.getPrefsBoolean(Prefs.PROLOGUE)) prologueData();
        else Popups?.OpenNotice("text_163", reStart, null, true);
    }

    /// <summary>
    /// Starts the prologue behind the asset screen, which loads heroine 1's bundle for its pictures
    /// and sounds and then replaces itself by the story.
    /// </summary>
    public void prologueData()
    {
        Story_Date_Manager.prologue = true;
        Story_Date_Manager.flag = 1;
        Load_Asset.sceneFlagNo = 1;
        OrvoADLib.Instance?.HideADMainIcon();
        Push(SceneNames.LoadAsset);
    }

    public void sceneTypeCheck(int type)
    {
        OrvoADLib.Instance?.HideADMainIcon();
        if (!Prefs.getPrefsBoolean(Prefs.PROLOGUE))
        {
            prologueData();
            return;
        }
        if (type == NewRunType) Prefs.dataReset(0);
        GoHome(0);
    }

    public void saveVolumeData(bool bOK, object? caller) => SoundOption.Instance?.saveVolumeData();

    public void newStart(bool bOK, object? caller)
    {
        if (bOK && caller is int type) sceneTypeCheck(type);
    }

    public void reStart(bool bOK, object? caller)
    {
        if (!bOK) return;
        Prefs.dataReset(Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER));
        GoHome(0);
    }

    public void goTransfer(bool bOK, object? caller)
    {
        if (bOK) GoHome(1);
    }

    /// <summary>The home hub on its home panel (0) or its transfer panel (1).</summary>
    private static void GoHome(int panel)
    {
        HomeSceneManager.sceneType = panel;
        Push(SceneNames.Home);
    }

    // The scene stack refuses requests while a change runs, so presses during a fade are dropped.
    private static void Push(string sceneName) =>
        BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_PUSH, sceneName, null, Main.FadeSeconds);
}
