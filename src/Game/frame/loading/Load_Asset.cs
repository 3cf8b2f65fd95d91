namespace Game.frame;

/// <summary>
/// The asset screen: makes sure the bundle the next screen needs is downloaded and loaded, hands it
/// to the main controller, runs its loading bar and then opens that screen.
/// </summary>
public class Load_Asset : EventManager
{
    /// <summary>The story scene to go to is already open below: return to it instead of replacing this screen.</summary>
    public static bool prevSceneFlag;

    /// <summary>Where to go: 0 the album, 1 the story scene, 2 the talk scene; set by the caller before the screen opens.</summary>
    public static int sceneFlagNo;
}
