using System.Collections;
using Engine.Audio;
using Engine.Localization;
using Engine.Objects;
using Engine.Timing;
using Engine.Widgets;
using Game.frame;

namespace Game.story;

/// <summary>
/// The illustration overlay of the story scene: touching a spot on the picture plays one of three
/// voice lines with its subtitle, and the save button writes the picture to the gallery. Opening
/// and closing the page (its fades, the album record) belong to the story player.
/// </summary>
public class Illust_Event : EventManager
{
    public const string TouchGroupPrefix = "touch";
    public const string SaveButton = "illust_save";
    public const string EndButton = "illust_end";
    public const int VoiceVariants = 3;

    /// <summary>The illustration; its sprite's name is the picture's name.</summary>
    public GameObject? object_illust;

    /// <summary>The subtitle box; its second child is the subtitle label.</summary>
    public GameObject? voiceToast;

    /// <summary>A voice line is playing; touches wait until it ends.</summary>
    public bool soundPlayFlag;

    /// <summary>The title button that closes the page; the story player shows it once the page is open.</summary>
    public GameObject? btn_illust_end;

    /// <summary>Called when the title button is tapped; the story player closes the page.</summary>
    public Action? onIllustEnd;

    public override void OnClick(GameObject gui)
    {
        if (gui.Parent is { } group && HeroineOf(group) is > 0 and var girlNo)
        {
            if (!soundPlayFlag) soundPlay(girlNo, gui.Name);
        }
        else if (gui.Name == SaveButton) savePicture();
        else if (gui.Name == EndButton) onIllustEnd?.Invoke();
    }

    /// <summary>Shows the bundle's picture of that name with every touch area hidden; false when the bundle has none.</summary>
    public bool ShowPicture(string pictureName)
    {
        foreach (var group in TouchGroups()) group.SetActive(false);
        var picture = Main.Instance?.getPhotoSprite(pictureName);
        object_illust?.GetComponent<Sprite>()?.SetTexture(picture);
        return picture != null;
    }

    /// <summary>Shows the touch spots of heroine number girlNo (1..5).</summary>
    public void ShowTouchArea(int girlNo)
    {
        foreach (var group in TouchGroups()) group.SetActive(HeroineOf(group) == girlNo);
    }

    public void soundPlay(int girlNo, string touchPoint)
    {
        var variant = Main.random.Next(1, VoiceVariants + 1);
        var soundName = $"girl{girlNo}_date_{touchPoint}_sound_{variant}";
        Main.Instance?.playEffect(soundName);
        voiceToast?.SetActive(false);
        if (voiceToast?.Children.ElementAtOrDefault(1)?.GetComponent<Label>() is { } subtitle)
        {
            subtitle.Text = Localization.Get(soundName);
            // Lines run from the label's top, so a label as tall as its text sits centred in the box.
            subtitle.Height = subtitle.PrintedSize.Y;
        }
        StartCoroutine(ShowSoundTextToast(soundName));
    }

    public IEnumerator ShowSoundTextToast(string soundName)
    {
        soundPlayFlag = true;
        voiceToast?.SetActive(true);
        var clip = AudioController.GetAudioItem(soundName)?.SubItems.FirstOrDefault()?.Clip;
        yield return new WaitForSeconds(clip?.Length ?? 0);
        voiceToast?.SetActive(false);
        soundPlayFlag = false;
    }

    private void savePicture() => Main.Instance?.savePhoto(object_illust?.GetComponent<Sprite>()?.SpriteName ?? "");

    private IEnumerable<GameObject> TouchGroups() => gameObject.Children.Where(c => HeroineOf(c) > 0);

    /// <summary>The heroine number of a touch group "touch1".."touch5", or 0 for any other object.</summary>
    private static int HeroineOf(GameObject obj) =>
        obj.Name.Length == TouchGroupPrefix.Length + 1 && obj.Name.StartsWith(TouchGroupPrefix, StringComparison.Ordinal)
        && obj.Name[^1] is >= '1' and <= '5' ? obj.Name[^1] - '0' : 0;
}
