/*
 * Tests two steps of direction input: StickDirection turns a stick position into a key or null,
 * and HeldRepeat turns a held key into timed presses.
 */
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class HeldDirectionTests
{
    /// <summary>
    /// The axis with the larger size wins and positive y is down, so (-0.4, -0.45) gives Up.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, null)]
    [InlineData(0.3f, -0.35f, null)]
    [InlineData(0.6f, 0.2f, Key.Right)]
    [InlineData(-0.9f, 0.5f, Key.Left)]
    [InlineData(0.1f, 0.8f, Key.Down)]
    [InlineData(-0.4f, -0.45f, Key.Up)]
    public void A_stick_points_along_the_axis_it_leans_on_most_once_past_the_dead_zone(float x, float y, Key? expected) =>
        Assert.Equal(expected, StickDirection.Of(x, y));

    /// <summary>
    /// Down first presses at 0.1. At 0.49 it has been held for 0.39 s and stays quiet; at 0.5 it
    /// repeats. After that 0.05 s is too soon, but 0.13 s is enough. Letting go at 0.9 makes Right
    /// press at once at 1.0.
    /// </summary>
    [Fact]
    public void A_held_direction_presses_once_then_repeats_after_a_pause_and_a_new_one_presses_at_once()
    {
        var repeat = new HeldRepeat();
        var presses = new List<(double, Key)>();
        (double Time, Key? Held)[] samples =
        [
            (0.0, null), (0.1, Key.Down), (0.2, Key.Down), (0.49, Key.Down), (0.5, Key.Down), (0.55, Key.Down), (0.63, Key.Down),
            (0.7, Key.Right), (0.8, Key.Right), (0.9, null), (1.0, Key.Right),
        ];
        foreach (var (time, held) in samples)
            if (repeat.Update(held, time) is { } press) presses.Add((time, press));
        Assert.Equal([(0.1, Key.Down), (0.5, Key.Down), (0.63, Key.Down), (0.7, Key.Right), (1.0, Key.Right)], presses);
    }
}
