namespace DesktopRuntime;

/// <summary>One subject's figures: time to its first picture, and the still and the animated phase.</summary>
public sealed record SubjectFigures(TimeSpan FirstPicture, PhaseFigures Still, PhaseFigures Animated);
