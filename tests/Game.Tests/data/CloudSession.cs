using Engine.Config;
using Engine.Localization;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.services;
using Game.Tests.Support;
using OrvoSDK;

namespace Game.Tests.data;

/// <summary>A game on its title menu with the cloud buttons of the sound window at hand, and a second install to move to.</summary>
public abstract class CloudSession : GameSession
{
    protected const string SaveButton = "Popup/sound/boxGroup/btn_cloud_save";
    protected const string LoadButton = "Popup/sound/boxGroup/btn_cloud_load";
    protected const string QuestionYes = "Popup/notice/boxGroup/btnGroup/two/yes";
    protected const string NoticeOk = "Popup/notice/boxGroup/btnGroup/one/yes";

    private readonly string _secondData = Directory.CreateTempSubdirectory("corvalen-second-install-").FullName;

    protected static string GirlFile => PlatformFolders.Data + DataPaser.GirlDataFileName;
    protected static string PhotoFile => PlatformFolders.Data + DataPaser.PhotoDataFileName;

    /// <summary>The title menu with today's attendance taken and the timed events settled, so nothing else changes the gold.</summary>
    protected void ReachTitle()
    {
        NoAttendanceToday();
        StartToTitle();
        SettleTimeEvents();
    }

    /// <summary>
    /// Another data folder, on the same server, that uses this install's cloud account through the
    /// setting, started to its title menu; <paramref name="prepare"/> stores what it holds before.
    /// </summary>
    protected void MoveToSecondInstall(string token, Action prepare)
    {
        Settings.Override("Folders:Data", _secondData);
        Settings.Override(CloudAccount.TokenSetting, token);
        Prefs.setPrefsInt(LogoScript.PermissionKey, 1);
        NoAttendanceToday();
        prepare();
        Restart();
        WaitForScene(SceneNames.IntroMain);
        SettleTimeEvents();
    }

    protected void RestartToTitle()
    {
        Restart();
        WaitForScene(SceneNames.IntroMain);
    }

    private void SettleTimeEvents()
    {
        var events = TimeEventManager.Instance!;
        Assert.True(RunUntil(() => events.checkSuccess && events.confirmTryDict.Count == 0));
        Host.Frames(2);
    }

    /// <summary>Presses a cloud button in the sound window (confirming the load question) and returns the notice that ends it.</summary>
    protected string PressCloud(string button)
    {
        if (Popup.TopPopup?.Name != "sound") Click("btn_sound");
        Click(button);
        if (button == LoadButton)
        {
            Assert.Equal(Localization.Get("cloud_load_question"), Notice());
            Click(QuestionYes);
        }
        Assert.True(RunUntil(() => Popup.TopPopup?.Name == "notice"), "no notice ended the cloud exchange");
        var text = Notice();
        Click(NoticeOk);
        return text;
    }

    protected string Notice() => Host.Find("Popup/notice/boxGroup/comment")!.GetComponent<Label>()!.Text;

    protected static void NoAttendanceToday() => Prefs.setPrefsString(Prefs.ATTEND_KEY, "2099-01-01 00:00:00");

    protected string AllLogText => string.Join("\n", Logged.Entries.Select(e => e.Message));

    public override void Dispose()
    {
        base.Dispose();
        Settings.Override(CloudAccount.TokenSetting, null);
        Settings.Override(CloudExchange.ServerUrlSetting, null);
        try
        {
            Directory.Delete(_secondData, recursive: true);
        }
        catch (IOException)
        {
            // The temp cleaner takes a file still held.
        }
    }
}
