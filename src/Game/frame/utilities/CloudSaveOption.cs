using Engine.Diagnostics;
using Engine.Localization;
using Engine.Objects;
using Engine.Widgets;
using Game.data;
using OrvoSDK;

namespace Game.frame;

/// <summary>
/// The cloud save buttons of the title's sound window. Saving signs in (making the install's account
/// on first use) and uploads the current state; loading asks first, then replaces the state with the
/// newest snapshot. The line under the heading says what runs; the result comes as a notice. Closing
/// the window drops a result still on its way, so a load cannot change the game once the player has left.
/// </summary>
public class CloudSaveOption : EventManager
{
    private enum Work { None, Save, Load }

    public Label? mStatus;

    private Work _work;

    private static Popup? Popups => Main.Instance?.popup;

    protected override void OnEnable()
    {
        _work = Work.None;
        ShowStatus("cloud_hint");
        CloudSaveManager.ActionLogin += OnLogin;
        CloudSaveManager.ActionGameSave += OnSaved;
        CloudSaveManager.ActionGameLoadSuccess += OnLoaded;
        CloudSaveManager.ActionGameLoadFail += OnLoadFailed;
        CloudSaveManager.ActionGameLoadEmpty += OnLoadEmpty;
    }

    protected override void OnDisable()
    {
        _work = Work.None;
        CloudSaveManager.ActionLogin -= OnLogin;
        CloudSaveManager.ActionGameSave -= OnSaved;
        CloudSaveManager.ActionGameLoadSuccess -= OnLoaded;
        CloudSaveManager.ActionGameLoadFail -= OnLoadFailed;
        CloudSaveManager.ActionGameLoadEmpty -= OnLoadEmpty;
    }

    public override void OnClick(GameObject gui)
    {
        if (_work != Work.None) return;
        switch (gui.Name)
        {
            case "btn_cloud_save":
                Begin(Work.Save);
                break;
            case "btn_cloud_load":
                Popups?.OpenNotice("cloud_load_question", (ok, _) =>
                {
                    if (ok && _work == Work.None) Begin(Work.Load);
                }, null, true);
                break;
        }
    }

    private void Begin(Work work)
    {
        if (CloudSaveManager.Instance is not { } cloud) return;
        _work = work;
        if (cloud.IsLogin())
        {
            Proceed(cloud);
            return;
        }
        ShowStatus("cloud_connecting");
        cloud.Login();
    }

    private void Proceed(CloudSaveManager cloud)
    {
        if (_work == Work.Save)
        {
            ShowStatus("cloud_saving");
            cloud.Save(CloudSnapshot.Capture());
        }
        else
        {
            ShowStatus("cloud_loading");
            cloud.Load();
        }
    }

    private void OnLogin(bool success)
    {
        if (_work == Work.None) return;
        if (!success) Finish("cloud_login_failed");
        else if (CloudSaveManager.Instance is { } cloud) Proceed(cloud);
    }

    private void OnSaved(SnapshotSaveOutcome outcome)
    {
        if (_work != Work.Save) return;
        Finish(outcome switch
        {
            SnapshotSaveOutcome.Saved => "cloud_saved",
            SnapshotSaveOutcome.KeptNewer => "cloud_kept_newer",
            _ => "cloud_save_failed",
        });
    }

    private void OnLoaded(string data, string description, long lastModified)
    {
        if (_work != Work.Load) return;
        if (!CloudSnapshot.TryParse(data, out var snapshot, out var problem))
        {
            Log.Warning("CloudSaveOption: the cloud snapshot was refused, " + problem);
            Finish("cloud_load_failed");
            return;
        }
        if (!CloudRestore.Apply(snapshot!))
        {
            Finish("cloud_load_failed");
            return;
        }
        ShowStoredVolumes();
        Finish("cloud_loaded", description);
    }

    private void OnLoadFailed()
    {
        if (_work == Work.Load) Finish("cloud_load_failed");
    }

    private void OnLoadEmpty()
    {
        if (_work == Work.Load) Finish("cloud_load_empty");
    }

    private void Finish(string key, string? detail = null)
    {
        _work = Work.None;
        ShowStatus("cloud_hint");
        Popups?.OpenPopUP("notice", string.Format(Localization.Get(key), detail));
    }

    private void ShowStatus(string key)
    {
        if (mStatus != null) mStatus.Text = Localization.Get(key);
    }

    /// <summary>The loaded volumes go to the sliders too, or closing the window would store the old ones again.</summary>
    private static void ShowStoredVolumes()
    {
        if (SoundOption.Instance is not { } option) return;
        option.bgmVolume(Prefs.getPrefsFloat(Prefs.BGM_VOLUME_KEY));
        option.effectVolume(Prefs.getPrefsFloat(Prefs.EFFECT_VOLUME_KEY));
        if (option.mBgmSlider != null) option.mBgmSlider.Value = option.mBgmVolume;
        if (option.mEffectSlider != null) option.mEffectSlider.Value = option.mEffectVolume;
    }
}
