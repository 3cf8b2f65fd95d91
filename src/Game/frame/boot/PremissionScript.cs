using Engine.Widgets;
using Game.data;

namespace Game.frame;

/// <summary>
/// The one-time permission and terms notice: the start button stays off until the player ticks the
/// box; starting stores the acceptance, so later runs go from the logo straight to the intro.
/// </summary>
public class PremissionScript : EventManager
{
    public const string CheckOn = "Access_popup_check_on";
    public const string CheckOff = "Access_popup_check_off";
    public const string StartOn = "Access_popup_btn_on";
    public const string StartOff = "Access_popup_btn_off";

    public Button? btn_Start;
    public Sprite? sp_Check;
    public Sprite? sp_Start;
    public bool check;

    protected override void Start() => ShowCheck();

    public void OnClick_Check()
    {
        check = !check;
        ShowCheck();
    }

    public void OnClick_Start()
    {
        if (!check) return;
        Prefs.setPrefsInt(LogoScript.PermissionKey, 1);
        BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_REPLACE, SceneNames.Intro, null, Main.FadeSeconds);
    }

    private void ShowCheck()
    {
        if (sp_Check != null) sp_Check.SpriteName = check ? CheckOn : CheckOff;
        if (btn_Start != null) btn_Start.isEnabled = check;
        if (sp_Start != null) sp_Start.SpriteName = check ? StartOn : StartOff;
    }
}
