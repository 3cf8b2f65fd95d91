namespace Engine.Input;

/// <summary>
/// Turns a held direction (a stick pushed, a D-pad button held) into presses: one as it is pushed,
/// then, held on past <see cref="FirstDelay"/>, one every <see cref="Interval"/>, as a held key repeats.
/// </summary>
public sealed class HeldRepeat
{
    public const double FirstDelay = 0.4;
    public const double Interval = 0.12;

    private Key? _held;
    private double _next;

    /// <summary>The press due now for what is held at the time given (seconds), if any.</summary>
    public Key? Update(Key? held, double now)
    {
        if (held != _held)
        {
            _held = held;
            _next = now + FirstDelay;
            return held;
        }
        if (held == null || now < _next) return null;
        _next = Math.Max(_next + Interval, now);
        return held;
    }
}
