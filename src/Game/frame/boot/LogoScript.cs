using System.Collections;
using Engine.Objects;
using Engine.Timing;
using Game.data;

namespace Game.frame;

/// <summary>The logo splash: the picture appears after a second, and three seconds later the boot road goes on.</summary>
public class LogoScript : Component
{
    /// <summary>Stored once the player accepted the permission notice; not a key of the player state.</summary>
    public const string PermissionKey = "Permisstion";

    /// <summary>The logo picture; set by the scene's layout.</summary>
    public GameObject? logoObj;

    protected override void Start() => StartCoroutine(ShowLogo());

    private IEnumerator ShowLogo()
    {
        yield return new WaitForSeconds(1);
        logoObj?.SetActive(true);
        yield return new WaitForSeconds(3);
        var next = Prefs.getPrefsInt(PermissionKey) != 0 ? SceneNames.Intro : SceneNames.Permission;
        BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_REPLACE, next, null, Main.FadeSeconds);
    }
}
