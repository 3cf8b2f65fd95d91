using Engine.Diagnostics;

namespace Game.Tests.Support;

/// <summary>A test that opens a real window; skipped with a reason when no display is available.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayCheck.Available) Skip = DisplayCheck.SkipReason;
    }
}
