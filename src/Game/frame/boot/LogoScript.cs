using System.Collections;
using Engine.Objects;
using Engine.Timing;

namespace Game.frame;

/// <summary>The logo splash: the picture appears after a second on black.</summary>
public class LogoScript : Component
{
    /// <summary>The logo picture; set by the scene's layout.</summary>
    public GameObject? logoObj;

    protected override void Start() => StartCoroutine(ShowLogo());

    private IEnumerator ShowLogo()
    {
        yield return new WaitForSeconds(1);
        logoObj?.SetActive(true);
    }
}
