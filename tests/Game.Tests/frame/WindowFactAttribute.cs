using Engine.Diagnostics;

namespace Game.Tests.frame;

/// <summary>A test that opens a real window; skipped with a reason when no display is available.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayCheck.Available) Skip = DisplayCheck.SkipReason;
    }
}
