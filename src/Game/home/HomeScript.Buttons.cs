/*
 * Turns presses on the hub's buttons, and the answers to the notices they open, into popups, scene
 * pushes or a fresh entrance animation. The two click handlers choose by the button's name, and a
 * callback given to a notice acts only when bOK is true. A way into a story sets the static fields
 * of Story_Date_Manager and Load_Asset first and calls PushLoadAsset last. The review spans two
 * calls: goReview raises reviewRewardFlag and opens the page, and OnApplicationPause lowers it on
 * the way back.
 */
using System.Collections;
using System.Globalization;
using Engine.Config;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Timing;
using Game.data;
using Game.frame;
using Game.services;
using Game.story;
using Game.wardrobe;

namespace Game.home;

/// <summary>The hub's buttons: the day's buttons, the trip event's, the goodbye story and the store review.</summary>
public partial class HomeScript
{
    /// <summary>The store page a review goes to; "{0}" is the game's package identifier.</summary>
    public const string ReviewPageSetting = "Store:ReviewPage";
    public const string DefaultReviewPage = "https://play.google.com/store/apps/details?id={0}";

    public void clickedButton_Right(GameObject button)
    {
        // setItemPurchase raises this key while the figure changes, so presses are dropped until
        // the change ends; homeStart deletes it on the next entry.
        if (Prefs.getPrefsBoolean(Prefs.CHANGE_CLICK_OFF)) return;
        switch (button.Name)
        {
            case "btn_katalk":
                Popup.Instance?.OpenPopUP("talk");
                break;
            case "btn_play":
                PlayTheDay();
                break;
            case "btn_transfer":
                Popup.Instance?.OpenPopUP("transfer");
                break;
            case "btn_shop":
                LookChange_Event.sceneFlag = 0;
                BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.LookChange, null, Main.FadeSeconds);
                break;
            case "btn_bikini":
                Popup.Instance?.OpenPopUP("bikini");
                break;
            case "btn_tutorial_next":
                NextTutorialLine();
                break;
        }
    }

    /// <summary>School and touch days play the day's story; date days open the date selection.</summary>
    private void PlayTheDay()
    {
        // homeStart sets homeEventNo from the day's record. With any other value, such as the
        // initial 0, the press ends here and no scene is pushed.
        switch (homeEventNo)
        {
            case SchoolEvent:
            case TouchEvent:
                Story_Date_Manager.flag = Story_Date_Manager.StoryPanel;
                break;
            case DateEvent:
                Story_Date_Manager.flag = Story_Date_Manager.DateStagePanel;
                break;
            default:
                return;
        }
        Load_Asset.sceneFlagNo = 1;
        PushLoadAsset();
    }

    public void clicked_button_trip(GameObject button)
    {
        switch (button.Name)
        {
            case "btn_trip_go":
                GoOnTrip();
                break;
            case "btn_trip":
                // The trip needs the current heroine's clothes; without them the notice has no
                // callback, so nothing follows it.
                if (MenItems.IsOwned(MenItems.Clothes, girlNo)) Popup.Instance?.OpenNotice("text_153", goEvent, twoBtn: true);
                else Popup.Instance?.OpenNotice("text_154");
                break;
            case "btn_home":
                Popup.Instance?.OpenNotice("text_152", endEvent, twoBtn: true);
                break;
        }
    }

    /// <summary>The trip box makes way for the item list, and the trip's two buttons come in.</summary>
    private void GoOnTrip()
    {
        if (sp_bottom_tirp_box != null) TweenScript.Instance.setTweenAlpha(sp_bottom_tirp_box, 0, 0.6f, 1, 0).Then(() => sp_bottom_tirp_box.SetActive(false));
        if (sp_bottom_item_list != null)
        {
            sp_bottom_item_list.SetActive(true);
            TweenScript.Instance.setTweenPosition(sp_bottom_item_list, 0, 0.8f, new Vector3(0, -700), new Vector3(0, -371.4f));
        }
        // trip_event is still true here, so RevealOrder picks "btn_home" and "btn_trip" instead of
        // the day's buttons.
        startAnimation();
    }

    private void goEvent(bool bOK, object? caller)
    {
        if (!bOK) return;
        // The flag outlasts the scene change: ReturnMessage reads it on the next entry and shows
        // "text_149".
        Story_Date_Manager.eventFlag = true;
        Story_Date_Manager.flag = Story_Date_Manager.StoryPanel;
        Load_Asset.sceneFlagNo = 1;
        PushLoadAsset();
    }

    private void endEvent(bool bOK, object? caller)
    {
        if (!bOK) return;
        // Cleared before startAnimation, which would otherwise bring in the trip's buttons again.
        // Nothing is saved here, so a new entry on day 22 can offer the trip again.
        trip_event = false;
        object_trip_btn?.SetActive(false);
        startAnimation();
    }

    /// <summary>Asks, half a second after the heroine was chosen, whether to leave the current one.</summary>
    public void OpenTransferNotice() => StartCoroutine(TransferNotice());

    private IEnumerator TransferNotice()
    {
        yield return new WaitForSeconds(0.5f);
        Popup.Instance?.OpenNotice("text_147", goGoodbyeStory, twoBtn: true);
    }

    private void goGoodbyeStory(bool bOK, object? caller)
    {
        if (!bOK) return;
        // Once this is saved, day 15 no longer shows the transfer button or its reminder.
        Prefs.setPrefsBoolean(Prefs.PLAY_TRANSFER, true);
        Story_Date_Manager.flag = Story_Date_Manager.StoryPanel;
        Story_Date_Manager.goodBeyFlag = true;
        Load_Asset.sceneFlagNo = 1;
        PushLoadAsset();
    }

    /// <summary>The review opens the store page in the browser; coming back to the game marks it done.</summary>
    private void goReview(bool bOK, object? caller)
    {
        if (!bOK) return;
        // Raised before the browser opens, so the resume that follows finds it set.
        reviewRewardFlag = true;
        Application.OpenURL(ReviewPage());
    }

    public static string ReviewPage()
    {
        var page = Settings.Get(ReviewPageSetting, DefaultReviewPage);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, page, ServerSettings.Package);
        }
        catch (FormatException)
        {
            // A stray brace or a "{1}" in the setting lands here, since only one argument is
            // supplied. A page without any placeholder is valid and is returned as it stands.
            Log.Warning($"HomeScript: the setting {ReviewPageSetting} [{page}] is not a page address with {{0}}; using the default");
            return string.Format(CultureInfo.InvariantCulture, DefaultReviewPage, ServerSettings.Package);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || !reviewRewardFlag) return;
        // Lowered at once, so a second resume does not start another MarkReviewed.
        reviewRewardFlag = false;
        StartCoroutine(MarkReviewed());
    }

    private static IEnumerator MarkReviewed()
    {
        yield return new WaitForSeconds(1);
        Prefs.setPrefsBoolean(Prefs.REVIEW_KEY, true);
    }
}
