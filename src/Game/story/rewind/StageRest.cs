using Engine.Objects;
using Engine.Widgets;

namespace Game.story;

/// <summary>
/// How the story's moving parts were laid out (shown, place, size, fade), remembered before any of
/// them moved, so going back can put them back before the line plays again.
/// </summary>
internal sealed class StageRest
{
    private readonly List<(GameObject Part, bool Active, Vector3 Position, Vector3 Scale, float Alpha)> _parts = new();

    public void Remember(GameObject? part)
    {
        if (part == null) return;
        _parts.Add((part, part.ActiveSelf, part.Transform.LocalPosition, part.Transform.LocalScale, part.GetComponent<Panel>()?.Alpha ?? 1));
    }

    public void Restore()
    {
        foreach (var (part, active, position, scale, alpha) in _parts)
        {
            part.SetActive(active);
            part.Transform.LocalPosition = position;
            part.Transform.LocalScale = scale;
            if (part.GetComponent<Panel>() is { } panel) panel.Alpha = alpha;
        }
    }
}
