using Engine.Widgets;
using Game.frame;

namespace Game.story;

/// <summary>What the story waits for, and the next step taken for the player by auto-forward and skip.</summary>
public partial class game_play_script
{
    public StoryWait Waiting
    {
        get
        {
            if (_ended || skinshipEndFlag) return StoryWait.Ended;
            if (Main.Instance?.popup?.TopPopup != null || BCSceneManager.Instance.IsChanging) return StoryWait.Player;
            // A box still open after the choice was taken is only closing.
            if (screen.sp_choice_box?.ActiveSelf == true) return btnClick_off ? StoryWait.Choice : StoryWait.Busy;
            if (screen.sp_illust_page?.ActiveSelf == true || screen.sp_profile_box?.ActiveSelf == true) return StoryWait.Player;
            if (skinshipFlag)
            {
                if (touch1?.ActiveSelf == true || touch2?.ActiveSelf == true) return StoryWait.Touch;
                return skinship.small_talk_box?.ActiveSelf == true && !skinshipBtnFlag ? StoryWait.Next : StoryWait.Busy;
            }
            return !btnClick_off && screen.btn_next?.GetComponent<Button>() is { isEnabled: true } ? StoryWait.Next : StoryWait.Busy;
        }
    }

    /// <summary>The text of the line on screen is still appearing.</summary>
    public bool Revealing => (skinshipFlag ? skinship.mes_reveal : screen.ment_reveal) is { Revealing: true };

    /// <summary>Goes on to the next line as the next button would, the rest of the text unshown; only while a line waits for it.</summary>
    public void Advance()
    {
        if (Waiting == StoryWait.Next) playNext();
    }
}
