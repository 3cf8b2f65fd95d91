using System.Collections;
using Engine.Localization;
using Engine.Objects;
using Engine.Timing;
using Engine.Widgets;
using Game.data;

namespace Game.frame;

/// <summary>The intro picture in the player's language; the first run also stores full volumes. After 3 s the title menu follows.</summary>
public class Intro_Notice : Component
{
    public const float ShowSeconds = 3;

    /// <summary>Sprite names of the intro pictures, one per language ("intro_" + code).</summary>
    public string[] mIntroImgs = ["intro_TW", "intro_JP"];

    public Sprite? mIntroBg;

    protected override void Start()
    {
        if (mIntroBg != null) mIntroBg.SpriteName = FindIntroBg() ?? "";
        if (!Prefs.getPrefsBoolean(Prefs.FIRST_START_KEY))
        {
            Prefs.setPrefsBoolean(Prefs.FIRST_START_KEY, true);
            Prefs.setPrefsFloat(Prefs.BGM_VOLUME_KEY, 1.0f);
            Prefs.setPrefsFloat(Prefs.EFFECT_VOLUME_KEY, 1.0f);
        }
        StartCoroutine(GoToTitle());
    }

    public string? FindIntroBg() => LanguageSprites.Find(mIntroImgs, "intro_");

    private IEnumerator GoToTitle()
    {
        yield return new WaitForSeconds(ShowSeconds);
        BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_REPLACE, SceneNames.IntroMain, null, Main.FadeSeconds);
    }
}
