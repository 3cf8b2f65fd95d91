using System.Collections;
using System.Globalization;
using Engine.Objects;
using Engine.Timing;
using Game.data;
using Game.frame;

namespace Game.home;

/// <summary>The hub's entrance: the rolling tips, the affection box and bar, and the day's buttons sliding in one by one.</summary>
public partial class HomeScript
{
    public const float TipSeconds = 5;
    public const float RevealSeconds = 0.25f;
    public const int Reveals = 4;
    public const float RevealSlide = 200;
    public const float CharmFull = 200;
    public const float CharmStep = 0.01f;
    public const float CharmStepSeconds = 0.01f;

    public static readonly Vector3 TipFrom = new(-340, -130);
    public static readonly Vector3 TipTo = new(-340, -150);
    public static readonly Vector3 CharmBoxPlace = new(201, 404);

    /// <summary>Where the revealed buttons stand, top to bottom, in the grid.</summary>
    public Vector3[] buttonSlots = [];

    private Coroutine? _tips;
    private Coroutine? _charmBar;

    public void startAnimation()
    {
        mRight_btn_AniIndex = 0;
        if (object_tip_box != null)
        {
            object_tip_box.SetActive(true);
            StopCoroutine(_tips);
            _tips = StartCoroutine(RollTips());
            TweenScript.Instance.setTweenPosition(object_tip_box, 0, 1, TipFrom, TipTo);
            TweenScript.Instance.setTweenAlpha(object_tip_box, 0, 0.7f, 0, 1);
        }
        if (object_charm_box != null)
        {
            object_charm_box.SetActive(true);
            object_charm_box.Transform.LocalPosition = CharmBoxPlace;
            if (object_prograssBar != null) object_prograssBar.Value = 0;
            if (label_charm_persent != null) label_charm_persent.Text = "0";
            TweenScript.Instance.setTweenScaleUp(object_charm_box, 0, 0.5f).Then(() => animationEnd(object_charm_box));
            TweenScript.Instance.setTweenAlpha(object_charm_box, 0, 0.5f, 0, 1);
        }
        StartCoroutine(RevealButtons());
    }

    private IEnumerator RollTips()
    {
        var tips = StringDatas.Instance.TIP_MESSAGE;
        for (var i = 0; tips.Length > 0; i = (i + 1) % tips.Length)
        {
            if (object_tip_txt != null) object_tip_txt.Text = tips[i];
            yield return new WaitForSeconds(TipSeconds);
        }
    }

    /// <summary>The buttons of the day in their order: with the trip pending, "btn_home" and "btn_trip" only.</summary>
    private GameObject?[] RevealOrder()
    {
        if (trip_event)
            return [object_trip_btn?.FindInChildren("btn_home"), object_trip_btn?.FindInChildren("btn_trip"), null, null];
        GameObject? At(int i) => i < array_Object_button.Count ? array_Object_button[i] : null;
        return mPlayDay == TransferDay && !Prefs.getPrefsBoolean(Prefs.PLAY_TRANSFER)
            ? [At(TalkButton), At(StoryButton), At(TransferButton), At(ShopButton)]
            : [At(TalkButton), At(StoryButton), At(ShopButton), At(BikiniButton)];
    }

    private IEnumerator RevealButtons()
    {
        var group = trip_event ? object_trip_btn : object_right_btn;
        group?.SetActive(true);
        if (trip_event) object_right_btn?.SetActive(false);
        var order = RevealOrder();
        for (var k = 0; k < Reveals; k++)
        {
            yield return new WaitForSeconds(RevealSeconds);
            if (order[k] is { } button) btnAnimation(button, k);
            mRight_btn_AniIndex++;
        }
    }

    /// <summary>A button comes in from the right to its slot, fading in.</summary>
    private void btnAnimation(GameObject button, int slot)
    {
        var place = slot < buttonSlots.Length ? buttonSlots[slot] : button.Transform.LocalPosition;
        button.SetActive(true);
        TweenScript.Instance.setTweenPosition(button, 0, 0.4f, place + new Vector3(RevealSlide, 0), place);
        TweenScript.Instance.setTweenAlpha(button, 0, 0.4f, 0, 1);
    }

    /// <summary>Recomputes the affection percentage and runs the bar up to it.</summary>
    public void charmSetting() => RunCharmBar(advanceTutorial: false);

    /// <summary>
    /// The bar counts up from 0.01 in steps of 0.01 every 0.01 s, after half a second, until it reaches
    /// the affection or full. Only the run that the tutorial's affection box starts moves the tutorial on,
    /// so the item list's own calls during the same purchase cannot skip a tutorial line.
    /// </summary>
    private void RunCharmBar(bool advanceTutorial)
    {
        var percent = (Prefs.getPrefsInt(Prefs.CHARM_SCORE) + Prefs.getPrefsInt(Prefs.LOOK_CHARM_SCORE)) / CharmFull * 100;
        charmSlider = percent / 100;
        if (label_charm_persent != null) label_charm_persent.Text = percent.ToString("0.##", CultureInfo.InvariantCulture);
        StopCoroutine(_charmBar);
        _charmBar = StartCoroutine(CharmBar(advanceTutorial));
    }

    private IEnumerator CharmBar(bool advanceTutorial)
    {
        yield return new WaitForSeconds(0.5f);
        var elapsed = 0f;
        var steps = 0;
        while (true)
        {
            // At 40 frames a second several 0.01 s steps fall in one frame; the bar takes them all.
            elapsed += Time.deltaTime;
            var due = Math.Max(1, (int)(elapsed / CharmStepSeconds)) - steps;
            for (var s = 0; s < due; s++)
            {
                steps++;
                var value = Math.Min(1f, steps * CharmStep);
                if (object_prograssBar != null) object_prograssBar.Value = value;
                if (value + 1e-4f >= charmSlider || value >= 1f)
                {
                    if (advanceTutorial && !Prefs.getPrefsBoolean(Prefs.TUTORIAL_HOME)) NextTutorialLine();
                    yield break;
                }
            }
            yield return null;
        }
    }
}
