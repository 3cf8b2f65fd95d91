using Engine.Objects;
using Engine.Timing;
using Engine.Widgets;

namespace Game.talk;

/// <summary>The three dots of the typing bubble, lighting up one after another while she writes.</summary>
public class TypingDots : Component
{
    public const int Count = 3;
    private const float StepSeconds = 0.25f;

    public readonly List<Sprite> dots = new();

    protected override void Update()
    {
        var lit = (int)(Time.time / StepSeconds) % (Count + 1);
        for (var i = 0; i < dots.Count; i++) dots[i].Alpha = i < lit ? 1f : 0.35f;
    }
}
