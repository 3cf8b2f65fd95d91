/*
 * Runs the home tutorial line by line: tutorialSetting loads the list, PlayTutorialLine shows the
 * line at mTutorial_index, and EndTutorial closes it. An ordinary line moves on through the next
 * button. A style_change line hides that button and waits for setItem_Wear to call
 * TutorialStyleChanged, whose affection bar calls NextTutorialLine when it is full enough. While
 * tutorialFlag is set, the back key and the scene's own buttons do nothing.
 */
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;
using Game.data;
using Game.frame;

namespace Game.home;

/// <summary>The one-time home tutorial: the protagonist's lines, the free clothes he must put on, and the affection box it introduces.</summary>
public partial class HomeScript
{
    public const string TutorialFile = "home_tutorial";
    public const int TutorialEnd = 10;

    // Between the speech box and the item shelf, where the player's eye already is.
    public static readonly Vector3 TutorialCharmPlace = new(201, -98);
    public static readonly Vector3 TutorialCharmExit = new(401, -98);

    private void tutorialSetting()
    {
        tutorialFlag = true;
        SettingData.tutorial_DataSetting();
        item_event?.bindBtnData();
        titleView?.viewGoldTitleUI(mPlayDay);
        if (object_ment_box != null)
        {
            object_ment_box.SetActive(true);
            TweenScript.Instance.setTweenScaleUp(object_ment_box, 0, 0.3f);
        }
        list_tutorial = DataPaser.Instance.loadStory(TutorialFile);
        mTutorial_index = 0;
        PlayTutorialLine();
    }

    private void PlayTutorialLine()
    {
        // A missing or short file ends the tutorial rather than leaving the player locked in it.
        tutorial_data = mTutorial_index < list_tutorial.Count ? list_tutorial[mTutorial_index] : null;
        // The marker is checked before the text is set, so a line whose end is 10 closes the
        // tutorial without being shown.
        if (tutorial_data == null || EndMarker(tutorial_data) == TutorialEnd)
        {
            EndTutorial();
            return;
        }
        // Only the exact text "true" makes the line wait.
        var waitsForStyle = tutorial_data.style_change == "true";
        if (btn_tutorial_next != null)
        {
            btn_tutorial_next.isEnabled = !waitsForStyle;
            btn_tutorial_next.gameObject.SetActive(!waitsForStyle);
        }
        if (object_ment_box?.FindInChildren("Label_ment")?.GetComponent<Label>() is { } ment) ment.Text = tutorial_data.ment;
        if (!waitsForStyle) return;
        object_arrow?.SetActive(true);
        // Stays raised over the following lines until EndTutorial; meanwhile Play skips the hair
        // effects.
        tutorialLockFlag = true;
    }

    private void NextTutorialLine()
    {
        // TUTORIAL_HOME is saved only after the closing tween, so this check stops a late press
        // from ending the tutorial twice.
        if (!tutorialFlag) return;
        mTutorial_index++;
        PlayTutorialLine();
    }

    private static int EndMarker(DialogTable line)
    {
        try
        {
            return line.end;
        }
        catch (RecordDataException)
        {
            // -1 differs from TutorialEnd, so a line with an unreadable marker plays as an
            // ordinary one.
            return -1;
        }
    }

    /// <summary>The protagonist put on his first clothes: the affection box appears and its bar moves the tutorial on.</summary>
    private void TutorialStyleChanged()
    {
        object_arrow?.SetActive(false);
        if (object_charm_box == null) return;
        object_charm_box.SetActive(true);
        object_charm_box.Transform.LocalPosition = TutorialCharmPlace;
        TweenScript.Instance.setTweenAlpha(object_charm_box, 2, 0.4f, 0, 1);
        TweenScript.Instance.setTweenScaleUp(object_charm_box, 1.5f, 0.5f).Then(() => RunCharmBar(advanceTutorial: true));
    }

    private void EndTutorial()
    {
        if (btn_tutorial_next != null)
        {
            btn_tutorial_next.isEnabled = false;
            if (btn_tutorial_next.GetComponent<TweenAlpha>() is { } blink) blink.enabled = false;
        }
        tutorialFlag = false;
        tutorialLockFlag = false;
        if (object_ment_box != null) TweenScript.Instance.setTweenScaleDown(object_ment_box, 0, 0.3f);
        // Without both boxes the closing tween cannot report to animationEnd, so its work is done
        // here directly.
        if (object_charm_box == null || object_ment_box == null)
        {
            Prefs.setPrefsBoolean(Prefs.TUTORIAL_HOME, true);
            startAnimation();
            return;
        }
        var box = object_ment_box;
        TweenScript.Instance.setTweenAlpha(object_charm_box, 0, 0.4f, 1, 0);
        // The affection box moves, but the speech box is passed on: its name makes animationEnd
        // save TUTORIAL_HOME and start the entrance.
        TweenScript.Instance.setTweenPosition(object_charm_box, 0, 0.5f, TutorialCharmExit).Then(() => animationEnd(box));
    }
}
