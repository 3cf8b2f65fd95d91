namespace Game.frame;

/// <summary>
/// The order in which back-key guards are asked, first to last. A screen that holds the key beats
/// a screen's own way back whichever of the two was enabled first.
/// </summary>
public enum BackKeyRank
{
    /// <summary>An overlay above the screens (the rewarded video, the offerwall, the ad canvas): what lies on top takes the press.</summary>
    Overlay,

    /// <summary>A screen that must not be left now (loading, a talk event, a story with clicks off or in its prologue, the tutorial).</summary>
    Hold,

    /// <summary>A screen's own way back instead of the stack's (the look change to the date stage, the album's full photo).</summary>
    WayBack,
}
