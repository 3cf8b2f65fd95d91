/*
 * Runs a touch scene from the notice to the end of the story. Answering the notice calls
 * skinshipStart, which sets skinshipFlag and moves the close-up in; when that ends,
 * skinshipAnimationEnd shows the spots. skinshipTouch stores the outcome (0 light, 1 bold refused,
 * 2 bold accepted) in skinshipChoice_number and calls playNext, which goes to playSkinshipData as
 * long as skinshipFlag is set. Each later line picks its face and text by that outcome. Going back
 * to an earlier line restores the same fields and reuses ShowCloseUp.
 */
using System.Collections;
using Engine.Localization;
using Engine.Objects;
using Engine.Timing;
using Engine.Widgets;
using Game.data;
using Game.frame;

namespace Game.story;

/// <summary>
/// The touch interaction of a touch day: the close-up slides in, the player touches a light or a bold
/// spot, and the rest of the story plays in touch mode with the reaction that fits the touch.
/// </summary>
public partial class game_play_script
{
    /// <summary>
    /// Compared with the stored week's charm: 8 is refused, 9 accepted. Hearts won in the running
    /// story are still in hsertScore and do not count yet.
    /// </summary>
    public const int BoldTouchCharm = 9;
    public const string LightHeart = "bg_p4_2_2_1";
    public const string BoldHeart = "bg_p4_2_2_2";
    /// <summary>
    /// Where the slide ends; ShowTouchedCloseUp sets the same position and scale directly, so both
    /// ways into touch mode match.
    /// </summary>
    public static readonly Vector3 CloseUpPosition = new(145, -120, 0);
    public static readonly Vector3 CloseUpScale = new(1.2f, 1.2f, 1);

    public SkinshipScreen skinship = new();

    /// <summary>
    /// Kept so that StopMotion can cancel the wait; otherwise a wait from before going back could
    /// unlock the next button during a later voice.
    /// </summary>
    private Coroutine? _touchVoiceWait;

    private void OpenSkinshipLine() => OpenLineNotice("text_126", () => skinshipStart(true, null));

    public void skinshipStart(bool confirmed, object? caller)
    {
        skinshipFlag = true;
        btnClick_off = true;
        if (character_number == 0) nariBikiniFlag = true;
        skinshipCharacterSetting();
        skinship.skinshipEx?.SetActive(true);
        if (ShowCloseUp() is not { } closeUp) return;
        // Both tweens last half a second, so the end of the scaling also marks the end of the
        // slide.
        TweenScript.Instance.setTweenScaleUp2(closeUp, 0, 0.5f, Vector3.One, CloseUpScale).Then(() => skinshipAnimationEnd(closeUp));
        TweenScript.Instance.setTweenPosition(closeUp, 0, 0.5f, CloseUpPosition);
    }

    /// <summary>Her close-up in her look of the day, with its spots placed, instead of the swimsuit button and other figures.</summary>
    private GameObject? ShowCloseUp()
    {
        screen.btn_bikini?.SetActive(false);
        screen.sp_character_left?.SetActive(true);
        screen.sp_character_right?.SetActive(false);
        if (character_number < 0 || character_number >= skinship.skinshipObject.Length || skinship.skinshipObject[character_number] is not { } closeUp) return null;
        // One answer picks both the picture and the spot table, so the spots fit what is drawn:
        // heroine 2 in swimwear gets "g2_touch_bikini" and the bikini table.
        var bikini = checkBikiniFlag(character_number);
        if (closeUp.GetComponent<Sprite>() is { } picture) picture.SpriteName = "g" + GirlNo + "_touch" + (bikini ? "_bikini" : "");
        closeUp.SetActive(true);
        PlaceTouchPoints(closeUp, bikini ? DataInfo.Instance.bikiniSkinshipBtnDataList : DataInfo.Instance.skinshipBtnDataList);
        return closeUp;
    }

    /// <summary>The spots of the heroine's day; the last matching record of a spot wins, and without one the spot stays where it was laid out.</summary>
    private void PlaceTouchPoints(GameObject closeUp, List<SkinshipBtnData> table)
    {
        // skinshipAnimationEnd and skinshipTouch use these two fields, so the spots must be looked
        // up before either runs.
        touch1 = closeUp.Find("touch1");
        touch2 = closeUp.Find("touch2");
        foreach (var record in table.Where(r => r.girlNo == GirlNo && r.day == dayNo))
        {
            var point = record.btnNo switch { 1 => touch1, 2 => touch2, _ => null };
            if (point != null) point.Transform.LocalPosition = new Vector3(record.x, record.y, 0);
        }
    }

    public void skinshipAnimationEnd(GameObject closeUp)
    {
        // The big talk box stays at alpha 0 from here on; the reactions appear in the small one.
        if (screen.talk_box is { } talkBox) StoryTweens.Fade(talkBox, 0, 0.8f, 1, 0);
        foreach (var point in new[] { touch1, touch2 })
        {
            if (point == null) continue;
            point.SetActive(true);
            TweenScript.Instance.setTweenScalePingPong(point, 0, 0.5f);
        }
    }

    /// <summary>
    /// touch1 gives outcome 0 and 1 heart. touch2 gives outcome 1, no heart and no picture at a
    /// week's charm of 8, but outcome 2 and 2 hearts at 9. A button with another name changes
    /// nothing.
    /// </summary>
    public void skinshipTouch(GameObject button)
    {
        int outcome, gain;
        string? heart;
        if (button.Name == "touch1") (outcome, gain, heart) = (0, 1, LightHeart);
        else if (button.Name != "touch2") return;
        else if (Prefs.getPrefsInt(Prefs.INIT_CHARM_SCORE) < BoldTouchCharm) (outcome, gain, heart) = (1, 0, null);
        else (outcome, gain, heart) = (2, 2, BoldHeart);

        if (skinship.small_talk_box is { } box)
        {
            box.SetActive(true);
            StoryTweens.Fade(box, 0, 0.8f, 0.6f, 1);
        }
        touch1?.SetActive(false);
        touch2?.SetActive(false);
        // The hint asks for a touch; once touched it has said its piece.
        skinship.skinshipEx?.SetActive(false);
        // Must be set before playNext below, because the next line already chooses its face and
        // text by it.
        skinshipChoice_number = outcome;
        hsertScore += gain;
        // A refused bold touch is logged too, with a gain of 0.
        AffectionLog.Move(outcome == 0 ? AffectionKind.LightTouch : AffectionKind.BoldTouch, "", gain);
        if (heart != null) skinshipHeart(heart);

        // Heroine 2 on day 19 with a refused bold touch plays "girl2_school19_sound_2_1".
        var voice = "girl" + GirlNo + "_school" + dayNo + "_sound_" + (outcome == 0 ? "1_1" : outcome == 1 ? "2_1" : "2_2");
        Main.Instance?.playEffect(voice);
        _touchVoiceWait = StartCoroutine(TouchVoice(ClipSeconds(voice)));
        _touchVoice = new HistoryVoice(voice, 0, 0);
        playNext();
    }

    private IEnumerator TouchVoice(float seconds)
    {
        // While this is set, skinshipClicked_button ignores the next button, so the reaction voice
        // is not skipped.
        skinshipBtnFlag = true;
        yield return new WaitForSeconds(seconds);
        skinshipBtnFlag = false;
    }

    public void skinshipClicked_button(GameObject button)
    {
        if (button.Name != StoryParts.Next || skinshipBtnFlag) return;
        // A press during the reveal only completes the text; the following press advances.
        if (skinship.mes_reveal is { Revealing: true } reveal) reveal.Finish();
        else playNext();
    }

    public void playSkinshipData()
    {
        // Set once the end is reached, so a further call cannot run storyEnd and its storing a
        // second time; it also rules out going back.
        if (skinshipEndFlag) return;
        // Running out of lines counts as an end line.
        if (index >= list_story.Count || list_story[index].end == StoryRules.EndLine)
        {
            skinshipEndFlag = true;
            storyEnd();
            return;
        }
        story_data = list_story[index];
        BeginStep();
        skinshipCharacterSetting();
        skinshipStoryMent();
    }

    public void skinshipHeart(string picture) => ShowHeart(picture);

    public void skinshipCharacterSetting()
    {
        if (story_data is not { } line) return;
        screen.sp_character_left?.SetActive(true);
        // Outcome 0 takes the first face, 1 the second and 2 the third; TouchText maps the texts
        // the same way.
        var face = skinshipChoice_number switch { 1 => line.choice_face_2, 2 => line.choice_face_3, _ => line.choice_face_1 };
        girlCharacterSpriteChange(screen.sp_character_left, line.character, face);
    }

    public void skinshipStoryMent()
    {
        if (story_data is not { } line) return;
        if (skinship.profile != null) skinship.profile.SpriteName = getProfileName(line.name);
        // The first reaction decides for all outcomes: when it is empty, the previous text stays
        // up whatever was touched.
        if (line.choice_tag_1 == "") return;
        var (speaker, text) = TouchText(line);
        ShowText(skinship.Label_mes, skinship.mes_reveal, text);
        NoteShown(speaker, text, TouchText);
        // playNext has just cleared this; touch mode advances through skinshipClicked_button,
        // which does not test it.
        btnClick_off = true;
    }

    /// <summary>The speaker and the reaction a touch-mode line shows for the touch's outcome.</summary>
    private (string Speaker, string Text) TouchText(DialogTable line) =>
        (line.name, skinshipChoice_number switch { 1 => line.choice_tag_2, 2 => line.choice_tag_3, _ => line.choice_tag_1 });

    /// <summary>The speaker's icon: the protagonist or one of the heroines by their shown name, else none.</summary>
    public string getProfileName(string speaker)
    {
        // Icon 0 belongs to text_127, icon 1 to text_128 and so on, so the array must keep the
        // order of those texts. The comparison uses the localized name, and the first match wins.
        for (var i = 0; i < ImgDatas.SKINSHIP_PROFILE_ICON.Length; i++)
            if (speaker == Localization.Get("text_" + (127 + i))) return ImgDatas.SKINSHIP_PROFILE_ICON[i];
        return "";
    }
}
