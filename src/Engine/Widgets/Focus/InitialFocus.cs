using Engine.Objects;

namespace Engine.Widgets;

/// <summary>
/// Marks the widget the focus starts on when it comes up on a screen or a popup (the title's start
/// button); without one it starts on the top-left widget.
/// </summary>
public class InitialFocus : Component
{
}
