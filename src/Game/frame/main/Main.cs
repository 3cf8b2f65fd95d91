using System.Collections;
using Engine.Hosting;
using Engine.Localization;
using Engine.Objects;
using Engine.Timing;
using Engine.Tweens;

namespace Game.frame;

/// <summary>
/// The controller that lives in the base scene for the whole run: it picks the language, sets the
/// frame rate, gives the scene stack its black fades and exit handler, and opens the first screen.
/// </summary>
public class Main : MonoSingleton<Main>
{
    public const int LanguageJapanese = 22;
    public const int LanguageTraditionalChinese = 41;

    /// <summary>The popup service; set by the base scene's layout.</summary>
    public Popup? popup;

    /// <summary>The full-screen black cover the fades use; set by the base scene's layout.</summary>
    public GameObject? gObjBlack;

    /// <summary>One generator for the whole game, so draws never repeat from equal seeds.</summary>
    public static readonly Random random = new();

    public string mBgmName = "";
    public string mEffectName = "";

    /// <summary>The system-language number handed to the ad library.</summary>
    public int mLanguage = LanguageTraditionalChinese;

    public override void Init()
    {
        ChooseLanguage();
        Application.neverSleep = true;
        Application.vSyncCount = 0;
        Application.targetFrameRate = 40;

        var manager = BCSceneManager.Instance;
        manager.onFadeIn = fadeIn;
        manager.onFadeOut = fadeOut;
        manager.Exit += exit;
    }

    protected override void Start() =>
        BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Logo, null, 0.5f);

    /// <summary>Covers the screen: shows the object (the black cover by default) and fades it in.</summary>
    public IEnumerator fadeIn(GameObject? obj, float duration)
    {
        var target = obj ?? gObjBlack;
        if (target == null) yield break;
        target.SetActive(true);
        TweenAlpha.Begin(target, duration, 1);
        yield return new WaitForSeconds(duration);
    }

    /// <summary>Uncovers the screen: fades the object out, then hides it.</summary>
    public IEnumerator fadeOut(GameObject? obj, float duration)
    {
        var target = obj ?? gObjBlack;
        if (target == null) yield break;
        TweenAlpha.Begin(target, duration, 0);
        yield return new WaitForSeconds(duration);
        target.SetActive(false);
    }

    /// <summary>The back key on the last screen: leave the game.</summary>
    public void exit() => Application.Quit();

    private void ChooseLanguage()
    {
        var japanese = Application.systemLanguage.StartsWith("ja", StringComparison.OrdinalIgnoreCase);
        mLanguage = japanese ? LanguageJapanese : LanguageTraditionalChinese;
        Localization.CurrentLanguage = japanese ? "JP" : "TW";
    }
}
