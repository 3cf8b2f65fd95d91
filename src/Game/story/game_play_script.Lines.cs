using System.Globalization;
using Engine.Diagnostics;
using Engine.Objects;
using Game.data;
using Game.frame;

namespace Game.story;

/// <summary>Playing one line: sounds, background, illustration, touch, profile, characters and text; advancing.</summary>
public partial class game_play_script
{
    private const float BlackFadeSeconds = 1;
    private const float BlackBackDelay = 0.1f;

    private string _nextBackground = "";

    private Main? MainController => Main.Instance;

    /// <summary>The sound whose parts are the heroine's spoken lines.</summary>
    private string LineVoice => "girl" + GirlNo + "_date";

    public void playData()
    {
        if (index < 0 || index >= list_story.Count)
        {
            // A story without an end line ends where its lines run out.
            Log.Warning("story has no line " + index + "; ending the story");
            storyEnd();
            return;
        }
        story_data = list_story[index];
        if (story_data.end == StoryRules.EndLine)
        {
            storyEnd();
            return;
        }
        BeginStep();
        PlayLineSounds(story_data);

        if (story_data.background != "")
        {
            if (!basic_background)
            {
                _trail[^1].Stop = false;
                ChangeBackground(story_data.background);
                return;
            }
            basic_background = false;
            if (!Story_Date_Manager.prologue) SetBackground(story_data.background);
        }

        if (story_data.illust != "") OpenIllustLine();
        else if (story_data.skinship != "") OpenSkinshipLine();
        else
        {
            if (story_data.profile_popup != "") OpenProfile();
            characterSetting();
            PlayStoryMent();
        }
    }

    /// <summary>The line's voice part, then its effect (which stops the voice), then its music.</summary>
    private void PlayLineSounds(DialogTable line)
    {
        var main = MainController;
        if (main == null) return;
        if (line.voice_start != "")
            main.playEffect(LineVoice, true, Seconds(line.voice_start), Seconds(line.voice_end));
        if (line.sound_effect != "") main.playEffect(line.sound_effect);
        if (line.bgm != "") main.playBgm(line.bgm);
    }

    private static float Seconds(string duration) =>
        TimeSpan.TryParse(duration, CultureInfo.InvariantCulture, out var time) ? (float)(time.TotalMilliseconds * 0.001) : 0;

    /// <summary>Later background changes fade through black, show only the line's text, and then advance by themselves.</summary>
    private void ChangeBackground(string backgroundName)
    {
        PlayStoryMent();
        btnClick_off = true;
        _nextBackground = backgroundName;
        if (screen.object_bg_black is not { } black) return;
        black.SetActive(true);
        StoryTweens.Fade(black, 0, BlackFadeSeconds, 0, 1).Then(() => animationEnd(black));
    }

    private void SetBackground(string backgroundName)
    {
        var picture = MainController?.getBackgroundSprite(backgroundName);
        if (picture == null)
        {
            Log.Warning("no background picture " + backgroundName);
            return;
        }
        screen.object_bg?.SetTexture(picture);
        _background = backgroundName;
    }

    private void OpenProfile()
    {
        SetNextEnabled(false);
        var profile = StringDatas.Instance.CHARACTER_PROFILE;
        if (screen.Label_profile_name != null) screen.Label_profile_name.Text = profile[0][character_number];
        if (screen.Label_profile_ex != null) screen.Label_profile_ex.Text = profile[1][character_number];
        if (screen.sp_profile_box is { } box) StoryTweens.Open(box);
    }

    /// <summary>The name and text for the branch taken, then the choice box when the line offers one.</summary>
    public void PlayStoryMent()
    {
        if (story_data is not { } line) return;
        var (speaker, text) = ShownText(line);
        if (screen.Label_name != null) screen.Label_name.Text = speaker;
        screen.name_box?.SetActive(speaker != "");
        ShowText(screen.Label_ment, screen.ment_reveal, text);
        NoteShown(speaker, text, ShownText);
        if (line.choice_ment_1 == "") return;

        btnClick_off = true;
        if (screen.Label_choice_1 != null) StoryWidgets.SetCentred(screen.Label_choice_1, line.choice_ment_1);
        if (screen.Label_choice_2 != null) StoryWidgets.SetCentred(screen.Label_choice_2, line.choice_ment_2);
        if (screen.sp_choice_box is { } box) StoryTweens.Open(box);
    }

    /// <summary>The name and text a line shows on the branch taken.</summary>
    private (string Speaker, string Text) ShownText(DialogTable line) => choice_number switch
    {
        1 => (line.name_1, line.choice_tag_1),
        2 => (line.name_2, line.choice_tag_2),
        _ => (line.name, line.ment),
    };

    /// <summary>The text appears at the player's text speed, through the label's reveal where it has one.</summary>
    private static void ShowText(Engine.Widgets.Label? label, TextReveal? reveal, string text)
    {
        if (reveal != null) reveal.Show(text);
        else if (label != null) label.Text = text;
    }

    public void playNext()
    {
        btnClick_off = false;
        SetNextEnabled(true);
        index++;
        if (skinshipFlag) playSkinshipData();
        else playData();
    }

    /// <summary>A closing or fading part has finished.</summary>
    public void animationEnd(GameObject part)
    {
        btnClick_off = true;
        switch (part.Name)
        {
            case StoryParts.ChoiceBox:
            case StoryParts.ProfileBox:
                part.SetActive(false);
                playNext();
                break;
            case StoryParts.IllustPage:
                IllustPageDone(part, showTouchArea: true);
                break;
            case StoryParts.BlackCover:
                BlackCoverDone(part);
                break;
            default:
                playNext();
                break;
        }
    }

    /// <summary>The same for the ending illustration, which has no touch area.</summary>
    public void animationEnd2(GameObject part)
    {
        btnClick_off = true;
        if (part.Name == StoryParts.IllustPage) IllustPageDone(part, showTouchArea: false);
        else playNext();
    }

    private void BlackCoverDone(GameObject black)
    {
        if (BG_ani)
        {
            SetBackground(_nextBackground);
            BG_ani = false;
            StoryTweens.Fade(black, BlackBackDelay, BlackFadeSeconds, 1, 0).Then(() => animationEnd(black));
            return;
        }
        BG_ani = true;
        black.SetActive(false);
        playNext();
    }
}
