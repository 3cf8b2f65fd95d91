/*
 * Follows a volume from Prefs to the sliders of the sound popup, on to the audio categories, and
 * back to Prefs when the popup closes.
 */
using Engine.Audio;
using Game.data;
using Game.frame;
using Game.Tests.data;

namespace Game.Tests.frame;

public sealed class SoundOptionTests : SceneFixture
{
    private readonly TempFolders _folders = new();

    public SoundOptionTests() => PushAll(A);

    public override void Dispose()
    {
        _folders.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_sliders_show_the_stored_volumes_and_change_them_at_once_but_store_only_on_save()
    {
        Prefs.setPrefsFloat(Prefs.BGM_VOLUME_KEY, 0.4f);
        // Zero is stored on purpose: it has to come back as a silent volume and not be taken for a
        // missing value.
        Prefs.setPrefsFloat(Prefs.EFFECT_VOLUME_KEY, 0f);
        // The closing callback does the saving, which is why Prefs still holds 0.4 after the
        // slider has moved to 0.7.
        Popup.OpenPopUP("sound", null, (_, _) => SoundOption.Instance!.saveVolumeData());
        Host.Frame();
        var option = SoundOption.Instance!;

        Assert.Equal(0.4f, option.mBgmSlider!.Value);
        Assert.Equal(0f, option.mEffectVolume);
        option.mBgmSlider.Value = 0.7f;
        option.mEffectSlider!.Value = 0.2f;
        Assert.Equal(0.7f, AudioController.GetCategoryVolume(AudioController.Bgm));
        Assert.Equal(0.2f, AudioController.GetCategoryVolume(AudioController.Effect));
        Assert.Equal(0.4f, Prefs.getPrefsFloat(Prefs.BGM_VOLUME_KEY));

        Assert.True(Host.Click("Popup/sound/boxGroup/close"));
        Assert.Equal(0.7f, Prefs.getPrefsFloat(Prefs.BGM_VOLUME_KEY));
        Assert.Equal(0.2f, Prefs.getPrefsFloat(Prefs.EFFECT_VOLUME_KEY));

        // Sets another volume first, so the 0.7 below can only come from Prefs by way of
        // setVolume.
        AudioController.SetCategoryVolume(AudioController.Bgm, 1);
        SoundOption.setVolume();
        Assert.Equal(0.7f, AudioController.GetCategoryVolume(AudioController.Bgm));
    }
}
