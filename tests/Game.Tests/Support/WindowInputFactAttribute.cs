using Engine.Diagnostics;

namespace Game.Tests.Support;

/// <summary>A window test that presses real mouse buttons through xdotool; skipped with a reason without a display or the tool.</summary>
public sealed class WindowInputFactAttribute : FactAttribute
{
    public WindowInputFactAttribute()
    {
        if (!DisplayCheck.Available) Skip = DisplayCheck.SkipReason;
        else if (!Xdotool.Available) Skip = "xdotool is not installed (CI installs it to press real mouse buttons).";
    }
}
