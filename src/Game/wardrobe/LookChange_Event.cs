using Game.frame;

namespace Game.wardrobe;

/// <summary>The look change screen. Until it is built it only keeps the flag its callers set.</summary>
public class LookChange_Event : EventManager
{
    /// <summary>Where the look change returns to: 1 the story scene.</summary>
    public static int sceneFlag;
}
