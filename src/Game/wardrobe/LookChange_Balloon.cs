using System.Collections;
using Engine.Objects;
using Engine.Timing;
using Game.story.characters;

namespace Game.wardrobe;

/// <summary>
/// The heroine's smile in a speech balloon right after she got her new look: her new-look figure
/// ("girl2") smiles for two seconds, then her usual face returns and the balloon goes.
/// </summary>
public class LookChange_Balloon : Component
{
    public const float SmileSeconds = 2f;

    public static readonly string[] SmileFaces = ["g1_f_2", "g2_f_3", "g3_f_2", "g4_f_2", "g5_f_2"];
    public static readonly string[] UsualFaces = ["g1_f_1", "g2_f_1", "g3_f_1", "g4_f_1", "g5_f_1"];

    /// <summary>The scene object that carries the look change controller.</summary>
    public GameObject? scene_look_change;

    public void onBalloon(int girlNo)
    {
        if (Look is { smileFlag: true }) StartCoroutine(Smile(girlNo));
    }

    private LookChange_Event? Look => scene_look_change?.GetComponent<LookChange_Event>();

    private IEnumerator Smile(int girlNo)
    {
        var balloon = gameObject.Find("balloon");
        var figure = gameObject.Find("girl2")?.GetComponentInChildren<HeroineFigure>(includeInactive: true);
        if (girlNo is >= 1 and <= 5)
        {
            balloon?.SetActive(true);
            figure?.characterSetting(1, SmileFaces[girlNo - 1], true, false);
            yield return new WaitForSeconds(SmileSeconds);
            figure?.characterSetting(1, UsualFaces[girlNo - 1], true, false);
        }
        balloon?.SetActive(false);
        if (Look is { } look) look.smileFlag = false;
    }
}
