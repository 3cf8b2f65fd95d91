/*
 * Sets up the hub on each entry: OnEnable reads girlNo and calls homeStart, which loads the day
 * and step and either leaves for the ending or prepares the panel. The order counts: the day's
 * event must be known and BtnSetting must have filled the button lists before rightBtnRefresh
 * dresses and locks them by position. The entry then ends in the tutorial, the trip box or the
 * entrance animation. Static flags in Story_Date_Manager carry news between scenes; ReturnMessage
 * consumes two of them on the way back.
 */
using System.Collections;
using Engine.Localization;
using Engine.Objects;
using Engine.Timing;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.story;
using Game.wardrobe;
using OrvoSDK;

namespace Game.home;

/// <summary>What the day offers: the order of the entry, and how the day's buttons are dressed.</summary>
public partial class HomeScript
{
    public const int EndingDay = 36;
    public const int LastMidAdDay = 34;
    public const int ReviewDay = 11;
    public const int TripDay = 22;
    public const int TransferDay = 15;
    /// <summary>
    /// The three event numbers are matched against event_no in the day's record.
    /// </summary>
    public const int DateEvent = 2;
    public const int TouchEvent = 3;
    public const int SchoolEvent = 1;

    /// <summary>
    /// The order must match TalkButton to BikiniButton (0 to 4), because the lists built from these
    /// names are indexed by those constants.
    /// </summary>
    private static readonly string[] ButtonNames = ["btn_katalk", "btn_play", "btn_transfer", "btn_shop", "btn_bikini"];

    public void homeStart()
    {
        Main.Instance?.playBgm("bgm_myroom");
        foreach (var particle in Particles) particle.SetActive(true);
        // Leaving during a purchase animation could keep this key set, and clickedButton_Right
        // would then ignore every press.
        Prefs.deleteKey(Prefs.CHANGE_CLICK_OFF);

        mPlayDay = Prefs.getPrefsInt(Prefs.PLAY_DAY);
        stepNo = Prefs.getPrefsInt(Prefs.PLAY_STEP);

        // Day 36 stops here, before the reminders, advertising, button setup and tutorial.
        if (mPlayDay == EndingDay)
        {
            GoToEnding();
            return;
        }

        titleView?.viewGoldTitleUI(mPlayDay);
        ReturnMessage();
        AdvertisingOrReview();
        // Must come before the tutorial check below and startAnimation, since both choose their
        // path by trip_event.
        if (mPlayDay == TripDay && !Prefs.getPrefsBoolean(Prefs.Joined(Prefs.TRIP_EVENT, girlNo))) trip_event = true;
        // Owning only the clothes or only the hair still opens the check; it takes both to skip
        // it.
        if (girlNo > 0 && Strings.SATURDAY_LIST.Contains(mPlayDay) && !OwnsHeroineLook()) Popup.Instance?.OpenPopUP("interimCheck");
        // When the day yields no event the previous number stays; on a fresh object that is 0,
        // which matches no event.
        homeEventNo = EventOf(mPlayDay) ?? homeEventNo;

        BtnSetting();
        rightBtnRefresh();

        if (Prefs.getPrefsBoolean(Prefs.TUTORIAL_HOME))
        {
            character_men?.characterSetting(null, false);
            if (trip_event)
            {
                // On a trip day the entrance does not start here; GoOnTrip starts it when
                // "btn_trip_go" is pressed.
                object_tip_box?.SetActive(false);
                sp_bottom_item_list?.SetActive(false);
                sp_bottom_tirp_box?.SetActive(true);
            }
            else
            {
                object_ment_box?.SetActive(false);
                startAnimation();
            }
        }
        else
        {
            tutorialSetting();
            Prefs.setPrefsBoolean(Prefs.Joined(Prefs.TRANSFER_OPEN, 0), true);
        }
    }

    /// <summary>Day 36: the affection decides the ending, and the hub leads straight into it.</summary>
    private void GoToEnding()
    {
        var charm = Prefs.getPrefsInt(Prefs.CHARM_SCORE) + Prefs.getPrefsInt(Prefs.LOOK_CHARM_SCORE);
        // Both scores count together: 120 and 30 make 150, which reaches a threshold of 150
        // exactly. The range check on girlNo comes first, so the array is not read outside its
        // bounds.
        if (girlNo >= 0 && girlNo < Strings.HAPPY_ENDING_POINT.Length && charm >= Strings.HAPPY_ENDING_POINT[girlNo])
            Story_Date_Manager.endingFlag = true;
        titleView?.viewGoldUI();
        Story_Date_Manager.flag = Story_Date_Manager.EndingMode;
        Load_Asset.sceneFlagNo = 1;
        StartCoroutine(PushAfter(1));
    }

    private static IEnumerator PushAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        PushLoadAsset();
    }

    /// <summary>Every way out of the hub goes through the asset screen; the stack refuses a request while a change runs.</summary>
    private static void PushLoadAsset() =>
        BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.LoadAsset, null, Main.FadeSeconds);

    private static void ReturnMessage()
    {
        // Each flag is cleared as its notice opens, so it shows once. If both are set, the goodbye
        // goes first and the event flag waits for the next entry.
        if (Story_Date_Manager.goodBeyFlag)
        {
            Story_Date_Manager.goodBeyFlag = false;
            Popup.Instance?.OpenNotice("text_148");
        }
        else if (Story_Date_Manager.eventFlag)
        {
            Story_Date_Manager.eventFlag = false;
            Popup.Instance?.OpenNotice("text_149");
        }
    }

    private void AdvertisingOrReview()
    {
        // Even days up to 34 ask for an advert, so day 10 does and day 11 falls through to the
        // review. A missing OrvoADLib gives null, which does not equal true, and no review is
        // offered.
        if (mPlayDay <= LastMidAdDay && mPlayDay % 2 == 0) OrvoADLib.Instance?.ShowADMid(AniType.none);
        else if (mPlayDay == ReviewDay && !Prefs.getPrefsBoolean(Prefs.REVIEW_KEY) && OrvoADLib.Instance?.isUseOrvoAd() == true)
            Popup.Instance?.OpenNotice("text_150", goReview, null, twoBtn: true);
    }

    private bool OwnsHeroineLook() => MenItems.IsOwned(MenItems.Clothes, girlNo) && MenItems.IsOwned(MenItems.Hair, girlNo);

    /// <summary>The event of the first record of the day; none when no record has the day or its event is unreadable.</summary>
    private static int? EventOf(int day)
    {
        var record = DataInfo.Instance.getDayDataList().FirstOrDefault(d => d.HasDayNo(day));
        try
        {
            return record?.event_no;
        }
        catch (RecordDataException)
        {
            return null;
        }
    }

    /// <summary>Takes the day's buttons from the grid by position, with their lock marks and, for the first three, title and icon.</summary>
    public void BtnSetting()
    {
        // The lists outlive an entry, so without clearing them a second one would append another
        // five buttons.
        array_Object_button.Clear();
        array_sprite_title.Clear();
        array_sprite_icon.Clear();
        array_sprite_lock.Clear();
        var grid = object_right_btn?.FindInChildren("Grid_right_btn");
        if (grid == null) return;
        for (var i = 0; i < ButtonNames.Length; i++)
        {
            var button = grid.Find(ButtonNames[i]);
            // A missing button moves the later ones down a place; the count then stays below five
            // and rightBtnRefresh leaves everything undressed.
            if (button == null) continue;
            array_Object_button.Add(button);
            // A missing lock is added as null, which keeps this list in step with the buttons.
            array_sprite_lock.Add(button.Find(ButtonNames[i] + "_lock"));
            // Titles and icons stop at index 2, so those two lists must not be indexed with
            // ShopButton or BikiniButton.
            if (i > TransferButton) continue;
            array_sprite_title.Add(button.Find("sp_title")?.GetComponent<Sprite>());
            array_sprite_icon.Add(button.Find("sp_icon")?.GetComponent<Sprite>());
        }
    }

    public void rightBtnRefresh()
    {
        // Passing this check also means the title and icon lists hold three entries, so the
        // indexing below stays in range.
        if (array_Object_button.Count < ButtonNames.Length) return;
        var language = Localization.CurrentLanguage;
        // The default face goes on first; touch and date days replace it below, while school days
        // keep it.
        DressStoryButton("btn_b0_3", "btn_b0_3_txt_p4_2_" + language, "btn_b0_3_icon_p4_2");

        if (mPlayDay == TransferDay && !Prefs.getPrefsBoolean(Prefs.PLAY_TRANSFER))
        {
            Popup.Instance?.OpenNotice("text_151");
            if (array_sprite_icon[TransferButton] is { } spin) TweenScript.Instance.setTweenRotation(spin.gameObject, 0, 1.5f);
        }

        switch (homeEventNo)
        {
            case TouchEvent:
                SetLock(TalkButton, true);
                DressStoryButton("btn_b0_4", "btn_b0_4_txt_p4_2_" + language, "btn_b0_4_icon_p4_2");
                PulseStoryIcon();
                break;
            case DateEvent:
                SetLock(TalkButton, true);
                DressStoryButton("btn_b0_5", "btn_b0_5_txt_p4_1_" + language, "btn_b0_5_icon_p4_1");
                PulseStoryIcon();
                break;
            case SchoolEvent:
                // Just one of the two is locked on a school day: at step 1 talk is locked and the
                // story open, at any other step the reverse.
                SetLock(TalkButton, stepNo == 1);
                SetLock(StoryButton, stepNo != 1);
                break;
        }
    }

    private void DressStoryButton(string face, string title, string icon)
    {
        if (array_Object_button[StoryButton].Find("bg")?.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = face;
        if (array_sprite_title[StoryButton] is { } t) t.SpriteName = title;
        if (array_sprite_icon[StoryButton] is { } i) i.SpriteName = icon;
    }

    private void PulseStoryIcon()
    {
        if (array_sprite_icon[StoryButton] is { } icon) TweenScript.Instance.setTweenScalePingPong(icon.gameObject, 0, 1.1f);
    }

    private void SetLock(int position, bool shown) => array_sprite_lock[position]?.SetActive(shown);
}
