using Engine.Audio;
using Engine.Widgets;
using Game.data;

namespace Game.frame;

/// <summary>
/// The controller of the "sound" popup: its two sliders set the music and effect volumes at once;
/// the stored volumes change only when the window's opener saves them.
/// </summary>
public class SoundOption : MonoSingleton<SoundOption>
{
    public float mBgmVolume = 1.0f;
    public float mEffectVolume = 1.0f;
    public Slider? mBgmSlider;
    public Slider? mEffectSlider;

    protected override void Start()
    {
        Show(mBgmSlider, Prefs.BGM_VOLUME_KEY, bgmVolume);
        Show(mEffectSlider, Prefs.EFFECT_VOLUME_KEY, effectVolume);
    }

    private static void Show(Slider? slider, string key, Action<float> apply)
    {
        var stored = Prefs.getPrefsFloat(key);
        apply(stored);
        if (slider == null) return;
        slider.Value = stored;
        slider.Changed += apply;
    }

    public void bgmVolume(float value)
    {
        mBgmVolume = value;
        AudioController.SetCategoryVolume(AudioController.Bgm, value);
    }

    public void effectVolume(float value)
    {
        mEffectVolume = value;
        AudioController.SetCategoryVolume(AudioController.Effect, value);
    }

    public void saveVolumeData()
    {
        Prefs.setPrefsFloat(Prefs.BGM_VOLUME_KEY, mBgmVolume);
        Prefs.setPrefsFloat(Prefs.EFFECT_VOLUME_KEY, mEffectVolume);
    }

    /// <summary>Applies the stored volumes to the two categories.</summary>
    public static void setVolume()
    {
        AudioController.SetCategoryVolume(AudioController.Bgm, Prefs.getPrefsFloat(Prefs.BGM_VOLUME_KEY));
        AudioController.SetCategoryVolume(AudioController.Effect, Prefs.getPrefsFloat(Prefs.EFFECT_VOLUME_KEY));
    }
}
