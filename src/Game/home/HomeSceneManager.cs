using Game.frame;

namespace Game.home;

/// <summary>The home hub's controller; its shared <see cref="sceneType"/> picks the panel the hub opens on.</summary>
public class HomeSceneManager : EventManager
{
    /// <summary>0 the home panel, 1 the transfer panel.</summary>
    public static int sceneType;
}
