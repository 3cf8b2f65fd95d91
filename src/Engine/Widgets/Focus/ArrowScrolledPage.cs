using Engine.Objects;

namespace Engine.Widgets;

/// <summary>
/// Marks a page that scrolls by Up and Down itself (the story's history): while no focus shows and
/// the page is up, those keys are left to it; Left, Right or Enter bring the focus up there instead.
/// The page opens with the focus hidden, so its arrows scroll it at first.
/// </summary>
public class ArrowScrolledPage : Component
{
    private static readonly List<ArrowScrolledPage> Live = new();

    /// <summary>Whether some marked page is up now.</summary>
    internal static bool AnyShown() => Live.Exists(page => page.gameObject.ActiveInHierarchy);

    protected internal override void OnEnable()
    {
        Live.Add(this);
        KeyFocus.Hide();
    }

    protected internal override void OnDisable() => Live.Remove(this);
}
