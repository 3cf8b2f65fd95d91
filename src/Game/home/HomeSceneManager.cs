using Engine.Objects;
using Game.frame;

namespace Game.home;

/// <summary>The home hub's controller; its shared <see cref="sceneType"/> picks the panel the hub opens on.</summary>
public class HomeSceneManager : EventManager
{
    /// <summary>0 the home panel, 1 the transfer panel.</summary>
    public static int sceneType;

    public GameObject? home;
    public GameObject? transfer;

    protected override void Start() => panelChange(sceneType);

    /// <summary>1 shows the transfer panel, 0 the home panel; other values change nothing.</summary>
    public void panelChange(int type)
    {
        if (type is not (0 or 1)) return;
        home?.SetActive(type == 0);
        transfer?.SetActive(type == 1);
    }
}
