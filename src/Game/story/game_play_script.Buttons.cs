using System.Collections;
using Engine.Audio;
using Engine.Localization;
using Engine.Objects;
using Engine.Timing;
using Engine.Widgets;
using Game.frame;
using Game.data;

namespace Game.story;

/// <summary>The story's buttons and the two choice buttons, each ignored while clicks are off.</summary>
public partial class game_play_script
{
    public const string ChoiceHeart = "bg_p4_2_2_4";

    private Vector3 _heartRest;
    private bool _heartRestKnown;

    public void clicked_button(GameObject button)
    {
        if (btnClick_off) return;
        switch (button.Name)
        {
            case StoryParts.Skip:
                Skip();
                break;
            case StoryParts.DateSkip:
                Main.Instance?.popup?.OpenNotice("text_133", (ok, _) =>
                {
                    if (!ok) return;
                    skipDateEnd = true;
                    storyEnd();
                }, null, true);
                break;
            case StoryParts.Back:
                GoBack();
                break;
            case StoryParts.Next:
                // A choice box that is closing still owns the next step; a line still appearing is shown whole first.
                if (screen.ment_reveal is { Revealing: true } reveal) reveal.Finish();
                else if (screen.sp_choice_box?.ActiveSelf != true) playNext();
                break;
            case StoryParts.Greeting:
                if (!soundPlayFlag) StartCoroutine(Greeting());
                break;
            case StoryParts.CloseProfile:
                btnClick_off = true;
                if (screen.sp_profile_box is { } box) StoryTweens.Close(box).Then(() => animationEnd(box));
                break;
            case StoryParts.IllustEnd:
                CloseIllust();
                break;
            case StoryParts.Gold:
                Main.Instance?.popup?.OpenPopUP("buyGold");
                break;
            case StoryParts.Bikini:
                Main.Instance?.popup?.OpenPopUP("bikini");
                break;
        }
    }

    /// <summary>A choice replaces the heart score with its own; it acts only while the choice box is open.</summary>
    public void clicked_choice(GameObject button)
    {
        if (!btnClick_off || story_data is not { } line || screen.sp_choice_box is not { ActiveSelf: true } box) return;
        int score;
        if (button.Name == StoryParts.Choice1)
        {
            choice_number = 1;
            score = line.choice_score_1;
        }
        else if (button.Name == StoryParts.Choice2)
        {
            choice_number = 2;
            score = line.choice_score_2;
        }
        else return;
        btnClick_off = false;
        skipFlag = true;
        AffectionLog.Move(AffectionKind.Answer, choice_number == 1 ? line.choice_ment_1 : line.choice_ment_2, score - hsertScore);
        hsertScore = score;
        if (hsertScore > 0) ShowHeart(ChoiceHeart);
        StoryTweens.Close(box).Then(() => animationEnd(box));
    }

    /// <summary>The heart of a pleased heroine, in the picture of what pleased her, rising from where it rests.</summary>
    private void ShowHeart(string picture)
    {
        if (screen.heart is not { } heart) return;
        if (screen.heart_sprite is { } sprite)
        {
            sprite.SpriteName = picture;
            sprite.MakePixelPerfect();
        }
        if (!_heartRestKnown)
        {
            _heartRest = heart.Transform.LocalPosition;
            _heartRestKnown = true;
        }
        StoryTweens.Heart(heart, _heartRest);
    }

    /// <summary>The first skip jumps to the story's first choice (or its last line); after that, skip ends the story.</summary>
    private void Skip()
    {
        if (skipFlag)
        {
            storyEnd();
            return;
        }
        var choice = list_story.FindIndex(l => l.choice_ment_1 != "");
        index = choice >= 0 ? choice : list_story.Count - 1;
        skipFlag = true;
        playData();
    }

    /// <summary>Leaving by the back button stores nothing of the story.</summary>
    private void GoBack()
    {
        if (Story_Date_Manager.prologue) return;
        hsertScore = 0;
        AffectionLog.ClearPending();
        Story_Date_Manager.specialDateGirlNo = 0;
        BCSceneManager.Instance.SetBackKeyAction();
    }

    /// <summary>One of the heroine's two greetings with its caption, shown for as long as the voice lasts.</summary>
    private IEnumerator Greeting()
    {
        var voice = "girl" + GirlNo + "_prol_" + Main.random.Next(1, 3);
        Main.Instance?.playEffect(voice);
        if (screen.voice_caption != null) StoryWidgets.SetCentred(screen.voice_caption, Localization.Get(voice));
        soundPlayFlag = true;
        screen.voice_toast?.SetActive(true);
        yield return new WaitForSeconds(ClipSeconds(voice));
        screen.voice_toast?.SetActive(false);
        soundPlayFlag = false;
    }

    private static float ClipSeconds(string itemName) =>
        AudioController.GetAudioItem(itemName) is { SubItems.Count: > 0 } item ? item.SubItems[0].Clip.Length : 0;

    private void SetNextEnabled(bool enabled)
    {
        if (screen.btn_next?.GetComponent<Button>() is { } next) next.isEnabled = enabled;
    }
}
