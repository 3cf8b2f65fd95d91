using Engine.Diagnostics;

namespace Game.Tests.Support;

/// <summary>A theory that runs the game program in a window and sends it Linux stop signals; skipped elsewhere or without a display.</summary>
public sealed class SignalTheoryAttribute : TheoryAttribute
{
    public SignalTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Stop signals are sent with Linux numbers, through env and libc.";
        else if (!DisplayCheck.Available) Skip = DisplayCheck.SkipReason;
    }
}
