using Game.frame;

namespace Game.home;

/// <summary>The transfer popup's controller; its shared <see cref="mGrilNo"/> carries the heroine chosen for the next run.</summary>
public class Popup_Transfer_Event : EventManager
{
    /// <summary>The heroine index chosen in the popup; the goodbye story starts the new run with her and sets it back to 0.</summary>
    public static int mGrilNo;
}
