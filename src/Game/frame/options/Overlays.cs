namespace Game.frame;

/// <summary>The pages over every screen (the options, the relationship log); a screen beneath waits while one is up.</summary>
public static class Overlays
{
    public static bool AnyOpen => OptionsOverlay.Instance is { IsOpen: true } || AffectionLogPage.Instance is { IsOpen: true };
}
