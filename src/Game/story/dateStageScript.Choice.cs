/*
 * Turns a tap on a date button or its lock into a notice, a purchase or the start of a story. A
 * new date passes through heartView, which stores it as started, credits the hearts and plays the
 * heart; the end of the fade leads to DateStart, which opens the story panel. A date already
 * started skips the heart and goes straight there. mClick_number carries the chosen place between
 * these steps, so it must be set before any of them runs.
 */
using Engine.Localization;
using Engine.Objects;
using Engine.Storage;
using Game.data;
using Game.frame;
using Game.wardrobe;

namespace Game.story;

/// <summary>Choosing a date: locks, the price, the heart that credits the date, the start of its story, and the date skip.</summary>
public partial class dateStageScript
{
    public const float HeartRise = 30;
    public const float HeartMoveSeconds = 1f;
    public const float HeartFadeSeconds = 1.2f;

    /// <summary>A heart is rising: the date is chosen and further taps would credit it twice.</summary>
    public bool heartPlaying;

    public void onClicked_shop() => Popup.Instance?.OpenNotice("text_115", goLookChange, null, true);

    public void onClicked_stage(GameObject button)
    {
        if (heartPlaying) return;
        if (button.Name == "lock") onClickedLock(button);
        else onClickedDate(button);
    }

    private void onClickedLock(GameObject lockObject)
    {
        // A started date blocks the others, so this notice comes first; after that, a lock answers
        // only for the special place while it is neither cleared nor unlocked.
        if (anyStarted())
        {
            Popup.Instance?.OpenNotice("text_116");
            return;
        }
        if (specialDateFalg2) return;
        if (PlaceOf(lockObject.Parent) == SpecialPlace && !specialDateFalg)
            Popup.Instance?.OpenNotice("text_115", goLookChange, null, true);
    }

    private void onClickedDate(GameObject button)
    {
        var place = PlaceOf(button);
        if (place < 0) return;
        // The popup's callback receives no place, so goDate and the steps after it read it from
        // here.
        mClick_number = place;
        host?.SetDatePlace(place);
        // This must precede the anyStarted check, which is also true for the started place itself
        // and would refuse to resume it.
        if (isStarted(place))
        {
            host?.AddHeartScore(creditHeart() ? PreferredHeartPoints : HeartPoints);
            DateStart();
            return;
        }
        if (anyStarted())
        {
            Popup.Instance?.OpenNotice("text_116");
            return;
        }
        if (place == SpecialPlace)
        {
            heartView();
            return;
        }
        Popup.Instance?.OpenPopUP("date", null, goDate, Localization.Get(StringDatas.DATE_LIST_NAME[mCharacterNumber][place]), true);
    }

    public void goLookChange(bool bOK, object? caller)
    {
        if (!bOK) return;
        LookChange_Event.sceneFlag = 1;
        BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_REPLACE, SceneNames.LookChange, null, Main.FadeSeconds);
    }

    public void goDate(bool bOK, object? caller)
    {
        if (!bOK) return;
        // A place bought earlier costs nothing again; otherwise gold equal to the price is enough.
        if (isOpened(mClick_number)) heartView();
        else if (Prefs.getPrefsGold() < mData_open_gold)
            Popup.Instance?.OpenNotice("text_78", (ok, c) => Main.Instance?.goldFailOpenOfferwall(ok, c));
        else DatePurchase();
    }

    /// <summary>Paid, bought and started in one commit: a crash never takes the gold without the date.</summary>
    public void DatePurchase() => KeyValueStore.Shared.Batch(() =>
    {
        Prefs.setPrefsGold(-mData_open_gold);
        Prefs.setPrefsBoolean(Prefs.Suffixed(Prefs.DATE_OPEN, mCharacterNumber, mClick_number), true);
        viewGoldUI();
        heartView();
    });

    public void heartView()
    {
        // Stored before the animation, so a date interrupted from here on is resumed by the next
        // tap on its button.
        Prefs.setPrefsBoolean(Prefs.Joined(Prefs.DATE_STEP, mClick_number), true);
        var preferred = creditHeart();
        host?.AddHeartScore(preferred ? PreferredHeartPoints : HeartPoints);
        var heart = hearts[preferred ? 1 : 0];
        if (heart == null)
        {
            DateStart();
            return;
        }
        heartPlaying = true;
        heart.SetActive(true);
        var start = heart.Transform.LocalPosition;
        TweenScript.Instance.setTweenPosition(heart, 0, HeartMoveSeconds, start with { Y = start.Y + HeartRise, Z = 0 });
        // The fade outlasts the move, 1.2 s against 1 s, so its end marks the end of the whole
        // animation.
        var fade = TweenScript.Instance.setTweenAlpha(heart, 0, HeartFadeSeconds, 1, 0);
        fade.Finished += OnHeartFaded;
        void OnHeartFaded()
        {
            fade.Finished -= OnHeartFaded;
            animationEnd(heart);
        }
    }

    public void animationEnd(GameObject obj)
    {
        // A heart object with another name would never start the story, and heartPlaying would
        // stay true and block taps.
        if (obj.Name is "heart5" or "heart10") DateStart();
    }

    public void DateStart()
    {
        heartPlaying = false;
        host?.MarkDateStarted();
        // The flag and the host's date mark are set before the panel is activated below, since
        // activation starts the story.
        Story_Date_Manager.flag = 1;
        sp_date_box?.SetActive(false);
        sp_tip_box?.SetActive(false);
        btn_shop?.SetActive(false);
        btn_next?.SetActive(true);
        playScript?.SetActive(true);
    }

    /// <summary>Whether the chosen place is the heroine's preferred date today; only the first record of her day counts.</summary>
    private bool creditHeart()
    {
        var girlNo = mCharacterNumber + 1;
        var record = DataInfo.Instance.datePointDataList.Find(d => d.girlNo == girlNo && d.day == dayNo);
        if (record != null && record.datePoint == mClick_number) datePointFlag = true;
        return datePointFlag;
    }

    private static int PlaceOf(GameObject? button)
    {
        // "btn_date_3" gives place 2; "btn_date_6", a missing button or another prefix gives -1.
        var name = button?.Name ?? "";
        if (!name.StartsWith("btn_date_", StringComparison.Ordinal)) return -1;
        var digit = name[^1] - '1';
        return digit is >= 0 and < PlaceCount ? digit : -1;
    }
}
