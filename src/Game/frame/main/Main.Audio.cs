using Engine.Audio;
using Engine.Bundles;
using Engine.Rendering;

namespace Game.frame;

/// <summary>Music, effects and pictures from the bundle the asset screen loaded last.</summary>
public partial class Main
{
    /// <summary>Takes the bundle the asset screen loaded for the pictures and sounds that follow; the pictures of the one before go.</summary>
    public void UseBundle(AssetBundle bundle)
    {
        if (mBundle != bundle) mBundle?.ReleasePictures();
        mBundle = bundle;
        mBundleNames = bundle.GetAllAssetNames();
    }

    /// <summary>Plays the music unless it is the one already playing.</summary>
    public void playBgm(string bgmName)
    {
        if (bgmName == mBgmName) return;
        mBgmName = bgmName;
        AudioController.StopMusic();
        setAudioClip(AudioController.Bgm, bgmName);
        AudioController.PlayMusic(bgmName);
    }

    /// <summary>Plays an effect (or a voice), stopping the one before; with dateFlag only the given part of the clip.</summary>
    public void playEffect(string effectName, bool dateFlag = false, float startTime = 0, float endTime = 0)
    {
        if (mEffectName != "") AudioController.Stop(mEffectName);
        mEffectName = effectName;
        setAudioClip(AudioController.Effect, effectName);
        if (dateFlag && AudioController.GetAudioItem(effectName) is { SubItems.Count: > 0 } item)
        {
            item.SubItems[0].ClipStartTime = startTime;
            item.SubItems[0].ClipStopTime = endTime;
        }
        AudioController.Play(effectName);
    }

    public void endPlayEffect() => AudioController.StopAll();

    /// <summary>Registers the bundle's clip as an item of the category unless an item of that name is there.</summary>
    public void setAudioClip(string categoryName, string audioClipName)
    {
        if (mBundle == null) return;
        var clip = getAudioClip(audioClipName);
        if (clip == null) return;
        // Items are named as callers ask for them: the asset's name without its folder and file type.
        var name = Path.GetFileNameWithoutExtension(clip.Name);
        if (AudioController.GetCategory(categoryName)?.FindItem(name) != null) return;
        var item = new AudioItem(name) { Loop = categoryName == AudioController.Bgm };
        if (name.Contains("_date", StringComparison.Ordinal)) item.FadeOut = 0.01f;
        item.SubItems.Add(new AudioSubItem(clip));
        AudioController.AddToCategory(categoryName, item);
    }

    public AudioClip? getAudioClip(string audioName) =>
        findAssetBundleName(audioName, "mp3") is { } name ? mBundle?.LoadAudioClip(name) : null;

    public Texture? getBackgroundSprite(string spriteName) =>
        findAssetBundleName(spriteName, "bg_") is { } name ? mBundle?.LoadTexture(name) : null;

    public Texture? getPhotoSprite(string spriteName) =>
        findAssetBundleName(spriteName, "illust_") is { } name ? mBundle?.LoadTexture(name) : null;

    /// <summary>The first asset name that contains both texts, or null.</summary>
    public string? findAssetBundleName(string objName, string findKey) =>
        Array.Find(mBundleNames, n => n.Contains(findKey, StringComparison.Ordinal) && n.Contains(objName, StringComparison.Ordinal));
}
