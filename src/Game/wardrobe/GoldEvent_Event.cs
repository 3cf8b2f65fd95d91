using Game.frame;

namespace Game.wardrobe;

/// <summary>The free-gold events window. Until the window is built it only keeps the flags the main controller clears.</summary>
public class GoldEvent_Event : EventManager
{
    /// <summary>A social post is under way; cleared by the main controller when the post ends.</summary>
    public static bool twitterShareFlag;

    /// <summary>Brings the event buttons up to date with the stored rewards.</summary>
    public virtual void checkBtn()
    {
    }
}
