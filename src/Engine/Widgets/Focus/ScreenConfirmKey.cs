using Engine.Objects;

namespace Engine.Widgets;

/// <summary>
/// Marks a button the screen itself presses with Enter and Space (the story's next): while no focus
/// shows and a tap could reach it, those keys are left to the screen instead of bringing the focus up.
/// </summary>
public class ScreenConfirmKey : Component
{
    private static readonly List<ScreenConfirmKey> Live = new();

    /// <summary>Whether some marked button could be pressed now.</summary>
    internal static bool AnyPressable()
    {
        foreach (var marked in Live)
            if (FocusCandidates.Find(marked.gameObject).State == FocusState.Reachable) return true;
        return false;
    }

    protected internal override void OnEnable() => Live.Add(this);

    protected internal override void OnDisable() => Live.Remove(this);
}
