using Engine.Audio;
using Engine.Tweens;
using Engine.Widgets;
using Game.data;
using Game.frame;

namespace Game.story;

/// <summary>
/// Going back to an earlier line of the story: everything the lines since then changed (heart
/// score, branch, touch outcome, background, music, figures, album pictures) is put back as it was
/// before that line, and the line plays again. Once the story has ended there is no going back.
/// </summary>
public partial class game_play_script
{
    private readonly StageRest _stage = new();
    private readonly List<RecordedPhoto> _photos = new();
    private string _background = "";
    private bool _ended;
    private int _notices;
    private int _openNotice;

    /// <summary>The notice a line opened (before a touch or an illustration) is up; going back may close it unanswered.</summary>
    public bool LineNoticeOpen => _openNotice != 0;

    /// <summary>The player may go back now: the story runs, no popup or scene change is under way, and an earlier line waited for him.</summary>
    public bool CanGoBack => StepBack() >= 0 && CanReturnNow;

    private bool CanReturnNow => !_ended && !skinshipEndFlag && !BCSceneManager.Instance.IsChanging && Main.Instance?.popup is var popup
                                 && (popup?.TopPopup == null || (LineNoticeOpen && popup.stack.Count == 1 && popup.TopPopup == popup.notice));

    /// <summary>Back to the line before the one on screen.</summary>
    public bool GoBackOneLine() => CanGoBack && ReturnTo(StepBack());

    /// <summary>Back to a line of <see cref="ShownLines"/>.</summary>
    public bool GoBackTo(int step) =>
        CanReturnNow && step >= 0 && step < _trail.Count - 1 && _trail[step].Stop && ReturnTo(step);

    /// <summary>The last line before the one on screen that waited for the player, or −1.</summary>
    private int StepBack()
    {
        for (var i = _trail.Count - 2; i >= 0; i--)
            if (_trail[i].Stop) return i;
        return -1;
    }

    private void RememberStage()
    {
        foreach (var part in new[] { screen.sp_choice_box, screen.sp_profile_box, screen.sp_illust_page, screen.object_bg_black, screen.heart, screen.talk_box })
            _stage.Remember(part);
        _stage.Remember(skinship.skinshipEx);
        _stage.Remember(skinship.small_talk_box);
        foreach (var closeUp in skinship.skinshipObject)
        {
            _stage.Remember(closeUp);
            _stage.Remember(closeUp?.Find("touch1"));
            _stage.Remember(closeUp?.Find("touch2"));
        }
    }

    private bool ReturnTo(int step)
    {
        var before = _trail[step].Before;
        _trail.RemoveRange(step, _trail.Count - step);
        DropLineNotice();
        StopMotion();

        index = before.Index;
        choice_number = before.ChoiceNumber;
        skipFlag = before.SkipFlag;
        hsertScore = before.HeartScore;
        AffectionLog.DropPendingFrom(before.AffectionMoves);
        basic_background = before.BasicBackground;
        skinshipFlag = before.SkinshipFlag;
        skinshipChoice_number = before.SkinshipChoice;
        nariBikiniFlag = before.NariBikini;
        _touchVoice = before.TouchVoice;
        ForgetPhotosFrom(before.PhotosRecorded);
        ShowBackground(before.Background);
        PlayMusicAgain(before.Music);
        ShowStageAsBefore(before);

        btnClick_off = false;
        BG_ani = true;
        illust_ani = true;
        skinshipBtnFlag = false;
        _stage.Restore();
        SetTouchArea(false);
        ShowButtons();
        SetNextEnabled(true);
        if (skinshipFlag)
        {
            ShowTouchedCloseUp();
            playSkinshipData();
        }
        else playData();
        return true;
    }

    /// <summary>A notice whose answer goes on with the line it belongs to, as long as that line is still the one played.</summary>
    private void OpenLineNotice(string key, Action then)
    {
        var number = ++_notices;
        _openNotice = number;
        Main.Instance?.popup?.OpenNotice(key, (_, _) =>
        {
            if (_openNotice != number) return;
            _openNotice = 0;
            then();
        });
    }

    private void DropLineNotice()
    {
        if (_openNotice == 0) return;
        _openNotice = 0;
        Main.Instance?.popup?.ClosPopUP(false);
    }

    /// <summary>Fades, boxes and the touch voice stop where they are, and their ends are never reported.</summary>
    private void StopMotion()
    {
        foreach (var tween in gameObject.GetComponentsInChildren<Tweener>(includeInactive: true)) tween.Cancel();
        StopCoroutine(_touchVoiceWait);
        _touchVoiceWait = null;
        if (MainController is { mEffectName.Length: > 0 } main) AudioController.Stop(main.mEffectName);
    }

    /// <summary>The figures and texts that stood before the line; a line that draws or says nothing leaves them so.</summary>
    private void ShowStageAsBefore(StorySnapshot before)
    {
        if (screen.Label_name != null) screen.Label_name.Text = before.Speaker;
        screen.name_box?.SetActive(before.Speaker != "");
        ShowText(screen.Label_ment, screen.ment_reveal, before.Words);
        screen.ment_reveal?.Finish();
        var (line, choice) = before.Figures;
        if (line < 0 || line >= list_story.Count)
        {
            screen.sp_character_left?.SetActive(false);
            screen.sp_character_right?.SetActive(false);
            screen.sp_character_center?.gameObject.SetActive(false);
            _figures = (-1, 0);
            return;
        }
        var (shownLine, shownIndex) = (story_data, index);
        (story_data, index, choice_number) = (list_story[line], line, choice);
        characterSetting();
        (story_data, index, choice_number) = (shownLine, shownIndex, before.ChoiceNumber);
    }

    private void ShowBackground(string backgroundName)
    {
        if (backgroundName == "")
        {
            ShowDefaultBackground();
            _background = "";
        }
        else SetBackground(backgroundName);
    }

    private void PlayMusicAgain(string music)
    {
        if (MainController is not { } main || main.mBgmName == music) return;
        if (music != "")
        {
            main.playBgm(music);
            return;
        }
        AudioController.StopMusic();
        main.mBgmName = "";
    }

    /// <summary>Pictures the story recorded since then are locked again, unless the album had them before.</summary>
    private void ForgetPhotosFrom(int kept)
    {
        for (var i = _photos.Count - 1; i >= kept; i--)
        {
            var photo = _photos[i];
            if (!photo.HadBefore) DataPaser.Instance.setPhotoData(new PhotoData { groupNo = photo.Group, girlNo = photo.GirlNo, have = 0 });
        }
        if (_photos.Count > kept) _photos.RemoveRange(kept, _photos.Count - kept);
    }

    /// <summary>The touch is over and its reaction runs: her close-up in place, the small talk box instead of the big one.</summary>
    private void ShowTouchedCloseUp()
    {
        if (ShowCloseUp() is { } closeUp)
        {
            closeUp.Transform.LocalScale = CloseUpScale;
            closeUp.Transform.LocalPosition = CloseUpPosition;
        }
        if (screen.talk_box?.GetComponent<Panel>() is { } talk) talk.Alpha = 0;
        skinship.small_talk_box?.SetActive(true);
    }
}
